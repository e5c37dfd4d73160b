using Game;
using Player;
using Saltwake.Engine;
using Saltwake.Game.Tests.Fight;
using FightManager = Fight.FightManager;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>
/// The fight scene with relics: the player holds a relic holder, the catalogue is filled from the game's
/// content (its crab template stands in for the enemies the content names), the player wears the hat and
/// pendant visuals, and two deckhands (100 life, 10 damage) are on the first slots.
/// </summary>
internal sealed class RelicScene : IDisposable
{
    public static readonly EnnemyClass Crab = FightFixture.EnemyTemplate("Crab", life: 30);

    private readonly FightFixture m_Fight;

    public RelicScene(int seed = 1)
    {
        m_Fight = new FightFixture(seed);
        Holder = Player.SceneObject.AddComponent<PlayerRelicManager>();
        Catalogue = Scene.Create("Relic catalogue").AddComponent<RelicManager>();
        RelicCatalogue.Fill(Catalogue, RelicCatalogue.Build(Host.Engine.Resources, kind => kind == StatID.crabe ? Crab : null));
        Wear(Player.PlayerRenderer!, Player.Inventory!);
        Weapon.m_DefaultAttack = 10;
        m_Fight.Fight.PlaceGroup(FightFixture.Group(FightFixture.EnemyTemplate("Deckhand"), FightFixture.EnemyTemplate("Deckhand")));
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

    /// <summary>The bare head, the thief's hat and the four relic pendants, all but the bare head hidden.</summary>
    private static void Wear(SceneObject body, Inventory inventory)
    {
        GameItem Hat(ItemName name, bool shown)
        {
            var hat = body.Scene!.Create("Hat " + name, body).AddComponent<GameItem>();
            hat.m_ItemId = name;
            hat.SceneObject.SetActive(shown);
            return hat;
        }

        inventory.m_PlayerHats = [Hat(ItemName.Debug, true), Hat(ItemName.ThiefHat, false)];
        inventory.m_PlayerPendentif = [.. Enumerable.Range(0, 4).Select(i => body.Scene!.Create("Pendant " + i, body))];
        foreach (var pendant in inventory.m_PlayerPendentif)
        {
            pendant.SetActive(false);
        }
    }
}
