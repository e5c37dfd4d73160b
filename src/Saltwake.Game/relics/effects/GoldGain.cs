/// <summary>Adds a percentage of the last gain of gold again; after a loss (a purchase) there is nothing to add to.</summary>
public sealed class GoldGain : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Host.Log.Write("Gold relic : Augmente les gains de " + m_Percent);
        if (player.LastGain > 0)
        {
            player.Coin += m_Percent * player.LastGain / 100;
        }
    }
}
