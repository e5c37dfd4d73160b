/*
 * Follows a run into the victory scene and checks the figures shown there, then the way back to
 * the menu. The first test wins one island, restarts from the save and jumps to the win scene, so
 * the kill count has to come from the preferences. The second checks that an autoplayer started on
 * the scene's first frame still gets through.
 */
using Game;
using Game.Autoplay;
using Game.Logbook;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>The victory scene shows the won run's figures, kept across a launch by the run save.</summary>
[Collection(GamePlay.Collection)]
public sealed class VictoryFiguresTests
{
    [Fact]
    public void The_figures_of_a_run_continued_after_a_launch_count_its_kills_from_the_start_and_the_menu_is_one_press_away()
    {
        using var game = new GamePlay(seed: 2);
        game.AutoplayUntil(() => game.Prefs.GetInt("Continu") == 1, "the first island left");
        // Read before the restart as the reference; being above zero, it can tell a restored count
        // from one that began again.
        var killsSaved = game.Prefs.GetInt(RunTally.KillsKey);
        Assert.True(killsSaved > 0);
        Assert.True(game.Prefs.HasKey(RunTally.SecondsKey));

        game.Restart(seed: 3);
        game.Frames(2);
        var level = game.Game.CurrentLevel;
        var gold = game.Player.Coin;
        // Called without any further fight, so level, gold and kills should still equal the values
        // read above.
        game.Fight.LoadWinScene();
        game.Until(() => game.Scene.Name == SaltwakeGame.VictoryScene, "the victory scene");
        game.Frames(2);

        var figures = game.Scene.FindComponents<Menu.VictoryScreen>().Single().m_Figures.Select(f => f.Text).ToArray();
        // Levels count from zero, so a run on level 1 shows "2".
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), figures[0]);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), figures[1]);
        Assert.Equal(killsSaved.ToString(System.Globalization.CultureInfo.InvariantCulture), figures[2]);
        // Checks the shape alone, such as 0:04:37, because the time depends on how long the play
        // took.
        Assert.Matches(@"^\d+:\d\d:\d\d$", figures[3]);
        // A won run must not be offered for continuing.
        Assert.Equal(0, game.Prefs.GetInt("Continu"));

        // Each figure says what it counts.
        game.Engine.Input.QueueMove(game.Scene.FindComponents<Menu.VictoryScreen>().Single().m_Figures[2].SceneObject.Position);
        game.Seconds(0.6f);
        Assert.Equal(LogbookTexts.For(game.Engine)["TipRunKills"], game.Scene.FindComponents<Interface.Tooltips>().Single().Shown);

        game.PressBound(nameof(PlayerAudio.LoadMenu), "the menu button");
        game.Until(() => game.Scene.Name == SaltwakeGame.MenuScene, "the menu");
    }

    [Fact]
    public void An_autoplayer_due_to_act_on_the_victory_scenes_first_frame_waits_for_the_summary_then_reaches_the_menu()
    {
        using var game = new GamePlay(seed: 2);
        game.Fight.FinishRun();
        game.Until(() => game.Scene.Name == SaltwakeGame.VictoryScene, "the victory scene");
        Assert.Equal(RunResult.Victory, RunLog.Of(game.Engine).LastFinished?.Result);

        // A fresh autoplayer decides at once: on the scene before its first frame has shown the summary over the menu button.
        game.AutoplayUntil(() => game.Scene.Name == SaltwakeGame.MenuScene, "the menu", (float)AutoPlayer.StuckAfterSeconds);
    }
}
