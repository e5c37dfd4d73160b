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

        var hit = host.Scene.Raycast(origin, new Vector2(dx, dy) * 3f, distance);

        Assert.Equal(expected, hit?.Collider.SceneObject.Name);
        if (hit is { } h)
        {
            Assert.Equal(expectedDistance, h.Distance, 3);
            Assert.Equal(origin + (Vector2.Normalize(new Vector2(dx, dy)) * expectedDistance), h.Point);
        }
    }

    private static HeadlessHost Yard(bool disableBox) => TestScene.Load(scene =>
    {
        scene.Create("box").AddComponent<BoxCollider2D>().Enabled = !disableBox;
        scene.Create("circle", localPosition: new Vector2(200, 0)).AddComponent<CircleCollider2D>().Radius = 50f;
        var big = scene.Create("big", localPosition: new Vector2(0, 300));
        big.LocalScale = new Vector2(2, 2);
        big.AddComponent<BoxCollider2D>();
    });
}
