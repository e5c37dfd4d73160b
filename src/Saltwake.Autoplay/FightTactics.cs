using ActionPoint;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>How the autoplayer fights: heal when low, shield before a blow, boost when gems are full, then hit.</summary>
internal static class FightTactics
{
    public static bool IsPlayersTurn(Fight.FightManager fight) =>
        Touchable(fight).Any() && Interface.InterfaceManager.Instance is { } hud
        && hud.m_FightCard.All(c => !c.Exists() || c.Interactable);

    /// <summary>Living enemies whose touch area is on.</summary>
    public static IEnumerable<EnnemyClass> Touchable(Fight.FightManager fight) =>
        fight.Ennemy.Where(e => e.Exists() && e.m_IsAlive && e.Life > 0 && e.SceneObject.ActiveInHierarchy
            && e.GetComponent<Collider2D>() is { IsActiveAndEnabled: true });

    public static Card? PlayableCard(LoadedScene scene, Func<Card, bool> kind) =>
        scene.FindComponents<Card>().FirstOrDefault(c => kind(c) && c.m_CardRenderer.Length > 1
            && c.m_CardRenderer[1].Exists() && c.m_CardRenderer[1].ActiveInHierarchy);

    /// <summary>The card to play before attacking, if any.</summary>
    public static Card? ChooseCard(LoadedScene scene, Fight.FightManager fight, PlayerData player, PAManager pa)
    {
        var lifePercent = player.MaxLife > 0 ? (int)((long)player.Life * 100 / player.MaxLife) : 100;
        var threatened = fight.Ennemy.Any(e => e.Exists() && e.m_IsAlive && e.NbBeforeAttack - e.CurrentTurn <= 1);
        if (lifePercent < 45 && PlayableCard(scene, c => c.m_IsPotionCard) is { } potion)
        {
            return potion;
        }

        if (threatened && lifePercent < 70 && PlayableCard(scene, c => c.m_IsDefenseCard) is { } shield)
        {
            return shield;
        }

        if (Touchable(fight).Count() >= 3 && pa.m_CurrentIDPower < 2 && PlayableCard(scene, c => c.m_TripleAttack) is { } zone)
        {
            return zone;
        }

        return pa.m_PA >= pa.m_MaxPA && !pa.m_buff ? PlayableCard(scene, c => c.m_DoubleAttack) : null;
    }

    /// <summary>The enemy to hit: the weakest one the priority rule allows, else the weakest of all.</summary>
    public static (EnnemyClass Target, bool Drag)? ChooseTarget(Fight.FightManager fight, PlayerData player, PAManager pa, int attackNumber)
    {
        var targets = Touchable(fight).ToList();
        if (targets.Count == 0)
        {
            return null;
        }

        var highest = fight.Ennemy.Where(e => e.Exists() && e.m_IsAlive).Max(e => e.Priority);
        var allowed = player.CantPrio ? targets : targets.Where(e => e.Priority >= highest).ToList();
        var pool = allowed.Count > 0 ? allowed : targets;
        var target = pool.OrderBy(e => e.Life).First();

        // A drag needs no priority and no hit test; use it where a tap would be refused or miss, and now and then.
        var drag = allowed.Count == 0 || target.m_MinPowerValue > pa.m_PaNumberAttackIndex || attackNumber % 4 == 3;
        return (target, drag);
    }
}
