/*
 * Pins down the order in which a scene runs the steps of its components: Awake, OnEnable, Start,
 * Update, OnDisable and OnDestroy. Probes write "label.Step" entries into a journal, the test host
 * advances the scene frame by frame, and the tests compare the entries with the expected sequence.
 * Small components at the end of the class change the scene from inside a frame, where it matters
 * whether the affected component's turn is still to come. Creation order sets that turn, so the
 * order of Create calls in the scene builders is part of each test.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Every_creation_step_of_a_loading_scene_runs_before_any_start_step()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene =>
        {
            var parent = scene.Create("a");
            Probe.On(parent, journal);
            Probe.On(scene.Create("b", parent), journal);
            Probe.On(scene.Create("c"), journal);
        });

        // The builder set the labels after adding the probes, so the creation steps ran after the build.
        Assert.Equal(["a.Awake", "b.Awake", "c.Awake"], journal.Entries.Where(e => e.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.DoesNotContain(journal.Entries, e => e.EndsWith(".Start", StringComparison.Ordinal));

        host.Step();
        // Compares the latest of the first Awakes with the earliest of the first Starts, so one
        // object starting before another has woken is enough to fail.
        var lastAwake = new[] { "a", "b", "c" }.Max(n => journal.First(n + ".Awake"));
        var firstStart = new[] { "a", "b", "c" }.Min(n => journal.First(n + ".Start"));
        Assert.True(lastAwake < firstStart);
        foreach (var n in new[] { "a", "b", "c" })
        {
            Assert.True(journal.First(n + ".Awake") < journal.First(n + ".OnEnable"));
            Assert.True(journal.First(n + ".OnEnable") < journal.First(n + ".Start"));
            Assert.True(journal.First(n + ".Start") < journal.First(n + ".Update"));
        }
    }

    [Fact]
    public void A_clone_made_mid_frame_wakes_at_once_and_starts_before_its_first_update()
    {
        var journal = new Journal();
        // Made outside any scene, so the template's own probe stays silent and the "clone" entries
        // come from the copy.
        var template = new SceneObject("clone");
        Probe.On(template, journal);
        Spawner? spawner = null;
        using var host = TestScene.Load(scene => spawner = scene.Create("spawner").AddComponent<Spawner>());
        // Lets the spawner run a frame with no template, so that the next frame is an ordinary one
        // in mid-life.
        host.Step();

        spawner!.m_Template = template;
        spawner.m_Journal = journal;
        host.Step();
        // "spawned" is added after Instantiate returns, so its place at the end shows that Awake
        // and OnEnable ran inside that call. Start and Update are absent because the clone came
        // during the frame steps, after that frame's start pass.
        Assert.Equal(["clone.Awake", "clone.OnEnable", "spawned"], journal.Entries);

        host.Step();
        Assert.Equal(["clone.Awake", "clone.OnEnable", "spawned", "clone.Start", "clone.Update"], journal.Entries);
    }

    [Fact]
    public void The_documented_order_runs_over_a_whole_life()
    {
        var journal = new Journal();
        SceneObject? obj = null;
        using var host = TestScene.Load(scene =>
        {
            obj = scene.Create("p");
            Probe.On(obj, journal);
        });
        host.Step(2);
        // Destroy only marks the object: the next frame still gives it a third Update, and
        // OnDisable and OnDestroy follow after that.
        host.Scene.Destroy(obj);
        host.Step();

        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.Update", "p.OnDisable", "p.OnDestroy"],
            journal.Entries);
    }

    [Fact]
    public void SetActive_disables_and_enables_the_whole_subtree_without_starting_again()
    {
        var journal = new Journal();
        SceneObject? parent = null;
        using var host = TestScene.Load(scene =>
        {
            parent = scene.Create("p");
            Probe.On(parent, journal);
            Probe.On(scene.Create("c", parent), journal);
        });
        host.Step();
        // Drops the entries of waking and starting, so a second Start after reactivation would
        // show up below.
        journal.Clear();

        parent!.SetActive(false);
        // No frame has run since SetActive, so the disable steps must happen within the call,
        // parent before child.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], journal.Entries);
        host.Step(3);
        // Three frames while hidden add nothing: the two OnDisable entries are still the only
        // ones.
        Assert.Equal(2, journal.Entries.Count);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update"], journal.Entries);
    }

    [Fact]
    public void An_object_inactive_at_load_wakes_only_when_first_activated()
    {
        var journal = new Journal();
        SceneObject? sleeper = null;
        using var host = TestScene.Load(scene =>
        {
            sleeper = scene.Create("s");
            Probe.On(sleeper, journal);
            // Switched off while the scene is still being built, before creation steps run, so not
            // even Awake may happen at load.
            sleeper.SetActive(false);
        });
        host.Step(2);
        Assert.Empty(journal.Entries);

        sleeper!.SetActive(true);
        // Both steps come within the SetActive call; Start waits for the next frame.
        Assert.Equal(["s.Awake", "s.OnEnable"], journal.Entries);
        host.Step();
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update"], journal.Entries);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var journal = new Journal();
        Probe? probe = null;
        // Enabled is set before the component is added, so it is never enabled on the way in. Its
        // object is active, which is why Awake still runs.
        using var host = TestScene.Load(scene =>
            probe = (Probe)scene.Create("d").AddComponent(new Probe { m_Journal = journal, m_Label = "d", Enabled = false }));
        host.Step(2);
        Assert.Equal(["d.Awake"], journal.Entries);

        probe!.Enabled = true;
        host.Step();
        // OnDisable follows at once, as no further frame is run before the check.
        probe.Enabled = false;
        Assert.Equal(["d.Awake", "d.OnEnable", "d.Start", "d.Update", "d.OnDisable"], journal.Entries);
    }

    [Fact]
    public void A_frame_step_inherited_from_a_base_class_runs_and_starts_still_reach_types_without_one()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene =>
        {
            var obj = scene.Create("o");
            obj.AddComponent(new StartOnly { m_Journal = journal });
            obj.AddComponent(new InheritedStep { m_Journal = journal });
        });

        host.Step(2);

        // Two frames give two "Step" entries through the inherited Update but one Start. StartOnly
        // has no Update of its own and must still be started.
        Assert.Equal(["StartOnly.Start", "Step", "Step"], journal.Entries);
    }

    [Fact]
    public void Start_steps_follow_the_order_of_creation_whatever_the_order_of_activation()
    {
        var journal = new Journal();
        var objects = new Dictionary<string, SceneObject>();
        using var host = TestScene.Load(scene =>
        {
            // Only b is active at load; a and c wake later, in the reverse of their creation
            // order.
            foreach (var (name, active) in new[] { ("a", false), ("b", true), ("c", false) })
            {
                objects[name] = scene.Create(name);
                Probe.On(objects[name], journal);
                objects[name].SetActive(active);
            }
        });

        // Activated c before a, yet the expected starts are a, b, c. Ordering by activation would
        // give b, c, a.
        objects["c"].SetActive(true);
        objects["a"].SetActive(true);
        host.Step();
        var late = host.Scene.Create("d");
        Probe.On(late, journal);
        host.Step();

        Assert.Equal(["a.Start", "b.Start", "c.Start", "d.Start"], journal.Entries.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_woken_component_moved_out_from_under_a_hidden_parent_starts_at_the_next_frame()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene => scene.Create("shown"));
        host.Step(2);
        var hidden = host.Scene.Create("hidden");
        var child = host.Scene.Create("c", hidden);
        Probe.On(child, journal);
        // Hidden before any frame has run, so the child has woken but not started. It must still
        // be waiting for its Start when it is moved.
        hidden.SetActive(false);
        host.Step(3);
        Assert.DoesNotContain("c.Start", journal.Entries);

        // The child's own active state is untouched; only the new parent makes it visible, so a
        // change of parent has to bring the pending Start back into play.
        child.SetParent(host.Scene.FindByName("shown"));
        host.Step();

        Assert.Equal(["c.Start", "c.Update"], journal.Entries.Where(e => e is "c.Start" or "c.Update"));
    }

    [Theory]
    [InlineData("object shown")]
    [InlineData("parent shown")]
    [InlineData("moved under a shown parent")]
    [InlineData("component enabled")]
    [InlineData("enabled while hidden, then parent shown")]
    public void A_started_component_shown_by_an_earlier_frame_step_steps_in_that_same_frame(string how)
    {
        var journal = new Journal();
        Probe? probe = null;
        // Filled in after loading, because the actions need the probe's object. The shower's
        // lambda reads this variable when it is called, not when it is built.
        Action? show = null;
        using var host = TestScene.Load(scene =>
        {
            // Created first so that its Update runs before the probe's; the probe's turn in the
            // same frame is then still ahead.
            var shower = scene.Create("shower").AddComponent<Shower>();
            var shown = scene.Create("shown");
            var parent = scene.Create("parent");
            probe = Probe.On(scene.Create("p", parent), journal);
            shower.m_Show = () => show!();
        });
        // Gets the probe's Start over with, so the cases below are about a component that has
        // already started.
        host.Step();
        var obj = probe!.SceneObject;
        var parent = obj.Parent!;
        // Each case pairs a way to hide the probe with a way to show it again. The last arm serves
        // "component enabled".
        Action hide;
        (hide, show) = how switch
        {
            "object shown" => (() => obj.SetActive(false), () => obj.SetActive(true)),
            "parent shown" => (() => parent.SetActive(false), () => parent.SetActive(true)),
            "moved under a shown parent" => (() => parent.SetActive(false), () => obj.SetParent(host.Scene.FindByName("shown"))),
            "enabled while hidden, then parent shown" => (() =>
            {
                parent.SetActive(false);
                // Switching off and on under a hidden parent leaves Enabled true with nothing
                // visible yet, so showing the parent alone must bring the Update back.
                probe.Enabled = false;
                probe.Enabled = true;
            }, () => parent.SetActive(true)),
            _ => ((Action)(() => probe.Enabled = false), (Action)(() => probe.Enabled = true)),
        };
        hide();
        // Runs frames while hidden, so the scene has settled without the probe before it is shown
        // again.
        host.Step(2);
        journal.Clear();

        host.Scene.FindByName("shower")!.GetComponent<Shower>()!.m_Armed = true;
        host.Step();

        Assert.Contains("p.Update", journal.Entries);
    }

    [Fact]
    public void A_component_shown_by_a_later_frame_step_steps_from_the_next_frame()
    {
        var journal = new Journal();
        Probe? probe = null;
        Shower? shower = null;
        using var host = TestScene.Load(scene =>
        {
            // Created before the shower, the reverse of the test above: by the time the shower
            // acts, the probe's turn in that frame has passed.
            probe = Probe.On(scene.Create("p"), journal);
            shower = scene.Create("shower").AddComponent<Shower>();
            shower.m_Show = () => probe!.SceneObject.SetActive(true);
        });
        host.Step();
        probe!.SceneObject.SetActive(false);
        host.Step();
        journal.Clear();

        shower!.m_Armed = true;
        host.Step();
        Assert.DoesNotContain("p.Update", journal.Entries);

        host.Step();
        // Exactly one Update over the two frames, the one from the second.
        Assert.Equal(["p.Update"], journal.Entries.Where(e => e == "p.Update"));
    }

    [Fact]
    public void A_component_woken_by_an_earlier_start_step_starts_in_that_same_pass()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene =>
        {
            var starter = scene.Create("starter").AddComponent<Shower>();
            var late = scene.Create("late");
            Probe.On(late, journal);
            late.SetActive(false);
            // Runs inside the start pass. As "late" was created after the starter, its turn in
            // that pass is still to come, and one frame takes it from Awake to Update.
            starter.m_ShowAtStart = () => late.SetActive(true);
        });

        host.Step();

        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], journal.Entries);
    }

    [Fact]
    public void A_component_taken_off_by_an_earlier_frame_step_takes_no_step_in_that_frame()
    {
        var journal = new Journal();
        Probe? probe = null;
        Shower? remover = null;
        using var host = TestScene.Load(scene =>
        {
            // Created before the probe, so it removes the probe in the same frame before the
            // probe's Update is due.
            remover = scene.Create("remover").AddComponent<Shower>();
            probe = Probe.On(scene.Create("p"), journal);
            remover.m_Show = () => probe!.DestroySelf();
        });
        host.Step();
        journal.Clear();

        remover!.m_Armed = true;
        // The second frame shows that the removed component does not step later either.
        host.Step(2);

        Assert.Equal(["p.OnDisable", "p.OnDestroy"], journal.Entries);
    }

    /// <summary>Counts its frames; a subclass that adds nothing keeps the step.</summary>
    private class CountingStep : Component
    {
        public Journal? m_Journal;

        protected internal override void Update() => m_Journal?.Add("Step");
    }

    private sealed class InheritedStep : CountingStep
    {
    }

    private sealed class StartOnly : Component
    {
        public Journal? m_Journal;

        protected internal override void Start() => m_Journal?.Add("StartOnly.Start");
    }

    /// <summary>Clones its template once, during a frame step.</summary>
    private sealed class Spawner : Component
    {
        public SceneObject? m_Template;
        public Journal? m_Journal;

        protected internal override void Update()
        {
            if (m_Template is null)
            {
                return;
            }

            Instantiate(m_Template, Vector2.Zero);
            // Clearing the template makes this happen once; otherwise each later frame would add
            // another clone.
            m_Template = null;
            m_Journal?.Add("spawned");
        }
    }

    /// <summary>Once armed, shows something during its frame step, before the later components step.</summary>
    private sealed class Shower : Component
    {
        public Action? m_Show;
        /// <summary>
        /// Run from Start and not from Update, for changes made during the start pass; left null,
        /// it does nothing.
        /// </summary>
        public Action? m_ShowAtStart;
        public bool m_Armed;

        protected internal override void Start() => m_ShowAtStart?.Invoke();

        protected internal override void Update()
        {
            if (m_Armed)
            {
                // Disarmed before the action runs, so one arming gives one call.
                m_Armed = false;
                m_Show?.Invoke();
            }
        }
    }
}
