/// <summary>Succeeds when the player owns at least its goal in gold at a report.</summary>
public sealed class WinGold : AMission
{
    public override void CheckMission()
    {
        if (!m_Succes && PlayerData.Instance is { } player && player.Coin >= m_InitValue)
        {
            Succeed();
        }
    }

    public override void InitMission() => InitOnce();
}
