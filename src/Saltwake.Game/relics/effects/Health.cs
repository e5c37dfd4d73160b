/// <summary>Heals a percentage of the player's maximum life.</summary>
public sealed class Health : ARelic
{
    public int m_HealthPercent;

    public override void Active(PlayerData player)
    {
        player.Host.Log.Write("Relic : health player");
        CheckSingleUse();
        player.Life += player.MaxLife * m_HealthPercent / 100;
    }
}
