using ActionPoint;
using Fight;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;
using AnimationHandlers = FeedBack.Animation.Animation;

namespace Saltwake.Game.Tests.Screens;

/// <summary>
/// PAManager, FightManager and InterfaceManager are reached through static instances, so these
/// tests must not run beside others that set them.
/// </summary>
[Collection("Scenes")]
public sealed class AnimationHandlerTests : IDisposable
{
    /// <summary>
    /// Sets the clip's length and also the wait in the test, so the two stay in step.
    /// </summary>
    private const float LoadingClipSeconds = 0.5f;

    private readonly HeadlessHost m_Host = new(Register);

    public void Dispose() => m_Host.Dispose();

    private static void Register(SceneManager scenes)
    {
        scenes.Register("Loading", 0, BuildLoading);
        scenes.Register("Boss", 1, BuildBoss);
        // The tests look only at which scene was reached, so these need no content.
        foreach (var (name, index) in new[] { ("Intro", 2), ("Map2", 3), ("MenuMissions", 5) })
        {
            scenes.Register(name, index, _ => { });
        }
    }

    /// <summary>The loading screen: its clip calls the scene choice when it ends.</summary>
    private static void BuildLoading(LoadedScene scene)
    {
        var loading = scene.Create("Loading screen");
        loading.AddComponent<AnimationHandlers>();
        // The idle state loops and has no event, so nothing is loaded until the trigger moves the
        // animator to the clip.
        loading.AddComponent<Animator>().Controller = new AnimatorController("idle",
            [
                new AnimState("idle", 1f) { Loop = true },
                new AnimState("loading", LoadingClipSeconds) { EndEvent = nameof(AnimationHandlers.LoadingMainScene) },
            ],
            [new AnimTransition("*", "loading", Trigger: "loading")]);
    }

    private static void BuildBoss(LoadedScene scene)
    {
        var hud = scene.Create("Hud").AddComponent<InterfaceManager>();
        hud.m_Carte = [scene.Create("Map panel")];
        // The panel starts hidden, so a test can tell whether an ending opened it.
        hud.m_Carte[0].SetActive(false);
        scene.Create("Boss ending").AddComponent<AnimationHandlers>();
    }

    private AnimationHandlers Handlers(string name) => m_Host.Scene.FindByName(name)!.GetComponent<AnimationHandlers>()!;

    /// <summary>
    /// A null continueRun leaves the key unwritten, which must lead to the same place as a stored
    /// 0. The first two rows show that an unwatched intro wins even when a run is saved.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Intro")]
    [InlineData(false, null, "Intro")]
    [InlineData(true, 1, "Map2")]
    [InlineData(true, 0, "MenuMissions")]
    [InlineData(true, null, "MenuMissions")]
    public void The_loading_screen_opens_the_intro_first_then_the_saved_run_or_the_missions(bool introWatched, int? continueRun, string expected)
    {
        var prefs = m_Host.Engine.Prefs;
        if (introWatched)
        {
            prefs.SetInt("intro", 1);
        }

        if (continueRun is { } value)
        {
            prefs.SetInt("Continu", value);
        }

        m_Host.Load("Loading");
        m_Host.Scene.FindByName("Loading screen")!.GetComponent<Animator>()!.SetTrigger("loading");
        // At 0.4 of the clip's 0.5 seconds the scene must not have changed, which proves that the
        // end of the clip makes the choice and not the trigger.
        m_Host.StepSeconds(LoadingClipSeconds - 0.1f);
        Assert.Equal("Loading", m_Host.Scene.Name);

        Assert.True(m_Host.StepUntil(() => m_Host.Scene.Name != "Loading", 2f));
        Assert.Equal(expected, m_Host.Scene.Name);
    }

    [Fact]
    public void The_end_of_the_intro_marks_it_watched_once_and_keeps_an_earlier_mark()
    {
        m_Host.Load("Loading");
        var handlers = Handlers("Loading screen");

        handlers.LoadingMap2();
        Assert.Equal(1, m_Host.Engine.Prefs.GetInt("intro"));

        // Any value other than the 1 written above would do: a handler that wrote the mark again
        // would replace the 7.
        m_Host.Engine.Prefs.SetInt("intro", 7);
        handlers.LoadingMap2();
        Assert.Equal(7, m_Host.Engine.Prefs.GetInt("intro"));
    }

    [Fact]
    public void The_first_boss_ending_adds_a_gem_opens_the_map_panel_and_hides_itself()
    {
        var points = StandIn.Create<PAManager>("Action points");
        Slot.Hold(m_Host, s => PAManager.Instance = s, points);
        m_Host.Load("Boss");

        Handlers("Boss ending").EndBoss1();

        // The test sets no maximum, so this 3 is one more than the value PAManager starts with.
        Assert.Equal(3, points.MaxPa);
        Assert.True(InterfaceManager.Instance!.m_Carte[0].ActiveSelf);
        Assert.False(m_Host.Scene.FindByName("Boss ending")!.ActiveSelf);
    }

    [Fact]
    public void The_second_boss_ending_adds_a_gem_unlights_the_gems_and_hides_itself()
    {
        var points = StandIn.Create<PAManager>("Action points");
        points.m_MaxPA = 3;
        Slot.Hold(m_Host, s => PAManager.Instance = s, points);
        m_Host.Load("Boss");
        var gem = m_Host.Scene.Create("Gem").AddComponent<Animator>();
        // The gem is lit first, so that finding it unlit afterwards shows the ending's work.
        gem.SetBool("gem", true);
        InterfaceManager.Instance!.m_PAui = [gem];

        Handlers("Boss ending").EndBoss2();

        Assert.Equal(4, points.MaxPa);
        Assert.False(gem.GetBool("gem"));
        // Unlike the first boss ending, this one leaves the map panel closed.
        Assert.False(InterfaceManager.Instance.m_Carte[0].ActiveSelf);
        Assert.False(m_Host.Scene.FindByName("Boss ending")!.ActiveSelf);
    }

    [Fact]
    public void The_final_boss_ending_lets_the_fight_move_on_and_goes_a_second_later()
    {
        var fight = StandIn.Create<FightManager>("Fight");
        fight.m_DontMoove = true;
        Slot.Hold(m_Host, s => FightManager.Instance = s, fight);
        m_Host.Load("Boss");
        // Kept in a variable because the object is asked about after it has been destroyed.
        var ending = m_Host.Scene.FindByName("Boss ending")!;

        Handlers("Boss ending").EndBossFinal();

        Assert.False(fight.DontMoove);
        // The two waits, 0.9 and then 0.2 seconds, close in on the one-second delay from both
        // sides.
        m_Host.StepSeconds(0.9f);
        Assert.False(ending.IsDestroyed);
        m_Host.StepSeconds(0.2f);
        Assert.True(ending.IsDestroyed);
    }
}
