using Saltwake.Engine;

/// <summary>
/// The drag hint of a player's first ordinary fight: asks for a drag from the captain onto an enemy, and
/// praises the first one. "tuto" is written as soon as the hint exists, so it runs in one fight only. Its bubbles
/// show only while enemies stand on the island in sight: not over the sea chart, nor over a modal panel.
/// </summary>
public sealed class SimpleTutorial : Component
{
    public const string Key = "tuto";
    public const string Value = "MadeTuto";

    public static SimpleTutorial? instance;

    public bool m_Tutorial;
    public SceneObject[] m_StepTutorial = [];

    /// <summary>The parent of the step bubbles, shown while the fight is in sight.</summary>
    public SceneObject? m_Bubbles;

    private Interface.PanelQueue? m_Queue;

    private bool m_FightSeen;

    public bool Tutorial { get => m_Tutorial; set => m_Tutorial = value; }

    protected override void Awake()
    {
        Game.SingleInstance.Plain(ref instance, this);
        if (Host.Prefs.HasKey(Key))
        {
            m_Tutorial = false;
            Enabled = false;
            return;
        }

        m_Tutorial = true;
        Host.Prefs.SetString(Key, Value);
    }

    protected override void OnEnable()
    {
        if (m_Tutorial)
        {
            PlayStep(0);
        }
    }

    protected override void Update()
    {
        ShowWhileInSight();
        EndWithItsFight();
    }

    private void ShowWhileInSight()
    {
        m_Queue ??= Interface.PanelQueue.Of(Scene);
        var inSight = CarteManager.instance is not { IsShown: true }
            && m_Queue is not { IsBusy: true }
            && Fight.FightManager.Instance is { } fight && fight.m_Ennemy.Exists(e => e.Exists());
        if (m_Bubbles is { } bubbles && bubbles.ActiveSelf != inSight)
        {
            bubbles.SetActive(inSight);
        }

        GetComponent<Collider2D>()?.Enabled = inSight;
    }

    /// <summary>The hint belongs to one fight: once it is won, a hint not yet followed goes too.</summary>
    private void EndWithItsFight()
    {
        if (!m_Tutorial || Fight.FightManager.Instance is not { } fight || !fight.Exists())
        {
            return;
        }

        var standing = fight.Ennemy.Exists(e => e.Exists() && e.m_IsAlive);
        if (m_FightSeen && !standing)
        {
            m_Tutorial = false;
            DisableAllStep();
        }

        m_FightSeen |= standing;
    }

    protected override void OnTouchDown()
    {
        if (m_Tutorial)
        {
            DisableAllStep();
        }
    }

    public void PlayStep(int index)
    {
        DisableAllStep();
        if (index >= 0 && index < m_StepTutorial.Length)
        {
            m_StepTutorial[index].SetActive(true);
        }
    }

    public void DisableAllStep()
    {
        foreach (var step in m_StepTutorial)
        {
            step.SetActive(false);
        }
    }
}
