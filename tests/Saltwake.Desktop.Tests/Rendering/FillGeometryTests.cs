/*
 * Checks the triangle fans FillGeometry.Build makes for partly filled images, in a unit square
 * with y pointing down. The fan's first point is shared by all its triangles. The tests measure
 * the area covered, then where each fill method starts and which way it grows, and for radial
 * fills the angle at which the last edge stops.
 */
using System.Numerics;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Rendering;

public class FillGeometryTests
{
    private static List<Vector2> Fan(FillMethod method, float amount)
    {
        var fan = new List<Vector2>();
        FillGeometry.Build(method, amount, fan);
        return fan;
    }

    /// <summary>
    /// Adds up the signed areas of the triangles around fan[0]. (0,0), (1,0), (1,1) gives (1 * 1 -
    /// 0 * 1) / 2 = 0.5, positive because it turns clockwise with y down. Fewer than three points
    /// give 0.
    /// </summary>
    private static float Area(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i < fan.Count - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += ((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        return area;
    }

    /// <summary>
    /// An eighth of a turn covers the triangle from the centre to the top middle and the top right
    /// corner: 0.5 * 0.5 / 2 = 0.125. An amount of 3 counts as a full image.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f)]
    [InlineData(FillMethod.Vertical, 0.25f)]
    [InlineData(FillMethod.Radial, 0.125f)]
    [InlineData(FillMethod.Radial, 0.5f)]
    [InlineData(FillMethod.Radial, 0.875f)]
    [InlineData(FillMethod.Vertical, 1f)]
    [InlineData(FillMethod.Radial, 3f)]
    // Radial fills go by angle, which matches the area at each eighth of a turn.
    public void The_shown_part_covers_the_fill_amount_of_the_image(FillMethod method, float amount)
    {
        var fan = Fan(method, amount);

        // Positive area: the fan turns clockwise on screen (y down).
        Assert.Equal(Math.Min(amount, 1f), Area(fan), 3);
        Assert.All(fan, p => Assert.InRange(p.X, 0f, 1f));
        Assert.All(fan, p => Assert.InRange(p.Y, 0f, 1f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Radial, -0.5f)]
    public void Nothing_is_shown_at_or_below_zero(FillMethod method, float amount) => Assert.Empty(Fan(method, amount));

    [Fact]
    public void Horizontal_grows_from_the_left_and_vertical_from_the_bottom()
    {
        Assert.Equal(0.3f, Fan(FillMethod.Horizontal, 0.3f).Max(p => p.X), 5);
        Assert.Equal(0f, Fan(FillMethod.Horizontal, 0.3f).Min(p => p.X));
        // A vertical fill of 0.3 covers y from 0.7 down to 1, so its upper edge is at 1 - 0.3.
        Assert.Equal(0.7f, Fan(FillMethod.Vertical, 0.3f).Min(p => p.Y), 5);
        Assert.Equal(1f, Fan(FillMethod.Vertical, 0.3f).Max(p => p.Y));
    }

    [Fact]
    public void Radial_starts_at_the_top_and_turns_clockwise()
    {
        var quarter = Fan(FillMethod.Radial, 0.25f);

        Assert.Equal(new Vector2(0.5f, 0.5f), quarter[0]);
        Assert.Equal(new Vector2(0.5f, 0f), quarter[1]);
        // The corner has to be a point of the fan; going straight from the top middle to the right
        // middle would cut it off.
        Assert.Equal(new Vector2(1f, 0f), quarter[2]);
        Assert.Equal(1f, quarter[^1].X, 5);
        Assert.Equal(0.5f, quarter[^1].Y, 5);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.999f)]
    public void Radial_ends_at_the_angle_of_the_fill_amount(float amount)
    {
        var fan = Fan(FillMethod.Radial, amount);

        var end = fan[^1] - fan[0];
        // Atan2(x, -y) is 0 straight up and grows clockwise, but turns negative past half a turn;
        // adding a full turn and taking the remainder brings it into 0 to Tau. For 0.6 the angle
        // is -144 degrees, which becomes 216, and 0.6 * 360 is 216.
        var clockwiseFromUp = (MathF.Atan2(end.X, -end.Y) + MathF.Tau) % MathF.Tau;
        Assert.Equal(amount * MathF.Tau, clockwiseFromUp, 3);
        Assert.True(Area(fan) > 0f);
    }
}
