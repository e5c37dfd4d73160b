/*
 * Exercises scene loading, object and component searches, and activity in the hierarchy on a
 * headless engine. Apart from one test on loose objects, the scenarios start from Harbour, which
 * registers three scenes, each with one probed ship, and loads "Menu". A test then makes its
 * change and calls Step to run frames: loads need a frame to take effect, while searches and
 * activity are read right after a change. The ships' lifecycle calls land in the journal passed to
 * Harbour, and FrameCounter counts its own wake-ups and updates.
 */
namespace Saltwake.Engine.Tests;

public class SceneTests
{
    [Theory]
    [InlineData("Map2", 1, true)]
    [InlineData("Map2", 1, false)]
    [InlineData("Victory", 4, true)]
    [InlineData("Victory", 4, false)]
    public void A_scene_loads_by_name_or_build_index_at_the_end_of_the_frame(string name, int index, bool byName)
    {
        var journal = new Journal();
        using var host = Harbour(journal);
        var menuShip = host.Scene.FindByName("ship")!;
        host.Step();

        if (byName)
        {
            host.Engine.Scenes.Load(name);
        }
        else
        {
            host.Engine.Scenes.Load(index);
        }

        // Load only requests the change: the old scene stays current until the step below has run
        // its frame.
        Assert.Equal("Menu", host.Scene.Name);
        host.Step();
        Assert.Equal((name, index), (host.Scene.Name, host.Scene.BuildIndex));
        Assert.False(menuShip.Exists());
        // The probe labels carry the scene name, so the two ships stay apart in the shared
        // journal. Exact counts of one rule out a second teardown or a second wake-up.
        Assert.Equal(1, journal.Count("Menu.OnDestroy"));
        Assert.Equal(1, journal.Count(name + ".Awake"));
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        using var host = Harbour(new Journal());

        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.Load("Atlantis"));
        // The registered indices are 0, 1 and 4, so 9 matches no scene.
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.Load(9));
    }

    [Fact]
    public void An_object_kept_across_loads_keeps_its_state_and_components_and_runs_on()
    {
        var journal = new Journal();
        using var host = Harbour(journal);
        var keeper = host.Scene.Create("keeper");
        var parrot = host.Scene.Create("parrot", keeper);
        var counter = keeper.AddComponent<FrameCounter>();
        parrot.Tag = "Parrot";
        // Only the child is passed, yet its parent must survive too, with its components.
        host.Engine.Scenes.DontDestroyOnLoad(parrot);
        host.Step(3);

        host.Engine.Scenes.Load("Map2");
        host.Step();
        host.Engine.Scenes.Load("Victory");
        host.Step();

        Assert.True(keeper.Exists());
        Assert.Same(counter, keeper.GetComponent<FrameCounter>());
        // Three frames in Menu and one in each of the two loading steps: 3 + 1 + 1 = 5. A frame
        // that ends in a load still updates the kept object once.
        Assert.Equal(5, counter.m_Frames);
        Assert.Equal(1, counter.m_Awakes);
        // The current scene is now Victory, so the kept object must have moved into it, where the
        // tag search below also finds its child.
        Assert.Same(host.Scene, keeper.Scene);
        Assert.Same(parrot, host.Scene.FindWithTag("Parrot"));
        host.Step();
        Assert.Equal(6, counter.m_Frames);
    }

    [Fact]
    public void An_asynchronous_load_held_back_stops_at_ninety_percent_until_allowed()
    {
        using var host = Harbour(new Journal());
        var load = host.Engine.Scenes.LoadAsync("Map2");
        load.AllowSceneActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            progress.Add(load.Progress);
        }

        // Comparing the list with its sorted copy shows that progress never falls. Equal
        // neighbours are allowed, as they must be once the load waits at 0.9.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", host.Scene.Name);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Map2", host.Scene.Name);
    }

    [Fact]
    public void A_search_into_a_list_replaces_its_content_with_the_active_components_in_creation_order()
    {
        using var host = Harbour(new Journal());
        var counters = new List<FrameCounter>();
        foreach (var name in new[] { "a", "b", "c" })
        {
            counters.Add(host.Scene.Create(name).AddComponent<FrameCounter>());
        }

        // The list starts with the third counter in it, so a search that appended would give four
        // entries, c first.
        var found = new List<FrameCounter> { counters[2] };
        host.Scene.FindComponents(found);
        Assert.Equal(counters, found);

        // Two ways to be inactive: b through its object, a through the component's own switch.
        // Only c is left.
        counters[1].SceneObject.SetActive(false);
        counters[0].Enabled = false;
        host.Scene.FindComponents(found);
        Assert.Equal([counters[2]], found);
        Assert.Equal(found, host.Scene.FindComponents<FrameCounter>());
        Assert.Same(counters[2], host.Scene.FindComponent<FrameCounter>());

        counters[0].Enabled = true;
        // No step runs before the next search: the component removed from c must be missing at
        // once, and the one on d present at once.
        counters[2].DestroySelf();
        var late = host.Scene.Create("d").AddComponent<FrameCounter>();
        Assert.Equal([counters[0], late], host.Scene.FindComponents<FrameCounter>());
        host.Scene.Destroy(late.SceneObject);
        host.Step();
        Assert.Equal([counters[0]], host.Scene.FindComponents<FrameCounter>());
        Assert.Empty(host.Scene.FindComponents<UnusedComponent>());
        Assert.Null(host.Scene.FindComponent<UnusedComponent>());
        Assert.Same(counters[0], host.Scene.FindComponent<FrameCounter>());
        // A search by the base type matches derived types too. The probe sits on the ship that the
        // Menu builder made before the counters, so it comes first.
        Assert.Equal([typeof(Probe), typeof(FrameCounter)], host.Scene.FindComponents<Component>().Select(c => c.GetType()));
    }

    [Fact]
    public void Activity_in_the_hierarchy_follows_every_switch_and_move_of_the_object_or_its_parents()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        var other = new SceneObject("other");
        middle.SetParent(root);
        leaf.SetParent(middle);
        bool[] Activity() => [root.ActiveInHierarchy, middle.ActiveInHierarchy, leaf.ActiveInHierarchy];

        root.SetActive(false);
        Assert.Equal([false, false, false], Activity());
        // The leaf's own switch changes while the root already hides it. It has to be remembered,
        // so turning the root on brings back middle but not leaf.
        leaf.SetActive(false);
        root.SetActive(true);
        Assert.Equal([true, true, false], Activity());
        leaf.SetActive(true);
        middle.SetActive(false);
        Assert.Equal([true, false, false], Activity());

        // Under other, the leaf no longer depends on middle, which is still off.
        leaf.SetParent(other);
        Assert.Equal([true, false, true], Activity());
        other.SetActive(false);
        middle.SetParent(other);
        // Middle's own switch is on again, but other is off and hides it.
        middle.SetActive(true);
        Assert.Equal([true, false, false], Activity());
        leaf.SetParent(root);
        Assert.Equal([true, false, true], Activity());
        other.SetActive(true);
        Assert.Equal([true, true, true], Activity());
    }

    [Fact]
    public void A_destroyed_object_still_reads_its_activity_through_the_parent_it_had()
    {
        using var host = Harbour(new Journal());
        var deck = host.Scene.Create("deck");
        var crate = host.Scene.Create("crate", deck);
        host.Scene.Destroy(crate);
        host.Step();

        var label = new SceneObject("label");
        var ink = new SceneObject("ink");
        ink.SetParent(label);
        // Ink already hangs under label, so attaching label to the destroyed crate has to reach a
        // grandchild of crate as well.
        label.SetParent(crate);

        deck.SetActive(false);
        Assert.Equal([false, false, false], new[] { crate, label, ink }.Select(o => o.ActiveInHierarchy));
        deck.SetActive(true);
        Assert.Equal([true, true, true], new[] { crate, label, ink }.Select(o => o.ActiveInHierarchy));

        var hold = host.Scene.Create("hold");
        hold.SetActive(false);
        // From this move on ink follows hold, which is off, and no longer deck, which is on.
        label.SetParent(hold);
        Assert.False(ink.ActiveInHierarchy);
        hold.SetActive(true);
        Assert.True(ink.ActiveInHierarchy);
    }

    [Fact]
    public void Searches_by_tag_find_active_objects_in_walk_order_and_by_name_any_object()
    {
        using var host = Harbour(new Journal());
        var scene = host.Scene;
        var hold = scene.Create("hold");
        var deck = scene.Create("deck");
        SceneObject Chest(string name, SceneObject parent)
        {
            var chest = scene.Create(name, parent);
            chest.Tag = "Chest";
            return chest;
        }

        // The inner call runs first, so wreck exists before sunk is put under it. With the lines
        // below, hold has wreck (with sunk) and twin, and deck has first (with inner), second and
        // twin.
        var sunk = Chest("sunk", Chest("wreck", hold));
        var first = Chest("first", deck);
        var inner = Chest("inner", first);
        var second = Chest("second", deck);
        scene.Create("twin", hold);
        scene.Create("twin", deck);
        hold.SetActive(false);

        // Hold is off, so wreck and sunk drop out although their own switches are on. A child
        // comes before its parent's next sibling: inner before second.
        Assert.Equal([first, inner, second], scene.FindAllWithTag("Chest"));
        Assert.Same(first, scene.FindWithTag("Chest"));
        Assert.Same(sunk, scene.FindByName("sunk"));
        Assert.Same(hold, scene.FindByName("twin")!.Parent);

        hold.SetActive(true);
        Assert.Equal(["wreck", "sunk", "first", "inner", "second"], scene.FindAllWithTag("Chest").Select(o => o.Name));
        first.SetActive(false);
        Assert.Same(scene.FindByName("wreck"), scene.FindWithTag("Chest"));
        Assert.Equal(["wreck", "sunk", "second"], scene.FindAllWithTag("Chest").Select(o => o.Name));
    }

    /// <summary>
    /// Attached to no object, so that searches for it have no match: an empty list, or null in the
    /// single form.
    /// </summary>
    private sealed class UnusedComponent : Component
    {
    }

    /// <summary>
    /// Index 4 leaves a gap after 1, so an index cannot pass for a position in the order of
    /// registration. A builder labels its ship's probe with the scene name, which lets the journal
    /// tell whose call it was.
    /// </summary>
    private static HeadlessHost Harbour(Journal journal) => TestScene.Loaded(
        new HeadlessHost(scenes =>
        {
            foreach (var (name, index) in new[] { ("Menu", 0), ("Map2", 1), ("Victory", 4) })
            {
                scenes.Register(name, index, scene => Probe.On(scene.Create("ship"), journal, name));
            }
        }),
        "Menu");

    private sealed class FrameCounter : Component
    {
        public int m_Frames;
        public int m_Awakes;

        protected internal override void Awake() => m_Awakes++;

        protected internal override void Update() => m_Frames++;
    }
}
