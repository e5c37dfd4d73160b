/*
 * Clicks the buttons of the choice panel that lead to the next island or to the shop, and checks
 * what is saved at once, what waits for the dark screen and what stands once it clears. The
 * constructor loads the scene, sails on, removes earlier saves and opens the panel, so a scenario
 * can click straight away. Controllers are reached through their static Instance, and the host
 * that runs them is disposed after each scenario.
 */
using Game;
using Item;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Loot;

/// <summary>The two ways off an island, in the real game scene a few seconds into a new run.</summary>
[Collection("Scenes")]
public sealed class LeaveIslandTests : IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each scenario, so each gets its own host, with the same
    /// seed.
    /// </summary>
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 5);

    public LeaveIslandTests()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        Tests.Run.Chart.SailOn(m_Host);
        // Removed once the scene is running, so that finding the file or the key later proves that
        // the click wrote it.
        File.Delete(StatsFile);
        Prefs.DeleteKey("Relics");
        Treasure.ShowChoicePanel();
        m_Host.Step();
    }

    private static TreasureManager Treasure => TreasureManager.Instance!;

    private static GameManager Run => GameManager.Instance!;

    private PreferenceStore Prefs => m_Host.Engine.Prefs;

    private AudioMixer Mixer => m_Host.Engine.Audio.Mixer;

    private string StatsFile => m_Host.Engine.Platform.DataFolder + StatManager.FileName;

    private Animator Fade => FeedBackManager.Instance!.m_FadeAnimator!;

    public void Dispose()
    {
        m_Host.Dispose();
    }

    [Fact]
    public void The_next_island_raises_luck_saves_the_statistics_at_once_and_the_run_after_the_next_level_has_started()
    {
        var (luck, level) = (Run.Luck, Run.CurrentLevel);

        Click("NextIsland");

        Assert.Equal(luck + 1, Run.Luck);
        // Pending saves are forced out to disk here, so that looking for the file does not depend
        // on when they would have been written.
        m_Host.Engine.WriteSavesNow();
        Assert.True(File.Exists(StatsFile));
        Assert.True(Prefs.HasKey("Relics"));
        // The run's own save is still missing: it comes with the next level, behind the dark
        // screen.
        Assert.False(Prefs.HasKey("GameLevel"));
        Assert.All(Treasure.m_ButtonPannel, b => Assert.False(b.Interactable));
        m_Host.Step(3);
        // Either state will do: the check is that the screen is darkening, not how far it has come
        // after three frames.
        Assert.Contains(Fade.CurrentState, new[] { "darken", "dark" });

        m_Host.StepSeconds(1.6f);

        Assert.Equal(level + 1, Run.CurrentLevel);
        // The save holds the values after the move: from level 1 it stores 2, and the luck already
        // raised by one.
        Assert.Equal((1, level + 1, luck + 1), (Prefs.GetInt("Continu"), Prefs.GetInt("GameLevel"), Prefs.GetInt("Luck")));
        Assert.False(Treasure.m_ChoicePanel!.ActiveSelf);
        Assert.Contains(Fade.CurrentState, new[] { "lighten", "clear" });
    }

    [Fact]
    public void Luck_stops_at_the_players_maximum()
    {
        // Starting at the maximum, the usual gain of one has nowhere to go.
        Run.Luck = PlayerData.Instance!.MaxLuck;

        Click("NextIsland");
        m_Host.StepSeconds(1.6f);

        Assert.Equal(PlayerData.Instance.MaxLuck, Run.Luck);
    }

    [Fact]
    public void The_shop_saves_the_run_first_keeps_the_luck_fades_the_fight_music_out_and_the_shop_music_in()
    {
        var (luck, level) = (Run.Luck, Run.CurrentLevel);

        Click("Shop");

        // Unlike the next island, the shop saves before the level moves on, so the stored level is
        // the one being left, and luck gains nothing.
        Assert.Equal((1, level, luck), (Prefs.GetInt("Continu"), Prefs.GetInt("GameLevel"), Prefs.GetInt("Luck")));
        m_Host.Engine.WriteSavesNow();
        Assert.True(File.Exists(StatsFile));
        Assert.Equal(level, Run.CurrentLevel);
        m_Host.Step(3);
        Assert.Contains(Fade.CurrentState, new[] { "darken", "dark" });

        m_Host.StepSeconds(1f);
        // The two songs do not cross evenly: after a second the fight is already low while the
        // shop's has hardly begun to rise.
        Assert.True(Mixer.GetFloat("fight") < -30f);
        var mapBefore = Mixer.GetFloat("map");
        Assert.True(mapBefore < -40f);

        m_Host.StepSeconds(0.6f);
        Assert.Equal((level + 1, luck), (Run.CurrentLevel, Run.Luck));
        Assert.True(InterfaceShop.Instance!.m_DialogueLuck!.ActiveInHierarchy);
        Assert.False(Treasure.m_ChoicePanel!.ActiveSelf);
        Assert.True(Fade.CurrentState is "lighten" or "clear", Fade.CurrentState);

        m_Host.StepSeconds(4f);
        Assert.True(Mixer.GetFloat("fight") < -75f);
        Assert.True(Mixer.GetFloat("map") > -10f);
    }

    [Theory]
    [InlineData("NextIsland")]
    [InlineData("Shop")]
    public void Either_way_off_the_island_the_memory_is_tidied_once_behind_the_dark_screen_once_the_next_level_has_begun(string button)
    {
        var level = Run.CurrentLevel;
        var tidies = new List<(string? Fade, int Level)>();
        // Replaces the tidier with a recorder that notes the fade and the level at each call, so
        // the list shows both how often and when it ran.
        m_Host.Engine.Platform.MemoryTidier = () => tidies.Add((Fade.CurrentState, Run.CurrentLevel));

        Click(button);
        m_Host.StepSeconds(3f);

        // One entry means one call; "dark" puts it after the darkening and before the lightening,
        // and level + 1 after the next level began.
        Assert.Equal([("dark", level + 1)], tidies);
    }

    [Fact]
    public void Loading_the_game_scene_again_leaves_one_of_each_controller_and_keeps_the_settings()
    {
        var settings = AppData.Instance;

        m_Host.Engine.Scenes.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(1f);

        Assert.Single(m_Host.Scene.FindComponents<global::Fight.FightManager>());
        Assert.Single(m_Host.Scene.FindComponents<SaveManager>());
        Assert.Single(m_Host.Scene.FindComponents<TreasureManager>());
        // Compared by reference: the settings must be the same object, not a new one with equal
        // values.
        Assert.Same(settings, AppData.Instance);
    }

    /// <summary>
    /// A name missing from the scene throws here, before any click is made.
    /// </summary>
    private void Click(string button) => m_Host.Click(m_Host.Scene.FindByName(button)!.GetComponent<UIButton>()!);
}
