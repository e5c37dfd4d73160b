/*
 * Drives the real game scene on a headless host from a new run through game over, giving up and
 * the mission board, and also opens the victory scene. Each test loads its scene on m_Host and
 * steps time by hand, since scene changes and delayed panels need frames to happen. The
 * controllers are then read through their static Instance slots, which refer to the scene loaded
 * last.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>The real game scene, as a new run starts it.</summary>
[Collection(GamePlay.Collection)]
public sealed class GameSceneTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 5);

    public void Dispose()
    {
        m_Host.Dispose();
    }

    [Fact]
    public void A_new_run_loads_the_game_scene_and_places_the_first_fight()
    {
        m_Host.Load(SaltwakeGame.GameScene);

        m_Host.StepSeconds(3f);

        Assert.Equal("Map2", m_Host.Scene.Name);
        Assert.NotNull(m_Host.Scene.FindWithTag("Player"));
        Assert.NotEmpty(m_Host.Scene.FindAllWithTag("Enemy"));
        Assert.Equal(0, GameManager.Instance!.CurrentLevel);
    }

    [Fact]
    public void The_game_over_panel_shows_five_seconds_of_real_time_after_the_killing_blow()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(3f);
        var panel = Interface.InterfaceManager.Instance!.m_GameOverPanel!;

        GameManager.Instance!.GameOver();
        // StepSeconds counts real seconds although GameOver slows the game: 4.9 leaves the panel
        // hidden and 0.1 more makes the five.
        m_Host.StepSeconds(4.9f);
        Assert.False(panel.ActiveSelf);
        m_Host.StepSeconds(0.1f);

        Assert.True(panel.ActiveSelf);
    }

    /// <summary>The revive comes a moment after the panel, once a run; once spent, the give-up stands in its place.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_give_up_button_waits_below_a_coming_revive_and_takes_its_place_once_the_revive_is_spent(bool spent)
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(3f);
        if (spent)
        {
            // Set before GameOver, so that the panel finds the revive already spent when it opens.
            m_Host.Engine.Prefs.SetInt(RunKeys.AdRetry, 1);
        }

        var panel = Interface.InterfaceManager.Instance!.m_GameOverPanel!;
        GameManager.Instance!.GameOver();
        // Five seconds for the panel and two more for the revive button that follows it.
        m_Host.StepSeconds(7f);

        var setUp = panel.GetComponent<GameOver>()!;
        Assert.Equal(!spent, setUp.m_AdButton!.ActiveSelf);
        // With the revive spent, the give-up button takes the place of the hidden revive button;
        // otherwise it stays at m_RetryPosition.
        Assert.Equal(spent ? setUp.m_AdButton.LocalPosition : setUp.m_RetryPosition, setUp.m_RetryBtn!.LocalPosition);
    }

    [Fact]
    public void Giving_up_with_99_gold_leaves_19_no_potion_and_full_life_then_the_mission_board_sets_sail_on_a_new_run()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(3f);
        var player = PlayerData.Instance!;
        // A fifth of 99 is 19.8, which is rounded down to 19. Life is set to 10 so that the refill
        // to the maximum shows.
        player.Coin = 99;
        player.Life = 10;
        GameManager.Instance!.GameOver();

        GameManager.Instance.GameOverAndRetry();

        Assert.Equal(19, player.Coin);
        Assert.Equal(0, player.Inventory!.NbPotions);
        Assert.Equal(player.MaxLife, player.Life);

        // The voyage's summary comes first; going on from it leads to the mission board.
        m_Host.Click(m_Host.Scene.FindComponents<global::Game.Logbook.VoyageSummary>().Single().m_Continue!);
        m_Host.Step();
        Assert.Equal(SaltwakeGame.MissionsScene, m_Host.Scene.Name);
        // GameOver had slowed the time scale; it must be back at 1 before the next scene runs.
        Assert.Equal(1f, m_Host.Engine.Time.TimeScale);

        m_Host.StepSeconds(1.5f);
        m_Host.Click(MissionUI.instance!.m_BtnNext!.GetComponent<UIButton>()!);
        m_Host.Step();
        Assert.Equal(SaltwakeGame.GameScene, m_Host.Scene.Name);
        // The new scene has its own PlayerData, so the variable from before still refers to the
        // old run's player.
        Assert.NotSame(player, PlayerData.Instance);
    }

    [Fact]
    public void The_victory_scene_shows_the_captain_and_the_words()
    {
        m_Host.Engine.Scenes.Load(SaltwakeGame.VictorySceneIndex);
        m_Host.Step(30);

        Assert.Equal(SaltwakeGame.VictoryScene, m_Host.Scene.Name);
        Assert.NotNull(m_Host.Scene.FindWithTag("Player"));
        Assert.Equal("Victory!", m_Host.Scene.FindByName("Title")!.GetComponent<UIText>()!.Text);
    }
}
