using System.Numerics;
using Game;
using Item;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// The real game scene at the player's first turn of the first island, with the names the treasure and shop
/// scenarios read: the treasure step, the shop, the player with a potion maximum of three, the run, the fade and the
/// run save.
/// </summary>
internal sealed class LootOnIsland : IDisposable
{
    public LootOnIsland(int seed = 1, bool developerMode = false)
    {
        Play = new GamePlay(seed, developerMode: developerMode);
        Play.UntilPlayersTurn();
        Inventory.m_MaxPotions = 3;
        var manager = Run.m_ShopManager!;
        Shop = new ShopLayout.Parts(manager, InterfaceShop.Instance!, Scene.FindByName("ShopInterface")!, manager.m_ShopPanel!);
    }

    /// <summary>
    /// The real game scene in the shop, reached as a player reaches it: the first island won (no chest forced), the
    /// shop picked on the choice panel, and the greeting just shown. <paramref name="beforeStock"/> runs before the
    /// stock is drawn.
    /// </summary>
    public static LootOnIsland InShop(int seed = 4, Action<LootOnIsland>? beforeStock = null)
    {
        var loot = new LootOnIsland(seed);
        var play = loot.Play;
        loot.Player.ForceChest = false;
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        beforeStock?.Invoke(loot);
        play.GoShopping();
        play.Until(() => loot.Shop.Screen.m_DialogueLuck!.ActiveInHierarchy, "the greeting");
        return loot;
    }

    public GamePlay Play { get; }

    public HeadlessHost Host => Play.Host;

    public LoadedScene Scene => Play.Scene;

    public PreferenceStore Prefs => Play.Prefs;

    public TreasureManager Treasure => Play.Treasure;

    public ShopLayout.Parts Shop { get; }

    public PlayerData Player => Play.Player;

    public Inventory Inventory => Play.Inventory;

    public PlayerRelicManager Relics => Play.Relics;

    public GameManager Run => Play.Game;

    public Animator Fade => FeedBackManager.Instance!.m_FadeAnimator!;

    public SaveManager Save => SaveManager.Instance!;

    public RelicManager Catalogue => RelicManager.instance!;

    /// <summary>The shop's potion, as the next stock will sell it.</summary>
    public void SellPotion(int price = 30, int perLevel = 0, int quantity = 1)
    {
        var potion = Shop.Manager.m_Potion!.GetComponent<GameItem>()!;
        (potion.m_Price, potion.m_PricePerLevel, potion.m_Quantity) = (price, perLevel, quantity);
    }

    /// <summary>Empties the catalogue's pools and fills them with these relic templates, each under its own rarity.</summary>
    public void StockCatalogue(params Relic[] relics)
    {
        foreach (var rarity in (Rarity[])[Rarity.Common, Rarity.Rare, Rarity.Boss])
        {
            Catalogue.GetListByRarity(rarity).Clear();
        }

        foreach (var relic in relics)
        {
            Catalogue.GetListByRarity(relic.Rarity).Add(relic);
        }
    }

    /// <summary>A relic template outside the scene, as the catalogue holds them.</summary>
    public static Relic RelicTemplate(ItemName name, Rarity rarity)
    {
        var obj = new SceneObject("Relic " + name);
        var item = obj.AddComponent<GameItem>();
        item.m_Id = Inventory.RelicID;
        item.m_ItemId = name;
        var relic = obj.AddComponent<Relic>();
        relic.Rarity = rarity;
        return relic;
    }

    /// <summary>
    /// Once the greeting takes taps (1.5 s after it shows) and its line is typed (a tap before would only finish it),
    /// taps it away and waits for the buying panel.
    /// </summary>
    public void OpenBuying()
    {
        var screen = Shop.Screen;
        var line = screen.m_DialogueLuck!.GetComponent<Popup>()!;
        Play.Seconds(1.6f);
        Play.Until(() => !line.play, "the greeting to be typed");
        TapAnywhere();
        Play.Until(() => screen.m_ShopBuy!.ActiveInHierarchy, "the buying panel");
        Host.Step();
    }

    /// <summary>Taps the screen at a neutral spot, where no button is.</summary>
    public void TapAnywhere() => Host.Tap(new Vector2(60, 400));

    public void Dispose() => Play.Dispose();
}
