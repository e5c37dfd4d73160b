/*
 * Checks how coroutines wait, nest and stop as frames pass. LoadRunner gives each test a host with
 * a Runner already in its first frame, and the test starts a sequence on it and moves time on with
 * Step, StepSeconds or StepUntil. Effects are seen through flags, counters or a Journal that the
 * sequences change after their waits. The caller of LoadRunner owns the host and disposes it.
 */
using System.Collections;

namespace Saltwake.Engine.Tests;

public class TimedSequenceTests
{
    public enum WaitKind
    {
        GameSeconds,
        RealSeconds,
    }

    /// <summary>
    /// The last number is the real time expected. At scale 0.3, 1.5 game seconds take 1.5 / 0.3 = 5
    /// real seconds, while a real-time wait of 1 second stays at 1.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.GameSeconds, 1.5f, 0.3f, 5f)]
    [InlineData(WaitKind.GameSeconds, 1.5f, 1f, 1.5f)]
    [InlineData(WaitKind.RealSeconds, 1f, 0.3f, 1f)]
    public void A_wait_takes_its_time_under_the_time_scale(WaitKind kind, float seconds, float scale, float expectedReal)
    {
        var (host, runner) = LoadRunner();
        using var _ = host;
        host.Engine.Time.TimeScale = scale;
        Wait wait = kind == WaitKind.GameSeconds ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        var done = false;
        runner.StartCoroutine(Sequence(wait, () => done = true));

        // Checks just before and just after the due time, for example at 4.9 and 5.1 seconds,
        // which leaves room for waits ending on whole frames.
        host.StepSeconds(expectedReal - 0.1f);
        Assert.False(done);
        host.StepSeconds(0.2f);
        Assert.True(done);
    }

    [Fact]
    public void Waiting_a_frame_from_a_frame_step_resumes_in_the_next_frame()
    {
        var (host, runner) = LoadRunner();
        using var _ = host;
        // The sequence has to start from within Update, where resuming in the same frame would be
        // possible. Starting it from the test would place it between frames.
        runner.m_StartInUpdate = true;
        host.Step();
        var startedAt = runner.m_StartedFrame;

        host.Step();
        Assert.Equal(startedAt + 1, runner.m_ResumedFrame);
    }

    [Fact]
    public void Wait_until_resumes_once_the_condition_holds()
    {
        var (host, runner) = LoadRunner();
        using var _ = host;
        var open = false;
        var done = false;
        runner.StartCoroutine(Sequence(new WaitUntil(() => open), () => done = true));
        host.Step(5);
        Assert.False(done);

        open = true;
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Nested_sequences_run_inside_their_parent_in_order()
    {
        var (host, runner) = LoadRunner();
        using var _ = host;
        var journal = new Journal();
        runner.StartCoroutine(Outer(runner, journal));
        // StartCoroutine runs at once up to the first real wait, even through a nested sequence,
        // so both entries exist before any Step.
        Assert.Equal(["outer start", "inner 1 start"], journal.Entries);

        Assert.True(host.StepUntil(() => journal.Entries.Contains("outer end"), 5f));
        Assert.Equal(["outer start", "inner 1 start", "inner 1 end", "inner 2 start", "inner 2 end", "outer end"], journal.Entries);
        // The two inner waits of 0.5 seconds run one after the other and add up to 1.0. Side by
        // side they would end at about 0.5.
        Assert.InRange(host.Engine.Time.Time, 1.0, 1.1);
    }

    // Destruction waits for the end of the frame, so the sequence still runs in that frame.
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void A_sequence_stops_with_its_object(bool destroy, int expectedTicks)
    {
        var (host, runner) = LoadRunner();
        using var _ = host;
        var ticks = 0;
        runner.StartCoroutine(Forever(() => ticks++));
        host.Step(3);
        Assert.Equal(3, ticks);

        if (destroy)
        {
            host.Scene.Destroy(runner.SceneObject);
        }
        else
        {
            runner.SceneObject.SetActive(false);
        }

        host.Step(3);
        // Switching the object on again must not revive the sequence, so the three frames that
        // follow add no ticks.
        runner.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(expectedTicks, ticks);
    }

    private static (HeadlessHost Host, Runner Runner) LoadRunner()
    {
        Runner? runner = null;
        var host = TestScene.Load(scene => runner = scene.Create("runner").AddComponent<Runner>());
        // Takes the runner through its first frame, so tests begin with a component that has
        // already started.
        host.Step();
        return (host, runner!);
    }

    private static IEnumerator Sequence(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            // The wait comes before the tick, so starting the sequence counts nothing and the
            // ticks equal the frames run.
            yield return null;
            tick();
        }
    }

    private static IEnumerator Outer(Component owner, Journal journal)
    {
        journal.Add("outer start");
        // Covers two ways to nest: yielding a bare enumerator, and yielding a coroutine already
        // started on the owner. The parent must wait for either one to end.
        yield return Inner("inner 1", journal);
        yield return owner.StartCoroutine(Inner("inner 2", journal));
        journal.Add("outer end");
    }

    private static IEnumerator Inner(string name, Journal journal)
    {
        journal.Add(name + " start");
        yield return new WaitForSeconds(0.5f);
        journal.Add(name + " end");
    }

    /// <summary>Runs sequences; on request starts one from its frame step that waits a single frame.</summary>
    private sealed class Runner : Component
    {
        public bool m_StartInUpdate;
        /// <summary>
        /// -1 marks a frame not yet recorded, so a sequence that never resumes cannot pass for one
        /// that did.
        /// </summary>
        public long m_StartedFrame = -1;
        public long m_ResumedFrame = -1;

        protected internal override void Update()
        {
            if (!m_StartInUpdate)
            {
                return;
            }

            // Cleared before starting, so one request leads to one sequence and later frames leave
            // the recorded numbers alone.
            m_StartInUpdate = false;
            m_StartedFrame = Time.FrameCount;
            StartCoroutine(OneFrame());
        }

        private IEnumerator OneFrame()
        {
            yield return null;
            m_ResumedFrame = Time.FrameCount;
        }
    }
}
