/*
 * Tests what pausing does to a run: it saves, stops game time, shows the seed, draws over the
 * other canvases and gives way to the game-over panel. Most tests play up to the player's turn,
 * press keys or click buttons, then read the panel, the preferences or the engine's clock. The
 * last test compares game speeds by playing the same seeded fight twice through a shared helper.
 * Two further helpers find canvases, for the checks on drawing order.
 */
using Game;
using Game.Logbook;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>The pause panel of a run and the game speed.</summary>
[Collection(GamePlay.Collection)]
public sealed class PauseTests
{
    [Fact]
    public void Escape_pauses_the_run_saves_it_and_stops_its_time_until_resumed()
    {
        using var game = new GamePlay();
        game.UntilPlayersTurn();
        var level = game.Game.CurrentLevel;

        game.Host.PressKey(Key.Escape);
        var pause = game.Scene.FindComponents<Menu.PauseMenu>().Single();
        Assert.True(pause.IsOpen);
        // Pausing itself has to write the save, since the run has not left its first island yet.
        Assert.Equal(1, game.Prefs.GetInt("Continu"));
        Assert.Equal(level, game.Prefs.GetInt("GameLevel"));

        // The host keeps stepping for two seconds while the game clock must stay exactly equal.
        // The same clock must move again after the second Escape.
        var time = game.Engine.Time.Time;
        game.Host.StepSeconds(2f);
        Assert.Equal(time, game.Engine.Time.Time);

        game.Host.PressKey(Key.Escape);
        Assert.False(pause.IsOpen);
        game.Host.StepSeconds(0.5f);
        Assert.True(game.Engine.Time.Time > time);
    }

    [Fact]
    public void The_pause_panel_shows_the_voyages_seed_says_how_to_sail_it_again_and_copies_it()
    {
        using var game = new GamePlay();
        game.UntilPlayersTurn();
        var seed = RunLog.Of(game.Engine).Current!.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture);

        game.Host.PressKey(Key.Escape);
        var plate = game.Scene.FindComponents<SeedPlate>().Single();
        // The leading space makes the whole number match: a plate ending in "312" would not pass
        // for seed 12.
        Assert.EndsWith(" " + seed, plate.m_Text!.Text);
        // The pointer is moved onto the text and left there for 0.6 seconds, which gives the
        // tooltip time to appear.
        game.Engine.Input.QueueMove(plate.m_Text.SceneObject.Position);
        game.Host.StepSeconds(0.6f);
        var texts = LogbookTexts.For(game.Engine);
        Assert.Equal(texts.Format("TipSeed", texts["SeedVoyage"]), game.Scene.FindComponents<Interface.Tooltips>().Single().Shown);

        game.Click("CopySeed");
        Assert.Equal(seed, game.Engine.Platform.PasteText());
        Assert.True(plate.m_Copied!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_chart_is_played_with_the_keyboard_enter_sails_to_the_island_and_escape_pauses_over_it()
    {
        using var game = new GamePlay();
        var chart = CarteManager.instance!;
        Interfaces.Menu.FocusScope? scope = null;
        // The lambda stores the front scope on each try, so once the wait ends the variable holds
        // the scope that had a focused button.
        game.Until(() => (scope = Interfaces.Menu.FocusScope.Front(game.Scene)) is { Focused: not null }, "the chart's focus");
        Assert.Same(chart.BtnMap[0], scope!.Focused);
        Assert.True(scope.m_Ring!.SceneObject.ActiveInHierarchy);

        var pause = game.Scene.FindComponents<Menu.PauseMenu>().Single();
        game.Host.PressKey(Key.Escape);
        Assert.True(pause.IsOpen);
        game.Host.PressKey(Key.Escape);
        Assert.False(pause.IsOpen);
        game.Seconds(0.5f);

        game.Host.PressKey(Key.Enter);
        // Choosing an island must disable the whole set of buttons at once, so that a second key
        // press cannot choose another while the chart is still closing.
        Assert.All(chart.BtnMap, b => Assert.False(b.Interactable));
        // The limit follows the chart's own delay plus one second of margin, so a change to that
        // constant does not break the wait.
        game.Until(() => !chart.IsShown, "the chart to uncover the island", CarteManager.HideDelay + 1f);
        game.UntilPlayersTurn();
    }

    [Fact]
    public void The_pause_panel_is_drawn_over_the_guided_fight_and_its_options_over_the_pause()
    {
        using var game = new GamePlay(seed: 3, newPlayer: true);
        game.UntilPlayersTurn();
        game.Until(() => global::Tutorial.Instance!.m_Setp[0].ActiveInHierarchy, "the guided fight's first step");

        game.Host.PressKey(Key.Escape);
        game.Frames(20);
        var pause = CanvasOf(game, "PauseCanvas");
        // A canvas with the same order as the pause canvas counts as a failure too, because a tie
        // would not guarantee that the pause is on top. Comparing names with an empty array makes
        // a failure show which canvas is in the way.
        Assert.Equal(Array.Empty<string>(), ShownCanvases(game).Where(c => c.Order >= pause.Order && c != pause).Select(c => c.SceneObject.Name));

        game.Click("PauseOptionsButton");
        game.Frames(20);
        Assert.Equal(["OptionsCanvas"], ShownCanvases(game).Where(c => c.Order > pause.Order).Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Back_to_the_menu_from_the_pause_panel_continues_the_run_on_the_next_start()
    {
        using var game = new GamePlay(prefs: p => p.SetInt("intro", 1));
        game.UntilPlayersTurn();
        game.Scene.FindComponents<Menu.PauseMenu>().Single().Open();
        game.Frames(20);

        game.Click("MenuButton");
        game.Until(() => game.Scene.Name == SaltwakeGame.MenuScene, "the menu");
        // The pause must be lifted on the way out, or the menu would inherit a stopped clock.
        Assert.False(game.Engine.Time.Paused);
        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.GameScene, "the saved run");
    }

    [Fact]
    public void At_game_over_escape_leaves_the_run_unpaused_and_enter_gives_up()
    {
        using var game = new GamePlay();
        game.UntilPlayersTurn();
        game.Game.GameOver();
        // The panel must be up before Escape is pressed; earlier, the key would reach a run that
        // can still be paused.
        game.Until(() => game.Hud.m_GameOverPanel!.ActiveInHierarchy, "the game-over panel", 10f);
        game.Frames(2);

        game.Host.PressKey(Key.Escape);
        Assert.False(game.Scene.FindComponents<Menu.PauseMenu>().Single().IsOpen);

        game.Host.PressKey(Key.Enter);

        // The voyage's summary comes first; enter goes on from it too.
        game.Until(() => game.Scene.FindComponents<VoyageSummary>().Single().IsShown, "the voyage's summary", 5f);
        game.Frames(2);
        game.Host.PressKey(Key.Enter);
        game.Until(() => game.Scene.Name == SaltwakeGame.MissionsScene, "the mission board");
    }

    [Fact]
    public void The_fastest_game_speed_plays_the_same_first_fight_in_fewer_frames()
    {
        var normal = PlayFirstFight(speed: 0);
        var fastest = PlayFirstFight(speed: 2);

        Assert.Equal(normal.Result, fastest.Result);
        // The margin is 30 percent: if the normal run takes 1000 frames, the fastest must take
        // fewer than 700.
        Assert.True(fastest.Frames < normal.Frames * 0.7, $"{fastest.Frames} frames against {normal.Frames}");
    }

    private static Canvas CanvasOf(GamePlay game, string name) => game.Scene.FindByName(name)!.GetComponent<Canvas>()!;

    /// <summary>The screen canvases that draw something now.</summary>
    private static IEnumerable<Canvas> ShownCanvases(GamePlay game) =>
        game.Scene.FindComponents<Canvas>().Where(c => !c.WorldSpace && c.SceneObject.ActiveInHierarchy
            && c.SceneObject.GetComponentsInChildren<UIImage>().Any(i => i.SceneObject.ActiveInHierarchy && i.Color.A > 0));

    /// <summary>The first fight's enemies, the life, gold and level the run leaves the island with, and the frames it took.</summary>
    private static ((string Enemies, int Life, int Gold, int Level) Result, long Frames) PlayFirstFight(int speed)
    {
        // Both calls use the same seed, so speed is the one setting that differs between the two
        // results.
        using var game = new GamePlay(seed: 3, prefs: p => p.SetInt(PlayerSettings.GameSpeedKey, speed));
        PlayerSettings.Apply(game.Engine);
        // Counting starts after the speed is applied, and the difference is returned, so frames
        // spent on setting up the game are left out.
        var start = game.Engine.Time.FrameCount;
        game.UntilPlayersTurn();
        var enemies = string.Join(",", game.Enemies.Select(e => e.SceneObject.Name));
        // The flag turns to 1 when the run is saved on leaving the island, which marks the end of
        // the measured stretch.
        game.AutoplayUntil(() => game.Prefs.GetInt("Continu") == 1, "the first island left");
        return ((enemies, game.Player.Life, game.Player.Coin, game.Game.CurrentLevel), game.Engine.Time.FrameCount - start);
    }
}
