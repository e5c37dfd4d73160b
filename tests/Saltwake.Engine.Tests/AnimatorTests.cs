/*
 * Steps an Animator on a headless host and checks its state, events, parameters and pose. Each
 * test gets its host and animator from Load, which fixes the step at 0.25, so a state of length 1
 * lasts four steps. Parameters set by a test take effect at the next step, which both enters the
 * new state and advances it: one step after a trigger, the new state is already a quarter through.
 * Many expected numbers below rest on this timing.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Shared by several tests, each with an animator of its own. Attack runs once and returns to
    /// idle through Next, while hurt can be entered from any state ("*") and is left when the Hurt
    /// flag is false.
    /// </summary>
    private static readonly AnimatorController s_Fighter = new(
        "idle",
        [
            new AnimState("idle", 1f) { Loop = true },
            new AnimState("attack", 1f)
            {
                Motions = [new MoveMotion(Vector2.Zero, new Vector2(100, -40))],
                EndEvent = "OnAttackEnd",
                EnterEvent = "OnAttackStart",
                Next = "idle",
            },
            new AnimState("hurt", 1f) { Loop = true },
        ],
        [
            new AnimTransition("idle", "attack", Trigger: "Attack"),
            new AnimTransition("*", "hurt", Bool: "Hurt"),
            new AnimTransition("hurt", "idle", Bool: "Hurt", BoolValue: false),
        ]);

    [Fact]
    public void A_trigger_changes_state_once_and_a_reset_trigger_does_not()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        animator.SetTrigger("Attack");
        // Withdrawn before a step could see it, the trigger must leave no trace.
        animator.ResetTrigger("Attack");
        host.Step();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("Attack");
        host.Step();
        Assert.Equal("attack", animator.CurrentState);
        // Taking the transition uses the trigger up; otherwise it would fire again on the return
        // to idle.
        Assert.False(animator.IsTriggerSet("Attack"));
    }

    [Fact]
    public void A_boolean_holds_its_state_while_set()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        animator.SetBool("Hurt", true);
        // The "*" transition still matches while in hurt, yet the state stays hurt over several
        // steps until the flag is cleared.
        host.Step(3);
        Assert.Equal("hurt", animator.CurrentState);
        Assert.True(animator.GetBool("Hurt"));

        animator.SetBool("Hurt", false);
        host.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void The_end_of_a_state_calls_its_handler_on_every_component_then_moves_on()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        var listeners = new[] { animator.SceneObject.AddComponent<AttackListener>(), animator.SceneObject.AddComponent<AttackListener>() };
        animator.SetTrigger("Attack");
        // Three steps bring attack to 0.75, just short of its end. The fourth reaches 1 and fires
        // the end event.
        host.Step(3);
        Assert.All(listeners, l => Assert.Equal(0, l.m_Ends));

        host.Step();
        Assert.All(listeners, l => Assert.Equal(1, l.m_Ends));
        Assert.Equal("idle", animator.CurrentState);
        // The state is already idle, but the pose is still the last one of attack, so the full
        // motion is shown before idle takes over.
        Assert.Equal(new Vector2(100, -40), animator.SceneObject.Pose.Offset);

        host.Step(8);
        Assert.All(listeners, l => Assert.Equal(1, l.m_Ends));
        Assert.Equal(Vector2.Zero, animator.SceneObject.Pose.Offset);
    }

    [Fact]
    public void Entering_a_state_calls_its_enter_handler_once_in_the_frame_it_begins()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        var listener = animator.SceneObject.AddComponent<AttackListener>();
        host.Step(2);
        Assert.Equal(0, listener.m_Starts);

        animator.SetTrigger("Attack");
        // The enter handler runs within the same step that takes the transition, not one step
        // later.
        host.Step();
        Assert.Equal(1, listener.m_Starts);

        // Ten more steps run past the end of attack and back into idle, so neither playing on nor
        // leaving calls the handler again.
        host.Step(10);
        Assert.Equal(1, listener.m_Starts);
    }

    [Fact]
    public void Rebind_returns_to_the_initial_state_with_parameters_and_pose_cleared()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        animator.SetTrigger("Attack");
        host.Step(2);
        // No transition uses "Other", so a step would not consume it; it can be gone only because
        // Rebind cleared it.
        animator.SetTrigger("Other");
        animator.SetBool("Hurt", true);

        animator.Rebind();

        Assert.Equal("idle", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Other"));
        Assert.False(animator.GetBool("Hurt"));
        Assert.Equal(AnimPose.Identity.Offset, animator.SceneObject.Pose.Offset);
        // Had the Hurt flag survived the rebind, this step would move to hurt.
        host.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void A_rebind_takes_the_first_pose_of_the_initial_state_before_the_next_step()
    {
        // A panel that pops in from nothing must not be drawn whole for the frame it is shown in.
        var popIn = new AnimatorController(
            "pop",
            [new AnimState("pop", 1f) { Motions = [new ScaleMotion(Vector2.Zero, Vector2.One), new FadeMotion(0f, 1f)] }],
            []);
        var (host, animator) = Load(popIn);
        using var _ = host;
        // Read before the test steps the host: setting up the animator already applies the first
        // pose.
        Assert.Equal(Vector2.Zero, animator.SceneObject.Pose.Scale);
        // Eight steps reach time 2, twice the length; a state that does not loop stays at its
        // final pose.
        host.Step(8);
        Assert.Equal(Vector2.One, animator.SceneObject.Pose.Scale);

        animator.Rebind();

        Assert.Equal((Vector2.Zero, 0f), (animator.SceneObject.Pose.Scale, animator.SceneObject.Pose.Alpha));
    }

    [Fact]
    public void Motions_of_a_state_shape_the_pose_over_its_length()
    {
        Sprite[] frames = [new("f0", 8, 8), new("f1", 8, 8), new("f2", 8, 8), new("f3", 8, 8)];
        var look = new AnimatorController(
            "show",
            [
                new AnimState("show", 1f)
                {
                    Motions =
                    [
                        new MoveMotion(Vector2.Zero, new Vector2(100, -40)),
                        new ScaleMotion(Vector2.One, new Vector2(2f, 0.5f)),
                        new FadeMotion(1f, 0f),
                        new FramesMotion(frames),
                    ],
                },
            ],
            []);
        var (host, animator) = Load(look);
        using var _ = host;

        // Two steps reach the halfway point, so each motion is midway: the offset is (50, -20),
        // and of four frames the index is 0.5 * 4 = 2.
        host.Step(2);
        var mid = animator.SceneObject.Pose;
        Assert.Equal(new Vector2(50, -20), mid.Offset);
        Assert.Equal(new Vector2(1.5f, 0.75f), mid.Scale);
        Assert.Equal(0.5f, mid.Alpha);
        Assert.Same(frames[2], mid.Sprite);

        // Time is now 1.5, past the end. The motions hold their end values and the frame index
        // stays on the last one, 3.
        host.Step(4);
        var end = animator.SceneObject.Pose;
        Assert.Equal(new Vector2(100, -40), end.Offset);
        Assert.Equal(new Vector2(2f, 0.5f), end.Scale);
        Assert.Equal(0f, end.Alpha);
        Assert.Same(frames[3], end.Sprite);
    }

    [Fact]
    public void A_shake_jitters_the_pose_and_settles_at_the_end()
    {
        var shake = new AnimatorController("shake", [new AnimState("shake", 1f) { Motions = [new ShakeMotion(10f, 1.25f)] }], []);
        var (host, animator) = Load(shake);
        using var _ = host;

        // Halfway through, the offset must be non-zero but no longer than the amplitude of 10. Its
        // exact value is left unchecked.
        host.Step(2);
        Assert.NotEqual(Vector2.Zero, animator.SceneObject.Pose.Offset);
        Assert.True(animator.SceneObject.Pose.Offset.Length() <= 10f);
        host.Step(4);
        Assert.Equal(Vector2.Zero, animator.SceneObject.Pose.Offset);
    }

    /// <summary>
    /// List order decides, not how specific a transition is. From attack, "Hit" gives hurt because
    /// the "*" entry stands before attack to dodge; "Roll" gives dodge because there the specific
    /// entry comes first. From dodge, "Roll" skips the first entry and reaches the last.
    /// </summary>
    [Theory]
    [InlineData("idle", "Roll", "hurt")]
    [InlineData("attack", "Roll", "dodge")]
    [InlineData("attack", "Hit", "hurt")]
    [InlineData("dodge", "Hit", "hurt")]
    [InlineData("dodge", "Roll", "hurt")]
    public void The_first_transition_in_the_controller_order_that_leaves_the_state_is_taken(string from, string trigger, string expected)
    {
        var controller = new AnimatorController(
            "idle",
            [new AnimState("idle", 9f) { Loop = true }, new AnimState("attack", 9f), new AnimState("dodge", 9f), new AnimState("hurt", 9f)],
            [
                new AnimTransition("attack", "dodge", Trigger: "Roll"),
                new AnimTransition("*", "hurt", Trigger: "Hit"),
                new AnimTransition("attack", "dodge", Trigger: "Hit"),
                new AnimTransition("*", "hurt", Trigger: "Roll"),
            ]);
        var (host, animator) = Load(controller);
        using var _ = host;
        // Play sets the starting state directly, without a trigger. The length of 9 keeps it from
        // ending within the single step below.
        animator.Play(from);

        animator.SetTrigger(trigger);
        host.Step();

        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void A_controller_given_mid_state_takes_its_own_transitions_from_that_state()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        animator.SetTrigger("Attack");
        host.Step();
        Assert.Equal("attack", animator.CurrentState);

        // The new controller has no attack state, only a transition that leaves it. Ending in flee
        // shows that the current state outlived the swap; had the animator restarted in calm,
        // "Scare" would have matched calm to calm instead.
        animator.Controller = new AnimatorController(
            "calm",
            [new AnimState("calm", 1f) { Loop = true }, new AnimState("flee", 1f) { Loop = true }],
            [new AnimTransition("attack", "flee", Trigger: "Scare"), new AnimTransition("calm", "calm", Trigger: "Scare")]);
        animator.SetTrigger("Scare");
        host.Step();

        Assert.Equal("flee", animator.CurrentState);
    }

    [Fact]
    public void A_state_of_still_motions_holds_their_pose_and_one_moving_motion_moves_it()
    {
        var sprite = new Sprite("lit", 8, 8);
        var red = new Rgba(255, 0, 0);
        // Motions given one value hold it for the whole state. The two moves add up: (5, 6) + (1,
        // 1) = (6, 7).
        Motion[] still =
        [
            new MoveMotion(new Vector2(5, 6)),
            new ScaleMotion(new Vector2(2, 3)),
            new FadeMotion(0.5f),
            new RotateMotion(10f),
            new TintMotion(red),
            new FramesMotion(sprite),
            new MoveMotion(new Vector2(1, 1)),
        ];
        var look = new AnimatorController(
            "held",
            [
                new AnimState("held", 1f) { Loop = true, Motions = still },
                new AnimState("sway", 1f) { Loop = true, Motions = [.. still, new RotateMotion(0f, 90f)] },
                new AnimState("bare", 1f),
            ],
            [new AnimTransition("*", "sway", Trigger: "Sway"), new AnimTransition("*", "bare", Trigger: "Bare")]);
        var (host, animator) = Load(look);
        using var _ = host;

        for (var i = 0; i < 3; i++)
        {
            host.Step();
            var pose = animator.SceneObject.Pose;
            Assert.Equal((new Vector2(6, 7), new Vector2(2, 3), 0.5f, 10f), (pose.Offset, pose.Scale, pose.Alpha, pose.Rotation));
            Assert.Equal((sprite, red), (pose.Sprite, pose.Tint));
        }

        animator.SetTrigger("Sway");
        // Two steps put the added rotation at 45 of its 90 degrees, on top of the still 10, which
        // makes 55. The still offset is unchanged beside it.
        host.Step(2);
        Assert.Equal(55f, animator.SceneObject.Pose.Rotation);
        Assert.Equal(new Vector2(6, 7), animator.SceneObject.Pose.Offset);

        // The bare state has no motions, so offset and sprite must fall back to the identity pose
        // and not keep what the previous state wrote.
        animator.SetTrigger("Bare");
        host.Step();
        Assert.Equal(AnimPose.Identity.Offset, animator.SceneObject.Pose.Offset);
        Assert.Null(animator.SceneObject.Pose.Sprite);
    }

    [Fact]
    public void A_still_pose_held_is_taken_again_after_another_write_of_the_pose()
    {
        var held = new AnimatorController("held", [new AnimState("held", 1f) { Loop = true, Motions = [new MoveMotion(new Vector2(5, 6))] }], []);
        var (host, animator) = Load(held);
        using var _ = host;
        host.Step(2);

        // A write from outside the animator. The held pose has not changed since the last step,
        // but the next step must still put it back.
        animator.SceneObject.Pose = AnimPose.Identity;
        host.Step();

        Assert.Equal(new Vector2(5, 6), animator.SceneObject.Pose.Offset);
    }

    [Fact]
    public void A_pose_read_later_is_the_one_of_the_last_step_not_of_a_state_entered_since()
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        animator.SetTrigger("Attack");
        host.Step(2);

        // Play changes the state at once but not the pose, which stays at attack's halfway point
        // until the next step.
        animator.Play("idle");

        Assert.Equal(new Vector2(50, -20), animator.SceneObject.Pose.Offset);
        host.Step();
        Assert.Equal(Vector2.Zero, animator.SceneObject.Pose.Offset);
    }

    /// <summary>
    /// Idle has length 1, so normalized time is the fraction of the total: 5 * 0.25 = 1.25 gives
    /// 0.25, exactly 1 wraps to 0, and one step of 2.5 drops two whole loops and leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 5, 0.25f)]
    [InlineData(0.25f, 4, 0f)]
    [InlineData(2.5f, 1, 0.5f)]
    [InlineData(0.75f, 3, 0.25f)]
    public void A_looping_state_keeps_its_time_within_one_loop(float step, int steps, float normalized)
    {
        var (host, animator) = Load(s_Fighter);
        using var _ = host;
        host.FixedStep = step;

        host.Step(steps);

        Assert.Equal(normalized, animator.NormalizedTime, 5);
    }

    /// <summary>
    /// Builds a scene with one animator and hands back both; the caller must dispose the host. The
    /// animator is captured inside the build callback, so the callback has to run before
    /// TestScene.Load returns. A step of 0.25 is exact in binary, which lets tests compare most
    /// poses without a tolerance.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Load(AnimatorController controller)
    {
        Animator? animator = null;
        var host = TestScene.Load(scene =>
        {
            animator = scene.Create("fighter").AddComponent<Animator>();
            animator.Controller = controller;
        });
        host.FixedStep = 0.25f;
        return (host, animator!);
    }

    /// <summary>
    /// Counts the calls the animator makes. The method names must match EnterEvent and EndEvent of
    /// the attack state, as those strings are the sole link between them.
    /// </summary>
    private sealed class AttackListener : Component
    {
        public int m_Starts;
        public int m_Ends;

        public void OnAttackStart() => m_Starts++;

        public void OnAttackEnd() => m_Ends++;
    }
}
