using System.Numerics;
using ActionPoint;
using Chest;
using Game;
using Game.Autoplay;
using Item;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// The real game on a headless host: its scenes registered as the desktop app registers them, a scene loaded on a
/// fresh data folder (or a given one), and the verbs a scenario reads with. Inputs go through the host as a
/// player's would; what to press is found with the autoplayer's probes.
/// </summary>
internal sealed class GamePlay : IDisposable
{
    /// <summary>The serial test collection every scenario on the real game joins: the controllers' slots are static.</summary>
    public const string Collection = "Scenes";

    /// <summary>Seconds of game time a verb waits for the game to answer before the scenario fails.</summary>
    public const float Patience = 60f;

    private readonly string? m_OwnedFolder;
    private readonly string? m_ContentFolder;
    private readonly Action<PlatformInfo>? m_Platform;
    private readonly bool m_DeveloperMode;

    /// <param name="prefs">Run against the preference store before the scene loads, as an earlier session would have left it.</param>
    /// <param name="content">Content files replaced by these texts, by file name ("levels.json"); the others are the shipped ones.</param>
    /// <param name="newPlayer">A player who has not seen the tutorial yet; otherwise the tutorial was closed and the drag hint seen.</param>
    /// <param name="platform">Run against the host's platform before the scene loads: services and facts of the computer.</param>
    /// <param name="developerMode">A developer build, with its debug keys.</param>
    public GamePlay(int seed = 1, string? dataFolder = null, string scene = SaltwakeGame.GameScene, Action<PreferenceStore>? prefs = null,
        IReadOnlyDictionary<string, string>? content = null, bool newPlayer = false, Action<PlatformInfo>? platform = null,
        bool developerMode = false)
    {
        m_DeveloperMode = developerMode;
        if (content is not null)
        {
            m_ContentFolder = ShippedContent.CopyWith(content);
        }

        if (dataFolder is null)
        {
            m_OwnedFolder = Path.Combine(Path.GetTempPath(), "saltwake-play-" + Guid.NewGuid().ToString("N"));
            dataFolder = m_OwnedFolder;
        }

        DataFolder = dataFolder;
        Seed = seed;
        Host = NewHost(seed);
        if (!newPlayer && !Host.Engine.Prefs.HasKey(RunKeys.Tutorial))
        {
            Host.Engine.Prefs.SetInt(RunKeys.Tutorial, 1);
            Host.Engine.Prefs.SetString(SimpleTutorial.Key, SimpleTutorial.Value);
        }

        prefs?.Invoke(Host.Engine.Prefs);
        m_Platform = platform;
        platform?.Invoke(Host.Engine.Platform);
        Host.Load(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; private set; }

    public EngineHost Engine => Host.Engine;

    public LoadedScene Scene => Host.Scene;

    public string DataFolder { get; }

    public int Seed { get; }

    public PreferenceStore Prefs => Engine.Prefs;

    public IReadOnlyCollection<string> Log => Host.Log;

    public GameManager Game => Live(GameManager.Instance);

    public global::Fight.FightManager Fight => Live(global::Fight.FightManager.Instance);

    public PlayerData Player => Live(PlayerData.Instance);

    public PAManager Gems => Live(PAManager.Instance);

    public Interface.InterfaceManager Hud => Live(Interface.InterfaceManager.Instance);

    public TreasureManager Treasure => Live(TreasureManager.Instance);

    public InterfaceShop Shop => Live(InterfaceShop.Instance);

    public global::Player.Inventory Inventory => Live(global::Player.Inventory.Instance);

    public global::Player.PlayerRelicManager Relics => Live(global::Player.PlayerRelicManager.Instance);

    /// <summary>Living enemies, left to right by the slot they stand on.</summary>
    public IReadOnlyList<EnnemyClass> Enemies =>
        [.. Fight.Ennemy.Where(e => e.Exists() && e.m_IsAlive).OrderBy(e => SlotOf(e))];

    /// <summary>The living enemy standing on a spawn slot (0 is the leftmost).</summary>
    public EnnemyClass Enemy(int slot) =>
        Fight.Ennemy.FirstOrDefault(e => e.Exists() && e.m_IsAlive && SlotOf(e) == slot)
        ?? throw new InvalidOperationException($"No living enemy on slot {slot}.");

    /// <summary>The four fight cards by object name: "BoostCard", "ZoneCard", "ShieldCard", "PotionCard".</summary>
    public Card Card(string name) =>
        Scene.FindComponents<Card>().FirstOrDefault(c => c.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"No card {name}.");

    /// <summary>The first shown button on an object of that name.</summary>
    public UIButton Button(string objectName) =>
        FindButton(objectName) ?? throw new InvalidOperationException($"No shown button {objectName}.");

    public UIButton? FindButton(string objectName) =>
        Scene.FindComponents<UIButton>().FirstOrDefault(b => b.SceneObject.Name == objectName && b.SceneObject.ActiveInHierarchy);

    /// <summary>A shown, interactable button whose click runs the method of that name.</summary>
    public UIButton? ButtonBoundTo(string methodName) => UiProbe.ButtonBoundTo(Scene, methodName);

    /// <summary>Steps until the fight waits for the player: enemies to touch and the cards live. A chart still over the island is left first.</summary>
    public void UntilPlayersTurn()
    {
        if (CarteManager.instance is { IsShown: true })
        {
            LeaveChart();
        }

        Until(() => global::Fight.FightManager.Instance is { } f && FightTactics.IsPlayersTurn(f), "the player's turn");
    }

    /// <summary>
    /// Waits for a boss's entrance, lets its line type out, taps the panel away as a player would once it listens,
    /// and waits until the fight goes on.
    /// </summary>
    public void GreetBoss()
    {
        if (CarteManager.instance is { IsShown: true })
        {
            LeaveChart();
        }

        var panel = Live(Fight.m_BossIntro).m_Panel!;
        Until(() => panel.ActiveSelf, "the boss's entrance");
        var banner = panel.GetComponentInChildren<AnimWin>()!;
        Until(() => banner.m_CanActive && panel.GetComponentInChildren<Popup>() is { play: false }, "the entrance to listen");
        Host.Tap(panel.Position);
        Until(() => !panel.ActiveSelf, "the entrance to be tapped away");
        UntilPlayersTurn();
    }

    /// <summary>Presses the one island the sea chart offers and waits until the chart has uncovered it.</summary>
    public void LeaveChart()
    {
        var chart = Live(CarteManager.instance);
        UIButton? island = null;
        Until(() => (island = chart.BtnMap.FirstOrDefault(UiProbe.IsPressable)) is not null, "an island to sail to");
        Press(island!);
        Until(() => !chart.IsShown, "the chart to uncover the island", CarteManager.HideDelay + 1f);
    }

    /// <summary>Steps until a condition holds, failing the scenario with what it waited for.</summary>
    public void Until(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!Host.StepUntil(condition, seconds))
        {
            throw new TimeoutException($"Waited {seconds} s of game time for {what}.");
        }
    }

    public void Seconds(float gameSeconds) => Host.StepSeconds(gameSeconds);

    /// <summary>
    /// Steps the given seconds in full, telling whether the sign held on any frame of them: the scene's animators
    /// take a trigger the frame it is set, so what it started shows only for a while.
    /// </summary>
    public bool Saw(Func<bool> sign, float seconds)
    {
        var seen = sign();
        for (var frames = (int)MathF.Ceiling(seconds / Host.FixedStep); frames > 0; frames--)
        {
            Host.Step();
            seen |= sign();
        }

        return seen;
    }

    public void Frames(int frames = 1) => Host.Step(frames);

    /// <summary>Rests the pointer on <paramref name="what"/> long enough for its tooltip, and returns what the tooltip says.</summary>
    public string? Hover(Component what) => Hover(what.SceneObject.Position);

    /// <summary>Taps an enemy's touch area.</summary>
    public void TapEnemy(int slot) => Host.Tap(ScreenOf(Enemy(slot)));

    /// <summary>Drags the aiming line from the captain onto an enemy, holding over it a frame before the release.</summary>
    public void DragToEnemy(int slot)
    {
        var source = UiProbe.DragStart(Scene)
            ?? throw new InvalidOperationException("The captain has no touch area.");
        var to = ScreenOf(Enemy(slot));
        Host.Drag(UiProbe.ScreenOf(Engine, source), to, moveFrames: 12);
    }

    /// <summary>Presses and releases at the centre of the shown button on an object of that name.</summary>
    public void Click(string objectName) => Press(Button(objectName));

    public void Press(Widget widget) => Host.Tap(widget.SceneObject.Position);

    /// <summary>Presses the live face of a fight card, as a player taps it.</summary>
    public void PlayCard(string name)
    {
        var card = Card(name);
        var face = card.m_CardRenderer[1].GetComponent<UIButton>() ?? throw new InvalidOperationException($"{name} has no button.");
        Press(face);
    }

    public void DrinkPotion() => PlayCard("PotionCard");

    /// <summary>Steps until the chest stands on the beach, then taps it and waits for it to open.</summary>
    public void OpenChest()
    {
        ChestClass? chest = null;
        Until(() => (chest = Chest()) is not null, "a closed chest");
        Host.Tap(ScreenOf(chest!));
        Until(() => chest!.m_IsActive, "the chest to open");
    }

    /// <summary>Takes the gold of the treasure step once its button shows.</summary>
    public void TakeGold()
    {
        Until(() => UiProbe.IsPressable(Treasure.m_GoldButton), "the gold button");
        Press(Treasure.m_GoldButton!);
    }

    /// <summary>Picks one of the two relics offered (0 or 1): taps its card, then confirms.</summary>
    public void PickRelic(int index)
    {
        var treasure = Treasure;
        Until(() => treasure.m_CanvasRelics is { ActiveInHierarchy: true } && UiProbe.IsPressable(Choose(treasure, index)), "the relic offer");
        Press(Choose(treasure, index)!);
        var confirm = index == 0 ? treasure.m_ConfirmFirstRelic : treasure.m_ConfirmSecondRelic;
        Until(() => UiProbe.IsPressable(confirm), "the relic's confirm button");
        Press(confirm!);
    }

    /// <summary>On the choice panel after the treasure: sail to the next island.</summary>
    public void SailOn() => PressBound(nameof(TreasureManager.GoNextIsland), "the choice panel");

    /// <summary>On the choice panel after the treasure: go to the shop.</summary>
    public void GoShopping() => PressBound(nameof(TreasureManager.LeaveIslandGoToShop), "the choice panel");

    /// <summary>Waits for a shown button bound to a method, then presses it.</summary>
    public void PressBound(string methodName, string what)
    {
        UIButton? button = null;
        Until(() => (button = ButtonBoundTo(methodName)) is not null, what);
        Press(button!);
    }

    /// <summary>Selects a shop case and presses buy.</summary>
    public void Buy(int index)
    {
        var shop = Shop;
        Until(() => shop.m_ShopBuy is { ActiveInHierarchy: true }, "the shop's stand");
        Host.Tap(shop.m_Cases[index].SceneObject.Position);
        Press(ButtonBoundTo(nameof(InterfaceShop.BuyItem)) ?? throw new InvalidOperationException("No buy button."));
    }

    /// <summary>Rests the mouse on a canvas point until a tooltip has had time to show; what it says.</summary>
    public string? Hover(Vector2 at)
    {
        Engine.Input.QueueMove(at);
        Seconds(Interface.Tooltips.HoverSeconds + 0.2f);
        return Scene.FindComponents<Interface.Tooltips>().Single().Shown;
    }

    /// <summary>Plays with the autoplayer until the condition holds.</summary>
    public void AutoplayUntil(Func<bool> condition, string what, float seconds = 240f)
    {
        var player = new AutoPlayer(Engine, new AutoplayReport(_ => { }));
        Until(() =>
        {
            player.BeforeFrame();
            return condition();
        }, what, seconds);
    }

    /// <summary>Closes the game and launches it again on the same data folder, as a player quitting and coming back.</summary>
    public void Restart(int? seed = null, string scene = SaltwakeGame.GameScene)
    {
        Host.Dispose();
        Host = NewHost(seed ?? Seed);
        m_Platform?.Invoke(Host.Engine.Platform);
        Host.Load(scene);
        Host.Step();
    }

    /// <summary>The canvas point of a component's touch area under the shown camera.</summary>
    public Vector2 ScreenOf(Component thing) =>
        UiProbe.ScreenOf(Engine, thing.GetComponent<Collider2D>() ?? throw new InvalidOperationException($"{thing.SceneObject} has no touch area."));

    public void Dispose()
    {
        Engine.Time.TimeScale = 1f;
        Host.Dispose();
        foreach (var folder in (string?[])[m_OwnedFolder, m_ContentFolder])
        {
            if (folder is not null && Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private HeadlessHost NewHost(int seed) =>
        new(SaltwakeGame.RegisterScenes, seed, DataFolder, contentRoot: m_ContentFolder, developerMode: m_DeveloperMode);

    private ChestClass? Chest() =>
        Scene.FindAllWithTag(ChestTemplates.ChestTag).Select(o => o.GetComponent<ChestClass>())
            .FirstOrDefault(c => c is { m_IsActive: false } && c.GetComponent<Collider2D>() is { IsActiveAndEnabled: true });

    private static UIButton? Choose(TreasureManager treasure, int index) =>
        index == 0 ? treasure.m_FirstRelicButton : treasure.m_SecondRelicButton;

    /// <summary>The spawn slot an enemy stands on (a double-width one on its parent slot).</summary>
    public int SlotOf(EnnemyClass enemy)
    {
        var slots = Fight.m_SpawnPoints;
        for (var o = enemy.SceneObject; o is not null; o = o.Parent)
        {
            var i = Array.IndexOf(slots, o);
            if (i >= 0)
            {
                return i;
            }
        }

        return int.MaxValue;
    }

    private static T Live<T>(T? controller) where T : Component =>
        controller.Exists() ? controller! : throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
}
