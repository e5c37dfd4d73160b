using Saltwake.Engine;

/// <summary>A boss's dialogue bubble; once armed, a tap lets the fight go on.</summary>
public sealed class DialogueBoss : Component
{
    public bool m_CanActive;

    public void CanActive() => throw new NotImplementedException();
}
