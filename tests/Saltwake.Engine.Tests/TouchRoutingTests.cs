/*
 * Checks which collider or interface element receives a tap, and whether the engine reports the
 * pointer as over the interface. The world tests put crates with colliders and probes at one spot
 * and read the touches from the journal; the interface tests count clicks or read IsPointerOverUI.
 * Scenes are built by callbacks that run inside TestScene.Load, so objects captured there are
 * ready once it returns. Input is queued or sent as a tap, and frames must run before a queued
 * event or a changed interface shows in the result.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class TouchRoutingTests
{
    /// <summary>
    /// Serves as a world position and as a screen position. Without a camera in the scene the two
    /// agree here, as the case Cover.Nothing shows: a press at this point reaches the crate at this
    /// point.
    /// </summary>
    private static readonly Vector2 s_Spot = new(400, 300);

    [Fact]
    public void A_tap_goes_to_the_top_most_enabled_collider_only()
    {
        var journal = new Journal();
        var (host, crates) = Crates(journal);
        using var _ = host;

        host.TapWorld(s_Spot);
        // Top has the highest order, 9, but its collider starts disabled, so mid with 5 wins over
        // low with 1.
        Assert.Equal(["mid.OnTouchDown"], Touches(journal));

        crates["top"].GetComponent<BoxCollider2D>()!.Enabled = true;
        host.TapWorld(s_Spot);
        // Hiding the object takes top out of the running just as disabling its collider did, so
        // the next tap falls to mid again.
        crates["top"].SetActive(false);
        host.TapWorld(s_Spot);
        // Lands beside the crates and must add no entry, which is why three touches are expected
        // and not four.
        host.TapWorld(s_Spot + new Vector2(300, 0));
        Assert.Equal(["mid.OnTouchDown", "top.OnTouchDown", "mid.OnTouchDown"], Touches(journal));
    }

    [Fact]
    public void The_collider_a_touch_went_down_on_hears_its_release_wherever_the_finger_lets_go()
    {
        var journal = new Journal();
        var (host, _) = Crates(journal);
        using var _host = host;

        host.DragWorld(s_Spot, s_Spot + new Vector2(500, 0));
        // A full tap where the drag ended: no crate stands there, and mid must not hear this
        // second release, since the touch did not begin on it.
        host.TapWorld(s_Spot + new Vector2(500, 0));

        Assert.Equal(["mid.OnTouchDown", "mid.OnTouchUp"], journal.Entries.Where(e => e.Contains(".OnTouch", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tap_at_a_screen_point_reaches_the_collider_the_shown_camera_puts_there()
    {
        var journal = new Journal();
        using var host = TestScene.Load(scene =>
        {
            scene.Create("camera", localPosition: new Vector2(2000, 1000)).AddComponent<VirtualCamera>();
            var crate = scene.Create("crate", localPosition: new Vector2(2000, 1000));
            crate.AddComponent<BoxCollider2D>();
            Probe.On(crate, journal);
        });
        host.Step();

        // The camera and the crate share a place far from the origin, so the middle of the canvas
        // shows the crate. Reading the screen point as a world point would miss it.
        host.Tap(CameraBrain.CanvasSize / 2f);
        Assert.Equal(1, journal.Count("crate.OnTouchDown"));
    }

    public enum Cover
    {
        Button,
        DisabledButton,
        Text,
        Nothing,
    }

    [Theory]
    [InlineData(Cover.Button, false)]
    [InlineData(Cover.DisabledButton, true)]
    [InlineData(Cover.Text, true)]
    [InlineData(Cover.Nothing, true)]
    public void An_interface_element_over_a_collider_catches_the_tap_when_it_catches_the_pointer(Cover cover, bool worldTouched)
    {
        var journal = new Journal();
        var clicks = 0;
        using var host = TestScene.Load(scene =>
        {
            var crate = scene.Create("crate", localPosition: s_Spot);
            crate.AddComponent<BoxCollider2D>();
            Probe.On(crate, journal);
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            var element = scene.Create("element", canvas, s_Spot);
            // Cover.Nothing matches no case and leaves a bare element, which has nothing to catch
            // a pointer with.
            switch (cover)
            {
                case Cover.Button or Cover.DisabledButton:
                    var button = element.AddComponent<UIButton>();
                    // The handler is added to the disabled button too, so a count of zero there
                    // shows that it ignored the tap.
                    button.OnClick.Add(() => clicks++);
                    button.Enabled = cover == Cover.Button;
                    break;
                case Cover.Text:
                    element.AddComponent<UIText>();
                    break;
            }
        });

        host.Engine.Input.QueuePress(s_Spot);
        // Press and release go into separate frames so that the pointer test can be read while the
        // finger is down.
        host.Step();
        Assert.Equal(!worldTouched, host.Engine.Input.IsPointerOverUI);
        host.Engine.Input.QueueRelease(s_Spot);
        host.Step();

        Assert.Equal(worldTouched ? 1 : 0, journal.Count("crate.OnTouchDown"));
        Assert.Equal(cover == Cover.Button ? 1 : 0, clicks);
    }

    [Fact]
    public void Of_overlapping_buttons_the_one_drawn_last_takes_the_tap()
    {
        var clicks = new List<string>();
        var buttons = new Dictionary<string, SceneObject>();
        using var host = TestScene.Load(scene =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            // Added out of drawing order: "late" and "later" share the highest order, so the one added last is on top.
            foreach (var (name, order) in new[] { ("high", 4), ("late", 7), ("low", 0), ("later", 7), ("mid", 2) })
            {
                var element = scene.Create(name, canvas, s_Spot);
                element.SortingOrder = order;
                element.AddComponent<UIButton>().OnClick.Add(() => clicks.Add(name));
                buttons[name] = element;
            }
        });

        host.Tap(s_Spot);
        buttons["later"].SetActive(false);
        host.Tap(s_Spot);
        // Later is hidden and late falls from 7 to 1, so among high 4, mid 2, late 1 and low 0 the
        // tap goes to high.
        buttons["late"].SortingOrder = 1;
        host.Tap(s_Spot);

        Assert.Equal(["later", "late", "high"], clicks);
    }

    [Fact]
    public void A_button_inside_a_panel_button_takes_the_tap_from_its_parent_whatever_its_order()
    {
        var clicks = new List<string>();
        using var host = TestScene.Load(scene =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            var panel = scene.Create("panel", canvas, s_Spot);
            panel.SortingOrder = 5;
            panel.AddComponent<UIButton>().OnClick.Add(() => clicks.Add("panel"));
            var inner = scene.Create("inner", panel);
            // An order of -3 against the panel's 5 would lose between siblings, but a child still
            // lies above its parent.
            inner.SortingOrder = -3;
            inner.AddComponent<UIButton>().OnClick.Add(() => clicks.Add("inner"));
            // The label is added last over the same spot, but text does not catch the pointer by
            // default, so it must not take the tap from the button.
            scene.Create("label", panel).AddComponent<UIText>();
        });

        host.Tap(s_Spot);
        // Misses both buttons, so it must add no click.
        host.Tap(s_Spot + new Vector2(0, 300));

        Assert.Equal(["inner"], clicks);
    }

    public enum Change
    {
        Hide,
        Move,
        Shrink,
        Disable,
        StopCatching,
        MoveUnderHiddenParent,
        ScaleParent,
        Destroy,
        CanvasToWorld,
        RemoveComponent,
    }

    [Theory]
    [InlineData(Change.Hide)]
    [InlineData(Change.Move)]
    [InlineData(Change.Shrink)]
    [InlineData(Change.Disable)]
    [InlineData(Change.StopCatching)]
    [InlineData(Change.MoveUnderHiddenParent)]
    [InlineData(Change.ScaleParent)]
    [InlineData(Change.Destroy)]
    [InlineData(Change.CanvasToWorld)]
    [InlineData(Change.RemoveComponent)]
    public void With_the_pointer_still_the_pointer_over_interface_test_follows_every_change_of_the_interface(Change change)
    {
        // Filled by the scene builder and read by the changes below.
        Canvas? canvas = null;
        SceneObject? panel = null;
        SceneObject? shelf = null;
        using var host = TestScene.Load(scene =>
        {
            var root = scene.Create("canvas");
            canvas = root.AddComponent<Canvas>();
            // The panel's centre is 30 to the right of the pointer, so shrinking it to a width of
            // 20, 10 to each side, leaves the pointer outside.
            panel = scene.Create("panel", root, s_Spot + new Vector2(30, 0));
            panel.AddComponent<UIImage>();
            shelf = scene.Create("shelf", root);
            // Hidden from the start, so that a panel moved under it becomes inactive through its
            // parent while its own switch stays on.
            shelf.SetActive(false);
        });
        host.Engine.Input.QueueMove(s_Spot);
        host.Step(3);
        Assert.True(host.Engine.Input.IsPointerOverUI);

        var image = panel!.GetComponent<UIImage>()!;
        // Each action alters one thing about the panel, its image or its canvas. ScaleParent also
        // pulls the panel away: its offset of (430, 300) from the canvas shrinks to (43, 30). A
        // Change without an arm here throws instead of passing for an applied change.
        Action apply = change switch
        {
            Change.Hide => () => panel.SetActive(false),
            Change.Move => () => panel.LocalPosition += new Vector2(0, 200),
            Change.Shrink => () => image.Size = new Vector2(20, 40),
            Change.Disable => () => image.Enabled = false,
            Change.StopCatching => () => image.RaycastTarget = false,
            Change.MoveUnderHiddenParent => () => panel.SetParent(shelf),
            Change.ScaleParent => () => panel.Parent!.LocalScale = new Vector2(0.1f, 0.1f),
            Change.Destroy => () => host.Scene.Destroy(panel),
            Change.CanvasToWorld => () => canvas!.WorldSpace = true,
            Change.RemoveComponent => image.DestroySelf,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        apply();
        // No pointer event is queued after the first move, so the answer can only turn false
        // because the interface changed.
        host.Step(2);

        Assert.False(host.Engine.Input.IsPointerOverUI);
    }

    [Fact]
    public void An_element_shown_or_added_under_a_still_pointer_catches_it_from_the_next_frame()
    {
        SceneObject? root = null;
        using var host = TestScene.Load(scene =>
        {
            root = scene.Create("canvas");
            root.AddComponent<Canvas>();
        });
        host.Engine.Input.QueueMove(s_Spot);
        host.Step(2);
        Assert.False(host.Engine.Input.IsPointerOverUI);

        var late = host.Scene.Create("late", root, s_Spot);
        host.Step();
        // An object without a graphic catches nothing, even on a canvas and under the pointer.
        Assert.False(host.Engine.Input.IsPointerOverUI);
        // Text has to be told to catch the pointer; the button further down does so by default.
        late.AddComponent<UIText>().RaycastTarget = true;
        host.Step();
        Assert.True(host.Engine.Input.IsPointerOverUI);

        root!.SetActive(false);
        host.Step();
        Assert.False(host.Engine.Input.IsPointerOverUI);
        // The first canvas stays hidden, so only the new one with its button can turn the answer
        // true again.
        var second = host.Scene.Create("second");
        second.AddComponent<Canvas>();
        host.Scene.Create("cover", second, s_Spot).AddComponent<UIButton>();
        host.Step();
        Assert.True(host.Engine.Input.IsPointerOverUI);
    }

    /// <summary>
    /// Keeps only the touch-down entries, since the probes also write their lifecycle calls and
    /// releases to the journal.
    /// </summary>
    private static IEnumerable<string> Touches(Journal journal) =>
        journal.Entries.Where(e => e.EndsWith(".OnTouchDown", StringComparison.Ordinal));

    /// <summary>
    /// Stacks three crates on one spot, with top's collider disabled. The dictionary gives tests
    /// access to a crate by the name that also labels its probe. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Dictionary<string, SceneObject> Crates) Crates(Journal journal)
    {
        var crates = new Dictionary<string, SceneObject>();
        var host = TestScene.Load(scene =>
        {
            // Created top first, so only the sorting order can put them in order.
            foreach (var (name, order) in new[] { ("top", 9), ("low", 1), ("mid", 5) })
            {
                var crate = scene.Create(name, localPosition: s_Spot);
                crate.SortingOrder = order;
                crate.AddComponent<BoxCollider2D>().Enabled = name != "top";
                Probe.On(crate, journal);
                crates[name] = crate;
            }
        });
        return (host, crates);
    }
}
