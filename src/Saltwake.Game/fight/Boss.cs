using Saltwake.Engine;

/// <summary>Marks a boss enemy: the treasure step becomes a boss reward, the boss song plays and the boss is brought in.</summary>
public sealed class Boss : Component
{
    protected override void Start()
    {
        Fight.FightManager.Instance?.TreasureStep?.Boss = true;
        AudioManager.instance?.SwitchFightSong(3);
        if (GetComponent<EnnemyClass>() is { } boss)
        {
            Fight.FightManager.Instance?.m_BossIntro?.Announce(boss);
        }
    }
}
