/*
 * Builds small scenes and checks what DrawListBuilder makes of them: a World list and a Screen
 * list of nodes in draw order, each node with its object, composed transform and alpha. Order is
 * tested by object name through the Build helper. The transform and camera tests keep their host
 * alive, since they compare the result with the engine's own positions, change poses or step the
 * scene.
 */
using System.Numerics;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Rendering;

public class DrawListBuilderTests
{
    private static SceneObject Sprite(LoadedScene scene, string name, int order, SceneObject? parent = null, Vector2 at = default)
    {
        var obj = scene.Create(name, parent, at);
        obj.SortingOrder = order;
        // The renderer is what puts an object in a draw list; one made by scene.Create alone only
        // groups its children.
        obj.AddComponent<SpriteRenderer>();
        return obj;
    }

    private static List<string> Names(IReadOnlyList<DrawNode> nodes) => nodes.Select(n => n.Object.Name).ToList();

    private static DrawListBuilder Build(Action<LoadedScene> build)
    {
        // The host is disposed on return, so callers look only at the lists the builder has
        // already filled.
        using var host = SceneFixture.Host(build);
        var builder = new DrawListBuilder();
        builder.Build(host.Scene);
        return builder;
    }

    [Fact]
    public void World_objects_draw_by_sorting_order_with_hierarchy_order_for_ties()
    {
        var list = Build(scene =>
        {
            var a = Sprite(scene, "a", 5);
            Sprite(scene, "a.child", 5, a);
            Sprite(scene, "a.under", -1, a);
            Sprite(scene, "sea", -100);
            Sprite(scene, "b", 5);
            Sprite(scene, "c", 0);
        });

        // A child's sorting order is not relative to its parent: "a.under" at -1 draws before "c"
        // at 0 although its parent has 5. The three objects at 5 keep tree order, parent before
        // child before next root.
        Assert.Equal(["sea", "a.under", "c", "a", "a.child", "b"], Names(list.World));
    }

    [Fact]
    public void Hidden_objects_and_their_children_are_left_out_but_disabled_renderers_only_themselves()
    {
        var list = Build(scene =>
        {
            var hidden = Sprite(scene, "hidden", 0);
            Sprite(scene, "hidden.child", 0, hidden);
            hidden.SetActive(false);
            var off = Sprite(scene, "off", 0);
            off.GetComponent<SpriteRenderer>()!.Enabled = false;
            Sprite(scene, "off.child", 0, off);
            scene.Create("empty");
        });

        // An inactive object takes its whole subtree with it, while a disabled renderer drops only
        // its own object. "empty" has no renderer and is left out as well.
        Assert.Equal(["off.child"], Names(list.World));
    }

    [Fact]
    public void Canvases_draw_after_the_world_in_their_order_with_siblings_sorted_stably()
    {
        var list = Build(scene =>
        {
            var top = scene.Create("top");
            top.AddComponent<Canvas>().Order = 10;
            Sprite(scene, "top.x", 0, top);
            var hud = scene.Create("hud");
            hud.AddComponent<Canvas>().Order = 0;
            var panel = Sprite(scene, "panel", 2, hud);
            Sprite(scene, "panel.label", -5, panel);
            Sprite(scene, "back", -1, hud);
            Sprite(scene, "front", 2, hud);
            Sprite(scene, "world", 1000);
        });

        Assert.Equal(["world"], Names(list.World));
        // "hud" was created after "top" but has the lower canvas order. Inside a canvas only
        // siblings are sorted, so "panel.label" at -5 stays right after its parent instead of
        // moving ahead of "back". "panel" and "front" tie at 2 and keep their creation order.
        Assert.Equal(["back", "panel", "panel.label", "front", "top.x"], Names(list.Screen));
    }

    [Fact]
    public void A_world_space_canvas_draws_its_widgets_among_the_world_objects_at_its_own_sorting_order()
    {
        var list = Build(scene =>
        {
            Sprite(scene, "ground", 0);
            var enemy = Sprite(scene, "enemy", 10, at: new Vector2(400, 300));
            var labels = scene.Create("labels", enemy, new Vector2(0, -80));
            labels.AddComponent<Canvas>().WorldSpace = true;
            labels.SortingOrder = 20;
            scene.Create("bar", labels).AddComponent<UIImage>();
            var name = scene.Create("name", labels, new Vector2(0, -20));
            name.AddComponent<UIText>();
            name.SortingOrder = -1;
            Sprite(scene, "splash", 30);
        });

        // The canvas takes part in the world order as one block at 20, between "enemy" at 10 and
        // "splash" at 30. The -1 of "name" counts only inside that block: it puts the name before
        // "bar" but not before "ground".
        Assert.Equal(["ground", "enemy", "name", "bar", "splash"], Names(list.World));
        Assert.Empty(list.Screen);
        // Offsets add up down the tree: y is 300 - 80 - 20 = 200, and x stays 400.
        Assert.Equal(new Vector2(400, 200), list.World.Single(n => n.Object.Name == "name").Transform.Translation);
    }

    [Fact]
    public void Transforms_compose_like_the_engine_and_poses_add_offset_scale_rotation_and_alpha_down_the_tree()
    {
        SceneObject? parent = null, child = null;
        using var host = SceneFixture.Host(scene =>
        {
            parent = Sprite(scene, "parent", 0, at: new Vector2(100, 50));
            parent.LocalScale = new Vector2(2, 3);
            parent.Transform.LocalRotation = 30;
            child = Sprite(scene, "child", 0, parent, new Vector2(10, -4));
            child.Transform.LocalRotation = -12;
            child.LocalScale = new Vector2(0.5f, 1);
        });
        var builder = new DrawListBuilder();
        builder.Build(host.Scene);
        var plain = builder.World.Single(n => n.Object == child);
        // Without poses the node must agree with the engine, first at the object's origin and then
        // at an off-centre point, which also shows errors in rotation and scale.
        AssertClose(child!.Position, plain.Transform.Translation);
        AssertClose(child.Transform.TransformPoint(new Vector2(7, 9)), Vector2.Transform(new Vector2(7, 9), plain.Transform));

        parent!.Pose = AnimPose.Identity with { Offset = new Vector2(0, 6), Scale = new Vector2(1.5f, 1.5f), Alpha = 0.5f, Rotation = 90 };
        child.Pose = AnimPose.Identity with { Alpha = 0.5f };
        // The same builder is used again, so Build has to replace the earlier nodes; leftovers
        // would make Single throw.
        builder.Build(host.Scene);
        var posed = builder.World.Single(n => n.Object == child);

        // The parent's pose joins its own values: scale (2 * 1.5, 3 * 1.5) = (3, 4.5), rotation 30
        // + 90 = 120 degrees, and y 50 + 6 = 56. Row vectors need the order scale, rotate,
        // translate. Alpha multiplies down the tree, so the child gets 0.5 * 0.5 = 0.25.
        var parentPosed = Matrix3x2.CreateScale(new Vector2(3, 4.5f)) * Matrix3x2.CreateRotation(MathF.PI * 120 / 180) * Matrix3x2.CreateTranslation(100, 56);
        AssertClose(Vector2.Transform(new Vector2(10, -4), parentPosed), posed.Transform.Translation);
        Assert.Equal(0.25f, posed.Alpha, 5);
        Assert.Equal(0.5f, builder.World.Single(n => n.Object == parent).Alpha, 5);
    }

    [Fact]
    public void The_camera_view_maps_world_points_as_the_hit_test_does()
    {
        using var host = SceneFixture.Host(scene =>
        {
            var cam = scene.Create("cam", null, new Vector2(300, 200)).AddComponent<VirtualCamera>();
            cam.Zoom = 1.6f;
            cam.AmplitudeGain = 12;
        });
        host.Step(7);
        var cameras = host.Engine.Cameras;
        // With no shake at this step the comparison below could not tell whether the view includes
        // it.
        Assert.NotEqual(Vector2.Zero, cameras.ShakeOffset);

        var view = PoseMath.CameraView(cameras);

        foreach (var world in (Vector2[])[new(0, 0), new(300, 200), new(-55, 910)])
        {
            // WorldToScreen is the engine's own mapping; if the view strayed from it, things would
            // be drawn away from where the engine places them.
            AssertClose(cameras.WorldToScreen(world), Vector2.Transform(world, view));
        }
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
