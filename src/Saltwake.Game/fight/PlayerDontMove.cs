using Saltwake.Engine;

/// <summary>On a boss with a closing cutscene; with m_Win its fight is the last of the run.</summary>
public sealed class PlayerDontMove : Component
{
    public bool m_Win;

    protected override void Start()
    {
        if (Fight.FightManager.Instance is not { } fight)
        {
            return;
        }

        fight.DontMoove = true;
        if (m_Win)
        {
            fight.LastFight();
        }
    }
}
