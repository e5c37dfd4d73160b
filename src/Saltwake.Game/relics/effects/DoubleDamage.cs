using Saltwake.Engine;

/// <summary>A chance that the attacking enemy lands one extra hit on the player.</summary>
public sealed class DoubleDamage : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Host.Random.Percent() > m_Percent)
        {
            return;
        }

        player.Host.Log.Write("Relic Double damage");
        if (player.LastMobHurtPlayer is { } attacker && attacker.Exists())
        {
            attacker.SkillManager?.AttackEnemy(player, 0);
        }
    }
}
