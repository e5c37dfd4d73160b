using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>The main menu's switches and keys, its keyboard play, and the scene loader's held-back preload.</summary>
[Collection(GamePlay.Collection)]
public sealed class MenuTests
{
    [Fact]
    public void With_music_off_and_effects_on_start_writes_both_keys_and_toggling_effects_alone_writes_them_both()
    {
        using var game = new GamePlay(scene: SaltwakeGame.FirstScene, prefs: p => p.SetInt("Sound", 0));
        var menu = game.Scene.FindComponents<Menu.MainMenu>().Single();
        Assert.Equal(AudioMixer.Silent, game.Engine.Audio.Mixer.GetFloat("map"));

        menu.StartGame();
        Assert.Equal((0, 1), (game.Prefs.GetInt("Sound"), game.Prefs.GetInt("FxSound")));

        game.Prefs.DeleteKey("Sound");
        menu.ActivateFxSound();
        Assert.Equal((0, 0), (game.Prefs.GetInt("Sound"), game.Prefs.GetInt("FxSound")));
        Assert.Equal(AudioMixer.Silent, game.Engine.Audio.Mixer.GetFloat("fx"));
    }

    [Fact]
    public void The_keyboard_opens_the_options_moves_the_focus_flips_a_switch_and_closes_them_with_escape()
    {
        using var game = new GamePlay(scene: SaltwakeGame.FirstScene);
        var menu = game.Scene.FindComponents<Menu.MainMenu>().Single();

        // The arrows go the way they point: the daily voyage right of the start, the options under it, and down
        // past the last button of the column round to its top; Tab goes on in reading order.
        var scope = game.Scene.FindComponents<Interfaces.Menu.FocusScope>().Single(s => s.IsFront);
        var path = new[] { Key.Right, Key.Left, Key.Down, Key.Down, Key.Down, Key.Tab, Key.Tab, Key.Down }.Select(key =>
        {
            game.Host.PressKey(key);
            return scope.Focused!.SceneObject.Name;
        });
        Assert.Equal(["DailyVoyageButton", "StartButton", "OptionsButton", "QuitButton", "StartButton", "DailyVoyageButton", "OptionsButton", "QuitButton"],
            path);
        game.Host.PressKey(Key.Up);
        Assert.Equal("OptionsButton", scope.Focused!.SceneObject.Name);
        Assert.True(scope.m_Ring!.SceneObject.ActiveInHierarchy);
        Assert.Equal(scope.Focused.SceneObject.Position, scope.m_Ring.SceneObject.Position);

        game.Host.PressKey(Key.Enter);
        game.Seconds(0.5f);
        Assert.True(menu.m_IsOption);
        Assert.False(scope.m_Ring.SceneObject.ActiveInHierarchy);

        // The options take the keys: the first row is the music switch.
        game.Host.PressKey(Key.Enter);
        Assert.False(menu.m_SoundSwitch!.IsActive);
        Assert.Equal(0, game.Prefs.GetInt("Sound"));

        // F11 (full screen from the window) shows on the switch, which then turns it back off.
        PlayerSettings.SetFullScreen(game.Prefs, true);
        game.Frames();
        Assert.True(menu.m_FullScreenSwitch!.IsActive);
        game.Press(game.Scene.FindByName("FullScreenSwitch")!.GetComponentInChildren<UIButton>()!);
        Assert.False(PlayerSettings.FullScreen(game.Prefs));

        // A click moves the focus too: Enter goes on from the button last clicked.
        game.Press(game.Scene.FindByName("Speed")!.Find("Value")!.GetComponent<UIButton>()!);
        game.Host.PressKey(Key.Enter);
        Assert.Equal(2, PlayerSettings.GameSpeed(game.Prefs));
        Assert.False(menu.m_SoundSwitch.IsActive);

        game.Host.PressKey(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(menu.m_IsOption);
        Assert.False(game.Scene.FindByName("Options")!.Find("Panel")!.ActiveSelf);

        // Back on the menu, the focus is where it was: Enter opens the options again.
        game.Host.PressKey(Key.Enter);
        Assert.True(menu.m_IsOption);
    }

    [Fact]
    public void The_language_button_turns_every_menu_text_and_tip_to_the_next_language_at_once_keeping_the_focus()
    {
        // The menu as freshly loaded in each language, panels hidden or not (one game at a time: they share the wording).
        Language[] order = [Language.FR, Language.POR, Language.ES, Language.EN];
        var loaded = order.ToDictionary(l => l, l =>
        {
            using var fresh = new GamePlay(scene: SaltwakeGame.FirstScene, prefs: p => p.SetString(AppData.LanguageKey, EnumNames.Name(l)));
            fresh.Frames(2);
            return Shown(fresh.Scene);
        });

        using var game = new GamePlay(scene: SaltwakeGame.FirstScene);
        game.Frames(2);
        Assert.Equal("Play", game.Scene.FindComponents<Menu.MainMenu>().Single().m_StartText!.Text);
        var scope = game.Scene.FindComponents<Interfaces.Menu.FocusScope>().Single(s => s.IsFront);

        game.Click("LanguageButton");
        foreach (var language in order)
        {
            Assert.Equal(EnumNames.Name(language), game.Prefs.GetString(AppData.LanguageKey));
            Assert.Equal("LanguageButton", scope.Focused!.SceneObject.Name);
            Assert.Equal(loaded[language], Shown(game.Scene));
            game.Host.PressKey(Key.Enter);
        }
    }

    /// <summary>Every text of the scene and every tooltip, by the path of its object.</summary>
    private static List<string> Shown(LoadedScene scene) =>
    [
        .. scene.Roots.SelectMany(r => r.GetComponentsInChildren<UIText>(includeInactive: true)).Select(t => PathOf(t.SceneObject) + ": " + t.Text),
        .. scene.Roots.SelectMany(r => r.GetComponentsInChildren<Interface.TooltipSource>(includeInactive: true)).Select(t => PathOf(t.SceneObject) + " tip: " + t.m_Text?.Invoke()),
    ];

    private static string PathOf(SceneObject obj) => obj.Parent is { } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;

    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(0, 0, false)]
    [InlineData(-5, 720, false)]
    [InlineData(1280, 100000, false)]
    public void A_remembered_window_size_is_used_only_when_it_is_a_sensible_one(int width, int height, bool used)
    {
        using var game = new GamePlay(scene: SaltwakeGame.FirstScene, prefs: p =>
        {
            p.SetInt(PlayerSettings.WindowWidthKey, width);
            p.SetInt(PlayerSettings.WindowHeightKey, height);
            p.SetInt(PlayerSettings.GameSpeedKey, 7);
        });

        Assert.Equal(used ? (width, height) : null, PlayerSettings.WindowSize(game.Prefs));
        Assert.Equal(1f, game.Engine.Time.Pace);
    }

    [Fact]
    public void A_scene_loader_asked_before_its_preload_reached_0_9_waits_for_it_then_switches()
    {
        using var host = new HeadlessHost(scenes =>
        {
            scenes.Register("First", 0, scene => scene.Create("Loader").AddComponent<SceneLoader>().indexScene = 1);
            scenes.Register("Next", 1, _ => { });
        });
        host.Load("First");
        var loader = host.Scene.FindComponents<SceneLoader>().Single();

        loader.ActiveScene();
        host.Step();
        Assert.Equal("First", host.Scene.Name);
        Assert.True(host.StepUntil(() => host.Scene.Name == "Next", 1f));
        Assert.True(loader.sceneToLoad!.IsDone);
    }

    [Fact]
    public void A_preload_held_back_is_dropped_when_another_scene_is_loaded()
    {
        using var host = new HeadlessHost(scenes =>
        {
            scenes.Register("First", 0, scene => scene.Create("Loader").AddComponent<SceneLoader>().indexScene = 1);
            scenes.Register("Held", 1, _ => { });
            scenes.Register("Other", 2, _ => { });
        });
        host.Load("First");
        host.Step(10);

        host.Engine.Scenes.Load(2);
        host.Step(10);

        Assert.Equal("Other", host.Scene.Name);
    }
}
