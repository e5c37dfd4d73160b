using Saltwake.Engine;

/// <summary>Marks a boss enemy: the treasure step becomes a boss reward and the boss song plays.</summary>
public sealed class Boss : Component
{
    protected override void Start()
    {
        Fight.FightManager.Instance?.TreasureStep?.Boss = true;
        AudioManager.instance?.SwitchFightSong(3);
    }
}
