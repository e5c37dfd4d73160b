/*
 * Checks when destroyed objects really go away and which callbacks they still receive. Destroy
 * marks an object, and the removal happens at the end of the frame, after which Exists reports
 * false on references that are still held. Probe components write their callbacks to a shared
 * Journal, so the tests can compare exact order, while Killer and SelfDestruct destroy objects
 * from inside callbacks.
 */
namespace Saltwake.Engine.Tests;

public class DestroyTests
{
    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_then_the_tree_tests_as_missing()
    {
        var journal = new Journal();
        SceneObject? ship = null;
        SceneObject? mast = null;
        Killer? killer = null;
        using var host = TestScene.Load(scene =>
        {
            // The killer updates first, so the ship still runs its frame step after being destroyed.
            killer = scene.Create("killer").AddComponent<Killer>();
            ship = scene.Create("ship");
            Probe.On(ship, journal);
            mast = scene.Create("mast", ship);
            Probe.On(mast, journal);
        });
        host.Step();
        // Fetched while the mast still exists, so that a held reference to a component can be
        // tested after the destroy as well.
        var mastProbe = mast!.GetComponent<Probe>();
        // Drops the start-up entries, leaving those of the frame under test.
        journal.Clear();

        killer!.m_Target = ship;
        host.Step();

        // Both objects still update in the frame of the destroy. Then the whole tree is disabled
        // before any of it is destroyed, with the parent ahead of its child in both passes.
        Assert.Equal(["ship.Update", "mast.Update", "ship.OnDisable", "mast.OnDisable", "ship.OnDestroy", "mast.OnDestroy"], journal.Entries);
        Assert.True(killer.m_SawTargetAfterDestroy);
        Assert.False(ship.Exists());
        Assert.False(mast.Exists());
        Assert.False(mastProbe.Exists());
        Assert.DoesNotContain(ship, host.Scene.Roots);
        host.Step();
        // Still six entries: a further frame neither updates the dead objects nor repeats their
        // callbacks.
        Assert.Equal(6, journal.Entries.Count);
    }

    [Fact]
    public void A_list_of_plain_references_can_be_filtered_by_existence()
    {
        var crew = new List<SceneObject>();
        using var host = TestScene.Load(scene =>
        {
            for (var i = 0; i < 3; i++)
            {
                crew.Add(scene.Create("pirate" + i));
            }
        });
        host.Scene.Destroy(crew[1]);
        // Destroying the same object twice, or null, must be harmless.
        host.Scene.Destroy(crew[1]);
        host.Scene.Destroy(null);
        host.Step();

        // The list still holds three non-null references, so a null check would keep pirate1;
        // Exists is what filters it out.
        Assert.Equal(["pirate0", "pirate2"], crew.Where(p => p.Exists()).Select(p => p.Name));
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time()
    {
        SceneObject? smoke = null;
        using var host = TestScene.Load(scene => smoke = scene.Create("smoke"));
        host.Engine.Time.TimeScale = 0.5f;
        host.Scene.Destroy(smoke, 1f);

        // At half speed 1.9 seconds count as 0.95 of game time, below the delay of 1; another 0.2
        // makes 1.05.
        host.StepSeconds(1.9f);
        Assert.True(smoke.Exists());
        host.StepSeconds(0.2f);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void An_object_destroyed_during_its_creation_step_never_starts()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene =>
        {
            var doomed = scene.Create("doomed");
            Probe.On(doomed, journal);
            // Added after the probe, so the journal is already listening when this component
            // destroys the object in Awake.
            doomed.AddComponent<SelfDestruct>();
        });
        host.Step();

        // The object is still enabled after its Awake, and it gets the matching OnDisable and
        // OnDestroy, but no start or update entry.
        Assert.Equal(["doomed.Awake", "doomed.OnEnable", "doomed.OnDisable", "doomed.OnDestroy"], journal.Entries);
    }

    /// <summary>Destroys its target in its frame step and checks it still exists for the rest of the frame.</summary>
    private sealed class Killer : Component
    {
        public SceneObject? m_Target;
        public bool m_SawTargetAfterDestroy;

        protected internal override void Update()
        {
            // Idle until a test sets a target, so earlier frames do nothing.
            if (m_Target is null)
            {
                return;
            }

            Destroy(m_Target);
            m_SawTargetAfterDestroy = m_Target.Exists();
            // Cleared so that the next frame does not destroy the target again.
            m_Target = null;
        }
    }

    private sealed class SelfDestruct : Component
    {
        protected internal override void Awake() => Destroy(SceneObject);
    }
}
