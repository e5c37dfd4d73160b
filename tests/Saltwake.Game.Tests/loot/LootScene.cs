using System.Numerics;
using Game;
using Item;
using Player;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

/// <summary>
/// A scene with the treasure step and the shop as the game lays them out, the player (gold, potions, relics),
/// a fade overlay, the statistics and the run save. The run controller is there for its luck and level only:
/// it is switched off so that it starts no run. The shop and run-save scenarios still play here: they rely on this
/// shop's own stock and on that switched-off run controller; the chest and gold scenarios play on the real scene.
/// </summary>
internal sealed class LootScene : IDisposable
{
    public const string Name = "Loot";

    public LootScene(int seed = 1, bool withRun = true, Action<LoadedScene>? addObjects = null, bool developerMode = false)
    {
        Host = new HeadlessHost(scenes => scenes.Register(Name, 0, scene => Build(scene, withRun, addObjects)), seed,
            developerMode: developerMode);
        Host.Load(Name);
        if (withRun)
        {
            Slot.Hold(Host, s => GameManager.Instance = s, Run);
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LoadedScene Scene => Host.Scene;

    public PreferenceStore Prefs => Host.Engine.Prefs;

    public TreasureManager Treasure { get; private set; } = null!;

    public ShopLayout.Parts Shop { get; private set; } = null!;

    public PlayerData Player { get; private set; } = null!;

    public Inventory Inventory { get; private set; } = null!;

    public PlayerRelicManager Relics { get; private set; } = null!;

    public GameManager Run { get; private set; } = null!;

    public Animator Fade { get; private set; } = null!;

    public SaveManager Save { get; private set; } = null!;

    /// <summary>A potion item template selling at <paramref name="price"/>, with <paramref name="perLevel"/> added when it starts.</summary>
    public static SceneObject PotionTemplate(int price = 30, int perLevel = 0, int quantity = 1)
    {
        var potion = new SceneObject("Potion item");
        var item = potion.AddComponent<GameItem>();
        item.m_Id = Inventory.PotionID;
        item.m_Type = ItemType.Potion;
        item.m_ItemId = ItemName.Potion;
        item.m_Price = price;
        item.m_PricePerLevel = perLevel;
        item.m_Quantity = quantity;
        return potion;
    }

    /// <summary>Taps the screen at a neutral spot, where no button is.</summary>
    public void TapAnywhere() => Host.Tap(new Vector2(60, 400));

    public void Dispose()
    {
        Host.Dispose();
    }

    private void Build(LoadedScene scene, bool withRun, Action<LoadedScene>? addObjects)
    {
        SceneKit.AddCamera(scene, "Camera", SceneKit.CanvasCenter);
        scene.Create("Settings").AddComponent<AppData>();
        scene.Create("Wording").AddComponent<WordingManager>();
        scene.Create("Statistics").AddComponent<StatManager>();
        Save = scene.Create("Save").AddComponent<SaveManager>();

        var playerObject = scene.Create("Player");
        playerObject.Tag = "Player";
        Player = playerObject.AddComponent<PlayerData>();
        Inventory = playerObject.AddComponent<Inventory>();
        Inventory.m_MaxPotions = 3;
        Relics = playerObject.AddComponent<PlayerRelicManager>();
        Player.m_Inventory = Inventory;

        if (withRun)
        {
            var run = new GameManager { Enabled = false };
            scene.Create("Run").AddComponent(run);
            Run = run;
        }

        var hud = SceneKit.AddCanvas(scene, "Hud");
        var feedback = scene.Create("Feedback").AddComponent<FeedBackManager>();
        var fade = scene.Create("Fade", hud);
        Fade = fade.AddComponent<Animator>();
        Fade.Controller = FeedbackLooks.FadeOverlay();
        feedback.m_FadeAnimator = Fade;

        Treasure = TreasureLayout.Build(scene, hud);
        Shop = ShopLayout.Build(scene, hud, SceneKit.CanvasCenter, PotionTemplate());
        addObjects?.Invoke(scene);
    }
}
