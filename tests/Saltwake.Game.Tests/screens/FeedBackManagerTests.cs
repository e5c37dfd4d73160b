/*
 * Drives the battle effects of FeedBackManager in a small scene and checks where each effect
 * appears, how long it lasts and what it leaves behind. Effects that live in the scene are moved,
 * shown and hidden again, while templates kept outside it are cloned and the clones destroyed. The
 * constructor loads the scene and runs one step before each test. Time then moves only when a test
 * steps the host, so delays are checked by stopping shortly before and shortly after they end.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

[Collection("Scenes")]
public sealed class FeedBackManagerTests : IDisposable
{
    /// <summary>
    /// The slash test builds a second generator from the same seed to predict the host's draws.
    /// </summary>
    private const int Seed = 7;
    private static readonly Vector2 s_Hit = new(900, 400);

    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Fight", 0, Build), seed: Seed);
    private readonly ReportLog m_Reports = new();

    public FeedBackManagerTests()
    {
        MissionReports.Listen(m_Host.Engine, m_Reports);
        m_Host.Load("Fight");
        m_Host.Step();
    }

    /// <summary>
    /// Reads the static instance at each use, so it is valid only once the constructor has loaded
    /// the scene.
    /// </summary>
    private static FeedBackManager Fx => FeedBackManager.Instance!;

    private SceneObject World => m_Host.Scene.FindByName("World")!;

    public void Dispose()
    {
        m_Host.Dispose();
    }

    private static void Build(LoadedScene scene)
    {
        var world = scene.Create("World");
        var fx = scene.Create("Effects", world).AddComponent<FeedBackManager>();
        // An effect that stays in the scene and starts hidden, so that a test can see it being
        // shown.
        SceneObject Effect(string name)
        {
            var obj = scene.Create(name, world);
            obj.AddComponent<SpriteRenderer>();
            obj.SetActive(false);
            return obj;
        }

        Animator Look(string name, AnimatorController controller)
        {
            var animator = scene.Create(name, world).AddComponent<Animator>();
            animator.Controller = controller;
            return animator;
        }

        fx.m_FeedBackSlash = [Effect("Slash 0"), Effect("Slash 1")];
        fx.m_FeedBackHeal = Effect("Heal");
        fx.m_FxStealGold = Effect("Stolen coin");
        fx.m_GoldBarAnim = Look("Gold counter", FeedbackLooks.GoldPulse());
        fx.m_FadeAnimator = Look("Fade", FeedbackLooks.FadeOverlay());
        fx.m_AnimBlindness = Look("Blindness", FeedbackLooks.Blindness());
        // This template is inactive, so a clone is visible only if the manager switches it on.
        fx.m_FxRobeLife = Template("Drain orb", 0f, inactive: true);
        // Without gravity the orb stays at its start while it waits, and only the manager moves
        // it.
        fx.m_FxRobeLife.AddComponent<Rigidbody2D>().GravityScale = 0f;
        // The templates have different rotations that are not zero, so a test can tell a clone
        // that keeps its template's rotation from one that is reset to 0.
        fx.m_FxInvoke = Template("Summon flash", 20f);
        fx.m_FxSmoke = Template("Smoke", 30f);
        fx.m_MissFeedBack = Template("Miss", 45f);
    }

    /// <summary>
    /// Made with the constructor and not through the scene, so the template itself is not found
    /// when clones are counted.
    /// </summary>
    private static SceneObject Template(string name, float rotation, bool inactive = false)
    {
        var template = new SceneObject(name);
        template.Transform.LocalRotation = rotation;
        template.AddComponent<SpriteRenderer>();
        template.SetActive(!inactive);
        return template;
    }

    /// <summary>
    /// Finds objects by exact name under all the roots, which relies on a clone bearing the name of
    /// its template.
    /// </summary>
    private List<SceneObject> Clones(string name)
    {
        var list = new List<SceneObject>();
        foreach (var root in m_Host.Scene.Roots)
        {
            root.Walk(o =>
            {
                if (o.Name == name)
                {
                    list.Add(o);
                }
            });
        }

        return list;
    }

    [Fact]
    public void A_timed_show_moves_the_effect_shows_it_for_eight_tenths_and_a_second_show_is_cut_by_the_first_end()
    {
        var heal = Fx.m_FeedBackHeal!;
        Fx.HealFeedBack(s_Hit);
        Assert.True(heal.ActiveSelf);
        Assert.Equal(s_Hit, heal.Position);

        // The second show begins at 0.5 seconds, but the first one's end at 0.8 still hides the
        // effect. It is therefore visible at 0.75 and gone at 0.85, though a full second show
        // would last until 1.3.
        m_Host.StepSeconds(0.5f);
        Fx.HealFeedBack(new Vector2(300, 450));
        Assert.Equal(new Vector2(300, 450), heal.Position);

        m_Host.StepSeconds(0.25f);
        Assert.True(heal.ActiveSelf);
        m_Host.StepSeconds(0.1f);
        Assert.False(heal.ActiveSelf);
    }

    [Fact]
    public void Each_slash_shows_one_variant_drawn_from_the_host_generator()
    {
        var expected = new GameRandom(Seed);
        for (var i = 0; i < 8; i++)
        {
            Fx.CallFeedBack(s_Hit);
            // One draw is made here for each slash shown, giving 0 or 1. If the manager drew more
            // or fewer numbers from the host generator, the two sequences would drift apart and
            // later rounds would fail.
            var variant = expected.Range(0, 2);

            Assert.Equal([variant == 0, variant == 1], Fx.m_FeedBackSlash.Select(s => s.ActiveSelf));
            m_Host.StepSeconds(0.9f);
            Assert.All(Fx.m_FeedBackSlash, s => Assert.False(s.ActiveSelf));
        }
    }

    [Fact]
    public void A_stolen_coin_pulses_the_gold_counter_and_flies_from_the_thief()
    {
        var thief = m_Host.Scene.Create("Thief", World, new Vector2(700, 380));

        Fx.StealCoinFeedBack(thief);
        // The animator changes state when the host steps, not at the moment of the call.
        m_Host.Step();

        Assert.Equal("pulse", Fx.m_GoldBarAnim!.CurrentState);
        Assert.True(Fx.m_FxStealGold!.ActiveSelf);
        Assert.Equal(thief.Position, Fx.m_FxStealGold.Position);
        m_Host.StepSeconds(0.8f);
        Assert.False(Fx.m_FxStealGold.ActiveSelf);
    }

    [Fact]
    public void The_gold_bar_pulses_and_tells_the_missions_gold_was_received()
    {
        Fx.PlayGoldBar();
        m_Host.Step();

        Assert.Equal("pulse", Fx.m_GoldBarAnim!.CurrentState);
        // Comparing the whole list also proves that the report is sent just once. In this
        // namespace a plain Game would mean Saltwake.Game, hence the global prefix.
        Assert.Equal([(GameEvent.GoldReceive, global::Game.Scene.Treasure)], m_Reports.General);
    }

    [Fact]
    public void Summon_flashes_and_smoke_are_clones_beside_the_controller_without_rotation_gone_after_their_delay()
    {
        Fx.InvokeFeedBack(s_Hit, 1.5f);
        Fx.CallFxSmoke(new Vector2(640, 300), 0.3f);

        var flash = Assert.Single(Clones("Summon flash"));
        var smoke = Assert.Single(Clones("Smoke"));
        Assert.Same(World, flash.Parent);
        Assert.Equal(s_Hit, flash.Position);
        // The template is turned by 20, so a 0 here means the rotation was dropped and not copied.
        Assert.Equal(0f, flash.Transform.LocalRotation);
        Assert.Equal(new Vector2(640, 300), smoke.Position);

        // At 0.35 seconds the smoke's 0.3 has run out while the flash has most of its 1.5 left.
        // The next wait brings the total to 1.55, past the flash's end.
        m_Host.StepSeconds(0.35f);
        Assert.True(smoke.IsDestroyed);
        Assert.False(flash.IsDestroyed);
        m_Host.StepSeconds(1.2f);
        Assert.True(flash.IsDestroyed);
    }

    /// <summary>
    /// These clones differ from the summon flash in two ways: they hang under the manager's own
    /// object instead of beside it, and they keep the template's rotation.
    /// </summary>
    [Theory]
    [InlineData("Miss", 45f)]
    [InlineData("Smoke", 30f)]
    public void Miss_markers_and_puffs_are_clones_under_the_controller_with_their_rotation_for_a_second_and_a_half(string name, float rotation)
    {
        if (name == "Miss")
        {
            Fx.MissFeedBack(s_Hit);
        }
        else
        {
            Fx.FXPouff(s_Hit);
        }

        var marker = Assert.Single(Clones(name));
        Assert.Same(Fx.SceneObject, marker.Parent);
        Assert.Equal(rotation, marker.Transform.LocalRotation);
        Assert.Equal(s_Hit, marker.Position);

        // The checks at 1.45 and 1.55 seconds enclose the life of one and a half seconds.
        m_Host.StepSeconds(1.45f);
        Assert.False(marker.IsDestroyed);
        m_Host.StepSeconds(0.1f);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void Blindness_clouds_the_screen_until_cleared()
    {
        Fx.BlindNess(true);
        // A second is enough for the clouding clip to finish and settle in its lasting state.
        m_Host.StepSeconds(1f);
        Assert.Equal("blinded", Fx.m_AnimBlindness!.CurrentState);

        Fx.BlindNess(false);
        m_Host.Step();
        Assert.Equal("uncloud", Fx.m_AnimBlindness.CurrentState);
        m_Host.StepSeconds(1f);
        Assert.Equal("clear", Fx.m_AnimBlindness.CurrentState);
    }

    [Fact]
    public void A_shake_of_no_duration_moves_nothing_and_a_timed_one_stays_within_its_radius_then_puts_the_object_back()
    {
        var crab = m_Host.Scene.Create("Crab", World, new Vector2(900, 420));
        // With no duration the object must still be in its place straight after the call, before
        // any step.
        Fx.ShakeObject(crab, 0f, 0.3f);
        Assert.Equal(new Vector2(900, 420), crab.Position);

        Fx.ShakeObject(crab, 0.5f, 0.3f);
        var offsets = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            // The position is read before each step, so the first reading is the one left by the
            // call itself.
            offsets.Add(Vector2.Distance(crab.Position, new Vector2(900, 420)));
            m_Host.Step();
        }

        // The radius is given in world units and positions are in pixels, so the limit has to be
        // converted.
        Assert.All(offsets, d => Assert.InRange(d, 0f, 0.3f * FeedBackManager.PixelsPerWorldUnit));
        Assert.True(offsets.Max() > 3f, "a shake of radius 0.3 reads on the canvas");
        // Ten more steps carry the shake past its end, when the starting position must be restored
        // exactly.
        m_Host.Step(10);
        Assert.Equal(new Vector2(900, 420), crab.Position);
    }

    [Fact]
    public void A_shaken_object_destroyed_midway_is_left_alone()
    {
        var crab = m_Host.Scene.Create("Crab", World, new Vector2(900, 420));
        Fx.ShakeObject(crab, 1f, 0.3f);
        m_Host.Step(5);
        m_Host.Scene.Destroy(crab);

        // Runs beyond the one-second shake, so the moment when the object would be put back is
        // reached as well. The test fails if the shake throws on the destroyed object.
        m_Host.StepSeconds(1.5f);

        Assert.True(crab.IsDestroyed);
    }

    [Fact]
    public void A_life_drain_orb_waits_then_speeds_toward_its_end_and_ends_in_a_heal_there()
    {
        var start = new Vector2(900, 420);
        var end = new Vector2(300, 450);

        Fx.RobeLife(start, end, 0.2f, 0.5f);
        var orb = Assert.Single(Clones("Drain orb"));
        Assert.True(orb.ActiveSelf);
        Assert.Same(Fx.SceneObject, orb.Parent);

        // Just short of the 0.5 passed as the last argument, the orb has not moved and no heal is
        // shown.
        m_Host.StepSeconds(0.45f);
        Assert.Equal(start, orb.Position);
        Assert.False(Fx.m_FeedBackHeal!.ActiveSelf);

        var steps = new List<float>();
        var last = orb.Position;
        // The limit of 600 steps makes an orb that never arrives fail the check below instead of
        // looping forever.
        while (!orb.IsDestroyed && steps.Count < 600)
        {
            m_Host.Step();
            steps.Add(Vector2.Distance(orb.Position, last));
            // Read after the step, so when the loop ends this is where the orb was destroyed.
            last = orb.Position;
        }

        Assert.True(orb.IsDestroyed);
        Assert.False(orb.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.True(Vector2.Distance(last, end) <= FeedBackManager.DrainArrivalDistance);
        // Compares two early steps, since the gain in speed is expected only at the start of the
        // flight.
        Assert.True(steps[4] > steps[1], "the orb speeds up at first");
        Assert.True(Fx.m_FeedBackHeal.ActiveSelf);
        Assert.Equal(end, Fx.m_FeedBackHeal.Position);
    }

    [Fact]
    public void Fades_wait_their_delay_darken_hold_and_clear()
    {
        var fade = Fx.m_FadeAnimator!;
        Fx.FadeScreen(true, 1f);
        // At 0.9 seconds the one-second delay still holds the screen clear, and at 1.05 the
        // darkening has begun.
        m_Host.StepSeconds(0.9f);
        Assert.Equal("clear", fade.CurrentState);

        m_Host.StepSeconds(0.15f);
        Assert.Equal("darken", fade.CurrentState);
        m_Host.StepSeconds(1f);
        Assert.Equal("dark", fade.CurrentState);
        Assert.Equal(1f, fade.SceneObject.Pose.Alpha);

        // Fade is the coroutine itself, so the test has to start it on the manager. With no delay
        // it needs only a couple of steps to take effect.
        Fx.StartCoroutine(Fx.Fade(false, 0f));
        m_Host.Step(2);
        Assert.Equal("lighten", fade.CurrentState);
        m_Host.StepSeconds(1f);
        Assert.Equal("clear", fade.CurrentState);
        Assert.Equal(0f, fade.SceneObject.Pose.Alpha);

        Fx.DisableFade();
        Assert.False(fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_asking_for_the_state_already_shown_changes_nothing_later()
    {
        var fade = Fx.m_FadeAnimator!;
        // The screen is already clear, so this request has nothing to do. If it stayed pending, it
        // would lighten the screen again after the next call had darkened it, and the final state
        // would not be dark.
        Fx.FadeScreen(false, 0f);
        m_Host.StepSeconds(0.2f);
        Fx.FadeScreen(true, 0f);
        m_Host.StepSeconds(1f);

        Assert.Equal("dark", fade.CurrentState);
    }

    /// <summary>
    /// Keeps general reports in the order they arrive. Detailed ones are dropped, as no test here
    /// looks at them.
    /// </summary>
    private sealed class ReportLog : IMissionListener
    {
        public List<(GameEvent, global::Game.Scene)> General { get; } = [];

        public void ActiveMissionGen(GameEvent evt, global::Game.Scene scene) => General.Add((evt, scene));

        public void ActiveMission(GameEvent evt, global::Game.Scene scene, StatID detail)
        {
        }
    }
}
