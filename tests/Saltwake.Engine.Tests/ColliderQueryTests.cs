/*
 * Checks point and ray queries against the colliders of a scene. Yard builds a fixed layout of two
 * boxes and a circle, and the tests query it directly or after adding and destroying colliders.
 * Queries run without a step in between, except where a whole object is destroyed, which needs the
 * frame to end.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class ColliderQueryTests
{
    // A box of 100 at the origin, a circle of radius 50 at (200, 0), and a box scaled to 200 at (0, 300).
    [Theory]
    [InlineData(40f, 40f, "box")]
    [InlineData(-50f, 50f, "box")]
    [InlineData(0f, 60f, null)]
    [InlineData(230f, 0f, "circle")]
    [InlineData(236f, 36f, null)]
    [InlineData(90f, 390f, "big")]
    public void OverlapPoint_finds_the_collider_under_a_point(float x, float y, string? expected)
    {
        using var host = Yard(disableBox: false);

        Assert.Equal(expected, host.Scene.OverlapPoint(new Vector2(x, y))?.SceneObject.Name);
    }

    /// <summary>
    /// From x = -500 the box begins at -50, giving 450; with the box disabled the ray runs on to
    /// the circle's edge at 150, giving 650. A ray starting inside a collider hits at distance 0,
    /// and a limit of 400 stops short of the box.
    /// </summary>
    [Theory]
    [InlineData(-500f, 0f, 1f, 0f, float.PositiveInfinity, false, "box", 450f)]
    [InlineData(-500f, 0f, 1f, 0f, float.PositiveInfinity, true, "circle", 650f)]
    [InlineData(500f, 0f, -1f, 0f, float.PositiveInfinity, false, "circle", 250f)]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, false, "box", 0f)]
    [InlineData(-500f, 0f, 1f, 0f, 400f, false, null, 0f)]
    [InlineData(-500f, 0f, 0f, 1f, float.PositiveInfinity, false, null, 0f)]
    [InlineData(-500f, 0f, -1f, 0f, float.PositiveInfinity, false, null, 0f)]
    public void Raycast_reports_the_nearest_enabled_hit_or_a_miss(
        float ox, float oy, float dx, float dy, float distance, bool disableBox, string? expected, float expectedDistance)
    {
        using var host = Yard(disableBox);
        var origin = new Vector2(ox, oy);

        // The direction is tripled to show that distances are in world units and do not depend on
        // its length.
        var hit = host.Scene.Raycast(origin, new Vector2(dx, dy) * 3f, distance);

        // A miss leaves hit null, which must match a null expected name; the distance and point
        // are compared just for real hits.
        Assert.Equal(expected, hit?.Collider.SceneObject.Name);
        if (hit is { } h)
        {
            Assert.Equal(expectedDistance, h.Distance, 3);
            Assert.Equal(origin + (Vector2.Normalize(new Vector2(dx, dy)) * expectedDistance), h.Point);
        }
    }

    [Fact]
    public void Colliders_added_removed_or_destroyed_during_play_are_found_or_gone_at_once()
    {
        using var host = Yard(disableBox: false);
        var spot = new Vector2(10, 10);
        var crate = host.Scene.Create("crate", localPosition: spot);
        // The higher sorting order puts the crate above the box at the same spot, so it comes
        // first in the results.
        crate.SortingOrder = 3;
        var lid = crate.AddComponent<CircleCollider2D>();
        Assert.Equal("crate", host.Scene.OverlapPoint(spot)?.SceneObject.Name);
        Assert.Equal(["crate", "box"], host.Scene.OverlapPointAll(spot).Select(c => c.SceneObject.Name));
        var buoy = host.Scene.Create("buoy", localPosition: new Vector2(600, -300)).AddComponent<CircleCollider2D>();
        Assert.Equal("buoy", host.Scene.Raycast(new Vector2(600, -500), Vector2.UnitY)?.Collider.SceneObject.Name);

        // Destroying a single collider removes it from queries at once, with no step before the
        // checks.
        lid.DestroySelf();
        buoy.DestroySelf();
        Assert.Null(host.Scene.Raycast(new Vector2(600, -500), Vector2.UnitY));
        Assert.Equal("box", host.Scene.OverlapPoint(spot)?.SceneObject.Name);

        crate.AddComponent<BoxCollider2D>();
        host.Scene.Destroy(crate);
        host.Step();
        Assert.Equal(["box"], host.Scene.OverlapPointAll(spot).Select(c => c.SceneObject.Name));
    }

    /// <summary>
    /// The caller disposes the host. A disabled box stays in the scene but must be ignored by the
    /// queries.
    /// </summary>
    private static HeadlessHost Yard(bool disableBox) => TestScene.Load(scene =>
    {
        scene.Create("box").AddComponent<BoxCollider2D>().Enabled = !disableBox;
        scene.Create("circle", localPosition: new Vector2(200, 0)).AddComponent<CircleCollider2D>().Radius = 50f;
        var big = scene.Create("big", localPosition: new Vector2(0, 300));
        big.LocalScale = new Vector2(2, 2);
        big.AddComponent<BoxCollider2D>();
    });
}
