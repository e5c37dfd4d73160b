/*
 * Pins how a 1280 by 720 canvas is fitted into a window: one scale for both axes, equal bars on
 * the sides left over, and points mapped both ways between window and canvas.
 */
using System.Numerics;
using Saltwake.Desktop.App;

namespace Saltwake.Desktop.Tests.App;

public class LetterboxTests
{
    /// <summary>
    /// 640 by 720 is limited by its width: the scale is 640 / 1280 = 0.5, the canvas takes 360 of
    /// the 720 rows, and each bar gets 180.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(1280, 1000, 1f, 0, 140)]
    [InlineData(2000, 720, 1f, 360, 0)]
    [InlineData(640, 720, 0.5f, 0, 180)]
    public void Fits_the_canvas_keeping_its_aspect(int width, int height, float scale, float barX, float barY)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), box.Offset);
        Assert.Equal(new Vector2(width, height), box.Size + (2 * box.Offset));
    }

    [Fact]
    public void Window_points_map_to_canvas_points_through_the_bars()
    {
        var box = Letterbox.For(1280, 1000);

        Assert.Equal(new Vector2(640, 360), box.ToCanvas(new Vector2(640, 500)));
        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Vector2(0, 140)));
        Assert.True(box.ToCanvas(new Vector2(10, 20)).Y < 0, "a point on the top bar is above the canvas");
        Assert.Equal(new Vector2(300, 700), box.ToCanvas(box.ToWindow(new Vector2(300, 700))));
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        var box = Letterbox.For(0, 0);

        Assert.True(float.IsFinite(box.ToCanvas(new Vector2(5, 5)).X));
    }
}
