using System.Collections;
using Game;
using Saltwake.Engine;

/// <summary>Extra hits on the enemy just attacked: by chance, or always while the player's life is low.</summary>
public sealed class MultiAttack : ARelic
{
    public int m_Percent;
    public int m_HealthPercent;
    public int m_NbAttack = 1;
    public EnemyType m_EnemyType;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (m_EnemyType != EnemyType.All && (player.LastMobAttack is not { } target || target.Type != m_EnemyType))
        {
            return;
        }

        if (m_HealthPercent != 0)
        {
            if (player.Life <= m_HealthPercent * player.MaxLife / 100)
            {
                player.StartCoroutine(ExtraHits(player));
                player.Host.Log.Write("Relic double attack on -" + m_HealthPercent + "% life");
            }
        }
        else if (player.Host.Random.Percent() <= m_Percent)
        {
            player.StartCoroutine(ExtraHits(player));
            player.Host.Log.Write("Relic double attack");
        }
    }

    // Run by the player: the relic itself may be a template outside the scene.
    private IEnumerator ExtraHits(PlayerData player)
    {
        for (var i = 0; i < m_NbAttack; i++)
        {
            yield return new WaitForSeconds(0.2f);

            // An enemy that died meanwhile is not struck again: its death was already counted.
            if (player.LastMobAttack is { m_IsAlive: true } target && target.Exists()
                && player.Inventory?.Weapon?.SkillManager is { } skill)
            {
                skill.AttackEnemy(target, 0);
            }
        }
    }
}
