/*
 * Exercises the three policies of SingleInstance: the newest wins, the first is kept, or the old
 * one is replaced. Small components call one policy each from Awake and pass their static Instance
 * field by reference, and the tests create copies by hand or by loading scenes in a headless host.
 * Those static fields outlive a single test, so a test must allow for what an earlier one left
 * behind.
 */
using Saltwake.Engine;

namespace Game.Tests;

public class SingleInstanceTests
{
    [Fact]
    public void Plain_lets_the_last_created_win_and_leaves_the_others_alone()
    {
        var made = new List<PlainController>();
        using var host = Host(scene =>
        {
            made.Add(scene.Create("first").AddComponent<PlainController>());
            made.Add(scene.Create("second").AddComponent<PlainController>());
        });
        Assert.Same(made[1], PlainController.Instance);

        var third = host.Scene.Create("third").AddComponent<PlainController>();
        // The step gives any pending destruction a chance to happen before the older copies are
        // checked.
        host.Step();
        Assert.Same(third, PlainController.Instance);
        Assert.All(made, c => Assert.True(c.Exists()));
    }

    [Fact]
    public void Keep_first_survives_loads_and_a_copy_from_reloading_its_scene_destroys_itself_untouched()
    {
        // The list is static and other tests here add to it, so without clearing it the search for
        // a single copy below could find strangers.
        KeptSettings.s_Copies.Clear();
        using var host = Host(scene => scene.Create("settings").AddComponent<KeptSettings>());
        host.Step();
        var first = KeptSettings.Instance!;
        // A value other than the "EN" set in Awake shows later whether the first instance was
        // initialised again.
        first.m_Language = "FR";

        host.Engine.Scenes.Load("Map2");
        host.Step();
        Assert.Same(first, KeptSettings.Instance);
        Assert.True(first.Exists());

        // Loading Menu again runs its builder a second time, which creates the rival copy.
        host.Engine.Scenes.Load("Menu");
        host.Step(2);

        var copy = Assert.Single(KeptSettings.s_Copies, c => c != first);
        Assert.False(copy.Exists());
        // Zero starts means the copy was destroyed before its Start could run.
        Assert.Equal(0, copy.m_Starts);
        Assert.Same(first, KeptSettings.Instance);
        Assert.True(first.Exists());
        Assert.Equal(("FR", 1), (first.m_Language, first.m_Starts));
        Assert.Equal([first], host.Scene.FindComponents<KeptSettings>());
    }

    [Fact]
    public void Keep_first_treats_an_instance_of_another_host_as_absent()
    {
        using var earlier = Host(scene => scene.Create("settings").AddComponent<KeptSettings>());
        // The earlier host is still undisposed when the second one loads, so the static field
        // holds an instance that belongs to another host.
        var stale = KeptSettings.Instance;
        using var host = Host(scene => scene.Create("settings").AddComponent<KeptSettings>());
        host.Step();

        Assert.NotSame(stale, KeptSettings.Instance);
        Assert.True(KeptSettings.Instance.Exists());
        Assert.Same(host.Scene, KeptSettings.Instance.SceneObject.Scene);
    }

    [Fact]
    public void Replace_old_destroys_the_previous_instance()
    {
        using var host = Host(scene => scene.Create("relics").AddComponent<ReplacingController>());
        // Held in a local because the static field is about to point at the replacement.
        var old = ReplacingController.Instance!;

        var replacement = host.Scene.Create("relics again").AddComponent<ReplacingController>();
        host.Step();

        Assert.Same(replacement, ReplacingController.Instance);
        Assert.False(old.Exists());
        Assert.True(replacement.Exists());
    }

    /// <summary>
    /// The menu builder runs on each load of Menu, while Map2 stays empty. The caller must dispose
    /// the returned host.
    /// </summary>
    private static HeadlessHost Host(Action<LoadedScene> menu)
    {
        var host = new HeadlessHost(scenes =>
        {
            scenes.Register("Menu", 0, menu);
            scenes.Register("Map2", 1, _ => { });
        });
        host.Load("Menu");
        return host;
    }

    private sealed class PlainController : Component
    {
        public static PlainController? Instance;

        protected override void Awake() => SingleInstance.Plain(ref Instance, this);
    }

    /// <summary>A settings object: the first copy keeps the player's choices.</summary>
    private sealed class KeptSettings : Component
    {
        public static readonly List<KeptSettings> s_Copies = [];
        public static KeptSettings? Instance;
        public string m_Language = "";
        public int m_Starts;

        protected override void Awake()
        {
            // Recorded before KeepFirst decides, so refused copies are listed too.
            s_Copies.Add(this);
            // Only an accepted instance goes on to set its defaults; a refused one must do nothing
            // more, as it is being destroyed.
            if (SingleInstance.KeepFirst(ref Instance, this))
            {
                m_Language = "EN";
            }
        }

        protected override void Start() => m_Starts++;
    }

    private sealed class ReplacingController : Component
    {
        public static ReplacingController? Instance;

        protected override void Awake() => SingleInstance.ReplaceOld(ref Instance, this);
    }
}
