/*
 * Drives the game through whole sessions: first launch, continued run, reset, and a save with no
 * map stage. Each test starts a game on its own temporary folder, acts through button presses,
 * taps and keys, and waits for scenes by name before it checks anything. Preferences carry the
 * state from one step to the next: "intro" and "Continu" go with the scene the start button leads
 * to, while "GameLevel" and "IndexCarte" give the place where a saved run resumes. The waits
 * matter, because scene objects are looked up again after each change of scene.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>A player's way from a launch to a run and back, on a real data folder kept between launches.</summary>
[Collection(GamePlay.Collection)]
public sealed class FirstLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives each test its own
    /// folder, while launches within one test share it.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-frontend-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Runs after the test's own game has been disposed at the end of the method. The check is
        // needed because Directory.Delete throws when the folder does not exist.
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_launch_goes_menu_start_intro_missions_then_a_new_run()
    {
        using var game = Launch();
        Assert.Equal(SaltwakeGame.MenuScene, game.Scene.Name);
        Assert.Equal((1, 1), (game.Prefs.GetInt("Sound"), game.Prefs.GetInt("FxSound")));
        Assert.Equal(-11f, game.Engine.Audio.Mixer.GetFloat("fx"));

        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.IntroScene, "the intro");
        // Entering the intro must not mark it as seen. The key is expected to be 1 once the slides
        // have been tapped through, so a player who quits halfway gets the intro again.
        Assert.False(game.Prefs.HasKey("intro"));

        // The first caption types; a tap while it types finishes it, the next one turns the page.
        var intro = game.Scene.FindComponents<IntroManager>().Single();
        var caption = intro.m_Slides[0].GetComponent<Popup>()!;
        game.Until(() => caption.play, "the first caption to type");
        game.Host.Tap(new Vector2(640, 360));
        // The first tap ends the typing but must leave the slide index at 0; the tap after it
        // moves the index to 1.
        Assert.Equal((false, 0), (caption.play, intro.CurrentSlide));
        Assert.NotEqual("", caption.m_TextUI!.Text);
        game.Seconds(0.5f);
        game.Host.Tap(new Vector2(640, 360));
        game.Until(() => intro.CurrentSlide == 1, "the second slide");

        TapThroughIntro(game);
        Assert.Equal(SaltwakeGame.MissionsScene, game.Scene.Name);
        Assert.Equal(1, game.Prefs.GetInt("intro"));

        // The instance and its button may still be null just after the scene change, so the
        // null-conditional chain keeps the wait going until the button is really shown.
        game.Until(() => MissionUI.instance?.m_BtnNext?.ActiveInHierarchy == true, "the set-sail button");
        game.Press(MissionUI.instance!.m_BtnNext!.GetComponent<UIButton>()!);
        game.Until(() => game.Scene.Name == SaltwakeGame.GameScene, "the game scene");
        game.UntilPlayersTurn();
        Assert.Equal(0, game.Game.CurrentLevel);
        Assert.NotEmpty(game.Enemies);
    }

    [Fact]
    public void A_second_launch_continues_the_saved_run_on_its_level_and_map_stage_and_after_a_reset_the_intro_leads_to_a_new_run()
    {
        using var game = Launch();
        // With the intro marked as seen, the start button is expected to lead straight to the
        // missions.
        game.Prefs.SetInt("intro", 1);
        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.MissionsScene, "the missions");
        // Waiting for a positive life as well as the flag makes sure that the run to be continued
        // belongs to a living player.
        game.AutoplayUntil(() => game.Prefs.GetInt("Continu") == 1 && PlayerData.Instance is { Life: > 0 }, "a saved run");
        var savedLevel = game.Prefs.GetInt("GameLevel");
        Assert.True(savedLevel >= 1);
        // The run was saved on the second stage of the map.
        game.Prefs.SetInt("IndexCarte", 2);

        // A new launch on the same preferences but with another seed: what matches afterwards
        // comes from the save and not from a repeated random sequence.
        game.Restart(seed: 2, scene: SaltwakeGame.FirstScene);
        game.Frames(2);
        Assert.Equal("Continue", game.Scene.FindComponents<Menu.MainMenu>().Single().m_StartText!.Text);
        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.GameScene, "the saved run");
        game.Frames(2);
        Assert.Equal(savedLevel, game.Game.CurrentLevel);
        Assert.True(SaveManager.Instance!.Load);
        // Four goes with the second stage here; the save without a stage, in the last test,
        // expects 2.
        Assert.Equal(4, game.Gems.MaxPa);
        Assert.Equal(2, CarteManager.instance!.GetIndexMap());
        Assert.False(CarteManager.instance.IsShown);
        var card = SaveManager.Instance.m_FightCard!;
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("Kraken Deep", card.GetComponent<StageCard>()!.m_Name!.Text);
        // The stage card has to go away by itself within these six seconds, with no input.
        game.Seconds(6f);
        Assert.False(card.ActiveInHierarchy);

        // Played on from there, the run is saved on the same stage.
        game.AutoplayUntil(() => game.Prefs.GetInt("GameLevel") > savedLevel, "the next island");
        Assert.Equal(2, game.Prefs.GetInt("IndexCarte"));

        game.Engine.Scenes.Load(SaltwakeGame.MenuSceneIndex);
        game.Until(() => game.Scene.Name == SaltwakeGame.MenuScene, "the menu");
        // Gives the reset a mission file to remove. The check after it looks at whether the file
        // exists, not at its content.
        File.WriteAllText(Path.Combine(m_Folder, "Mission.dat"), "missions");
        game.PressBound(nameof(Menu.MainMenu.ActiveOptions), "the options button");
        game.Seconds(0.5f);
        game.Click("ResetButton");
        game.Seconds(0.5f);
        game.Click("YesButton");
        Assert.Equal(0, game.Prefs.GetInt("Continu"));
        // Flushes the pending saves first, so that the check on disk also catches a late write
        // that would bring the file back.
        game.Engine.WriteSavesNow();
        Assert.False(File.Exists(Path.Combine(m_Folder, "Mission.dat")));
        Assert.Equal("Play", game.Scene.FindComponents<Menu.MainMenu>().Single().m_StartText!.Text);
        game.Seconds(0.5f);
        game.Click("CloseButton");
        game.Seconds(0.5f);

        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.IntroScene, "the intro again");
        TapThroughIntro(game);
        game.Until(() => MissionUI.instance?.m_BtnNext?.ActiveInHierarchy == true, "the set-sail button");
        game.Press(MissionUI.instance!.m_BtnNext!.GetComponent<UIButton>()!);
        game.Until(() => game.Scene.Name == SaltwakeGame.GameScene, "a new run");
        game.UntilPlayersTurn();
        Assert.Equal(0, game.Game.CurrentLevel);
        Assert.False(SaveManager.Instance!.Load);
    }

    [Fact]
    public void A_reset_made_after_leaving_a_run_for_the_menu_gives_fresh_missions_on_the_board()
    {
        // The folder's name is freshly generated and nothing has created it yet, so it must be
        // made before the mission file is written. The file in turn must be there before the game
        // starts.
        Directory.CreateDirectory(m_Folder);
        Missions.MissionFiles.Write(m_Folder, Missions.MissionFiles.QuietWith((0, (MissionType.Qavent5, 3, 10, false))));
        using var game = new GamePlay(dataFolder: m_Folder, prefs: p => p.SetInt("intro", 1));
        game.UntilPlayersTurn();
        game.Scene.FindComponents<Menu.PauseMenu>().Single().Open();
        game.Frames(20);
        game.Click("MenuButton");
        game.Until(() => game.Scene.Name == SaltwakeGame.MenuScene, "the menu");

        game.Click("OptionsButton");
        game.Seconds(0.5f);
        game.Click("ResetButton");
        game.Seconds(0.5f);
        game.Click("YesButton");
        game.Seconds(0.5f);
        game.Host.PressKey(Key.Escape);
        game.Seconds(0.5f);
        game.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        game.Until(() => game.Scene.Name == SaltwakeGame.IntroScene, "the intro, shown again after the reset");
        TapThroughIntro(game);
        game.Until(() => MissionUI.instance is { } board && board.Exists() && board.m_BtnNext!.ActiveSelf, "the mission board");

        // Checks the missions in memory and then those on disk, since a reset could clear one and
        // leave the old progress in the other.
        Assert.All(MissionManager.instance!.GameMission, m => Assert.Equal(0, MissionManager.Primary(m)!.ValueMission));
        Assert.All(Missions.MissionFiles.Read(game.Engine), r => Assert.Equal(0, r.CurrentValue));
    }

    [Fact]
    public void A_run_saved_without_a_map_stage_continues_on_the_first_stage_with_the_chart_hidden_and_no_stage_card()
    {
        // "IndexCarte" is deliberately left out of these keys. The remaining ones describe a run
        // on level 2 with 80 of 100 life.
        using var game = new GamePlay(dataFolder: m_Folder, prefs: p =>
        {
            p.SetInt("Continu", 1);
            p.SetInt("PMaxLife", 100);
            p.SetInt("PLife", 80);
            p.SetInt("GameLevel", 2);
        });
        game.Frames(2);

        var chart = CarteManager.instance!;
        Assert.Equal((2, 80), (game.Game.CurrentLevel, game.Player.Life));
        Assert.Equal(0, chart.GetIndexMap());
        // The trigger names count from one: stage index 0 goes with trigger "1".
        Assert.True(chart.m_AnimatorCarte!.IsTriggerSet("1"));
        Assert.False(chart.IsShown);
        Assert.Equal(2, game.Gems.MaxPa);
        Assert.False(SaveManager.Instance!.m_FightCard!.ActiveSelf);
    }

    private GamePlay Launch() => new(dataFolder: m_Folder, scene: SaltwakeGame.FirstScene);

    private static void TapThroughIntro(GamePlay game)
    {
        // Twenty taps at 0.7 seconds each bound the loop to about 14 seconds. It ends quietly if
        // the intro is still showing, so callers must check the scene or wait for the mission
        // board afterwards.
        for (var i = 0; i < 20 && game.Scene.Name == SaltwakeGame.IntroScene; i++)
        {
            game.Host.Tap(new Vector2(640, 360));
            game.Seconds(0.7f);
        }
    }
}
