using Game;
using Player;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;
using FightManager = Fight.FightManager;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>
/// The real game scene at the first island with relics: the player's relic holder and the catalogue as the game
/// fills them, the hats and pendants the player wears, no dodge or critical chance of the captain's own and a
/// weapon of 10 damage, and in place of the island's wave two deckhands (100 life, 10 damage) on the first slots.
/// </summary>
internal sealed class RelicScene : IDisposable
{
    public static readonly EnnemyClass Crab = TestEnemies.Enemy("Crab", life: 30);

    private readonly FightOnIsland m_Fight;

    public RelicScene(int seed = 1)
    {
        m_Fight = new FightOnIsland(seed);
        Holder = PlayerRelicManager.Instance!;
        Catalogue = RelicManager.instance!;
        Player.m_Esquive = 0;
        Player.m_Crit = 0;
        Weapon.m_DefaultAttack = 10;
        Weapon.m_skillWeapon!.m_Damage = 10;
        Weapon.m_skillWeapon.m_InitDamage = 10;
        m_Fight.Fight.PlaceGroup(TestEnemies.Group(TestEnemies.Enemy("Deckhand"), TestEnemies.Enemy("Deckhand")));
        Host.Step();
        Enemy0 = Fight.m_Ennemy[0];
        Enemy1 = Fight.m_Ennemy[1];
    }

    public HeadlessHost Host => m_Fight.Host;

    public LoadedScene Scene => m_Fight.Scene;

    public PreferenceStore Prefs => Host.Engine.Prefs;

    public FightManager Fight => m_Fight.Fight;

    public PlayerData Player => m_Fight.Player;

    public Inventory Inventory => Player.Inventory!;

    public Weapon Weapon => Inventory.Weapon!;

    public PlayerRelicManager Holder { get; }

    public GameManager Run => GameManager.Instance!;

    public RelicManager Catalogue { get; }

    /// <summary>The two deckhands, as placed; the fight's list changes when they die or are replaced.</summary>
    public EnnemyClass Enemy0 { get; }

    public EnnemyClass Enemy1 { get; }

    public IReadOnlyCollection<string> Log => Host.Log;

    public IEnumerable<ItemName> HeldNames => Holder.Relics.Select(r => r.ItemName);

    /// <summary>A relic object in the scene carrying the effects, equipped.</summary>
    public Relic Hold(ItemName name, params ARelic[] effects)
    {
        var obj = Scene.Create("Held " + name);
        obj.AddComponent<GameItem>().m_ItemId = name;
        var relic = obj.AddComponent<Relic>();
        foreach (var effect in effects)
        {
            obj.AddComponent(effect);
        }

        Holder.Equip(relic);
        return relic;
    }

    /// <summary>A copy of the catalogue's template of that item, as a shop or a restore creates one.</summary>
    public Relic Copy(ItemName name) =>
        Scene.Instantiate(Catalogue.GetRelicById(name)!.SceneObject, default).GetComponent<Relic>()!;

    public void Report(GameScene screen, GameEvent evt) => Holder.ActiveRelics(screen, evt);

    /// <summary>Makes the next chance draw of the host's generator come out as <paramref name="percent"/>.</summary>
    public void NextDraw(int percent) =>
        Host.Engine.Random.Reseed(Enumerable.Range(0, 100_000).First(seed => new GameRandom(seed).Percent() == percent));

    public void Dispose()
    {
        m_Fight.Dispose();
    }

    public static T On<T>(T effect, GameScene screen, GameEvent evt) where T : ARelic
    {
        effect.m_Screen = screen;
        effect.m_Event = evt;
        return effect;
    }
}
