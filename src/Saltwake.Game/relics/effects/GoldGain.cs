/// <summary>Adds a percentage of the last change of gold again.</summary>
public sealed class GoldGain : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Host.Log.Write("Gold relic : Augmente les gains de " + m_Percent);
        player.Coin += m_Percent * player.LastGain / 100;
    }
}
