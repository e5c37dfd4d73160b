/*
 * Rolls the chance, then puts a copy of the prefab at the old enemy's position and parent, and
 * swaps the two in the fight and as the player's last target.
 */
using Saltwake.Engine;

/// <summary>A chance to turn the enemy just attacked, when the hit cannot kill it, into another enemy.</summary>
public sealed class Polymorph : ARelic
{
    public int m_Chance;
    public EnnemyClass? m_MonsterPrefab;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        // A missing weapon counts as 0 damage; damage equal to the enemy's life already rules the
        // change out.
        if (player.Host.Random.Percent() > m_Chance || player.LastMobAttack is not { } old || !old.Exists()
            || m_MonsterPrefab is null || (player.Inventory?.Weapon?.Damage ?? 0) >= old.Life)
        {
            return;
        }

        player.Host.Log.Write("polymorph");
        var created = player.Scene.Instantiate(m_MonsterPrefab.SceneObject, old.SceneObject.Position, old.SceneObject.Parent)
            .GetComponent<EnnemyClass>();
        if (created is null)
        {
            return;
        }

        created.CurrentTurn = 0;
        var fight = Fight.FightManager.Instance.Exists() ? Fight.FightManager.Instance : null;
        fight?.AddEnnemy(created);
        fight?.RemoveInListEnnemy(old);
        player.Scene.Destroy(old.SceneObject);
        // Effects that read the last target afterwards, such as MultiAttack's delayed hits, then
        // find the new enemy.
        player.LastMobAttack = created;
    }
}
