/// <summary>Raises the maximum life by a percentage or by points, and life by the same amount.</summary>
public sealed class MaxLife : ARelic
{
    public int m_Value;
    public bool m_isPercent = true;

    public override void Active(PlayerData player)
    {
        player.Host.Log.Write("Relic : Augmente la vie du joueur");
        CheckSingleUse();
        var gain = m_isPercent ? player.MaxLife * m_Value / 100 : m_Value;
        player.MaxLife += gain;
        if (player.Life < player.MaxLife)
        {
            player.Life += gain;
        }
        else
        {
            player.Life = player.MaxLife;
        }
    }
}
