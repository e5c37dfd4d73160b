using Saltwake.Engine;

/// <summary>A boss's dialogue bubble; once armed, a tap lets the fight go on.</summary>
public sealed class DialogueBoss : Component
{
    public bool m_CanActive;

    /// <summary>Animation event: from now on the next tap closes the bubble.</summary>
    public void CanActive() => m_CanActive = true;

    protected override void Update()
    {
        if (!m_CanActive || !Host.Input.PointerDown)
        {
            return;
        }

        GetComponent<Animator>()?.SetTrigger("next");
        Fight.FightManager.Instance?.EnableButton(true);
        m_CanActive = false;
    }
}
