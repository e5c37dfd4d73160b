/// <summary>Succeeds when the player survives, with at least 1 life, one hit of at least its goal.</summary>
public sealed class DamageSubiWDie : AMission
{
    public override void CheckMission()
    {
        if (m_Succes || StatManager.instance is not { } stats || stats.Dammage < m_InitValue)
        {
            return;
        }

        // Reported before the hit lowers the player's life.
        if (PlayerData.Instance is { } player && player.Life - stats.Dammage > 0)
        {
            Succeed();
        }
    }

    public override void InitMission() => InitOnce();
}
