/*
 * Walks from four starting points into the logbook and back out through its back button. Each case
 * first brings the game to its starting point, then shares the same steps: press a logbook button,
 * wait for the scene, press back and check where it leads. A voyage given up in the game scene
 * leads back to the missions, not to the finished game.
 */
using Game;
using Game.Logbook;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Logbook;

/// <summary>The ways into the logbook, pressed as a player would, and where its back button leads from each.</summary>
[Collection(GamePlay.Collection)]
public sealed class LogbookRouteTests
{
    [Theory]
    [InlineData("menu", SaltwakeGame.MenuScene)]
    [InlineData("gave up", SaltwakeGame.MissionsScene)]
    [InlineData("won", SaltwakeGame.VictoryScene)]
    [InlineData("won, summary read", SaltwakeGame.VictoryScene)]
    public void The_logbook_opens_from_the_menu_and_the_voyages_summary_and_leads_back_onward(string from, string backTo)
    {
        using var play = from == "menu" ? new GamePlay(scene: SaltwakeGame.MenuScene, prefs: p => p.SetInt("intro", 1)) : new GamePlay(seed: 5);
        VoyageSummary Summary() => play.Scene.FindComponents<VoyageSummary>().Single();
        if (from == "gave up")
        {
            // A captain who falls at the first blow, revived once, then given up.
            play.Player.MaxLife = play.Player.Life = 1;
            // The summary is looked up only once the scene's name matches, since Single throws in
            // a scene without one.
            play.AutoplayUntil(() => play.Scene.Name == SaltwakeGame.GameScene && Summary().IsShown, "the summary after giving up", 600f);
        }
        else if (from != "menu")
        {
            play.Fight.FinishRun();
            play.Until(() => play.Scene.Name == SaltwakeGame.VictoryScene && Summary().IsShown, "the victory's summary");

            // A won voyage was sunk by nothing: its last row is the outcome.
            Assert.Equal((LogbookTexts.For(play.Engine)["Outcome"], LogbookTexts.For(play.Engine)["Victory"]), (Summary().m_OutcomeLabel!.Text, Summary().m_Values[^1].Text));
        }

        // This case closes the summary first and takes the victory screen's own button; the other
        // won case uses the button on the summary.
        if (from == "won, summary read")
        {
            play.PressBound(nameof(VoyageSummary.Continue), "the summary's continue button");
            play.PressBound(nameof(Menu.VictoryScreen.ReadLogbook), "the victory's logbook button");
        }
        else
        {
            play.PressBound(from == "menu" ? nameof(VoyageMenu.OpenLogbook) : nameof(VoyageSummary.OpenLogbook), "the logbook button");
        }

        play.Until(() => play.Scene.Name == SaltwakeGame.LogbookScene, "the logbook");
        play.Frames(2);
        play.PressBound(nameof(LogbookScreen.Back), "the back button");

        play.Until(() => play.Scene.Name == backTo, backTo);
        // The prefix covers both won cases, so the summary must reappear even after it had been
        // read and closed.
        if (from.StartsWith("won", StringComparison.Ordinal))
        {
            play.Frames(2);
            Assert.True(Summary().IsShown, "the won voyage's summary is shown again");
        }
    }
}
