/*
 * Checks the two sizing steps for a sprite: SizeBucket.For picks a bucket from sprite and drawn
 * size, and SizeBucket.Raster turns the bucket into pixel dimensions.
 */
using Saltwake.Desktop.Sprites;

namespace Saltwake.Desktop.Tests.Sprites;

public class SizeBucketTests
{
    /// <summary>
    /// Drawn at 100x200, a 100x50 sprite is scaled 4 times by height, so its long side is 400 and
    /// rounds up to 416.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 100, 50, 128)]
    [InlineData(100, 50, 64, 32, 64)]
    [InlineData(100, 50, 64.5f, 32, 96)]
    [InlineData(100, 50, 1, 0.5f, 32)]
    [InlineData(100, 50, 0, 0, 32)]
    [InlineData(100, 50, -200, 100, 224)]
    [InlineData(100, 50, 100, 200, 416)]
    [InlineData(1280, 720, 5120, 2880, 2048)]
    [InlineData(100, 50, float.PositiveInfinity, 50, 128)]
    public void The_longest_side_rounds_up_to_a_bounded_step(float w, float h, float drawnW, float drawnH, int bucket) =>
        Assert.Equal(bucket, SizeBucket.For(w, h, drawnW, drawnH));

    /// <summary>
    /// 1000x1 at 32 would be 0.032 high, hence the floor of 1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 128, 128, 64)]
    [InlineData(50, 100, 64, 32, 64)]
    [InlineData(1000, 1, 32, 32, 1)]
    public void The_raster_keeps_the_sprite_aspect(float w, float h, int bucket, int rasterW, int rasterH) =>
        Assert.Equal((rasterW, rasterH), SizeBucket.Raster(w, h, bucket));
}
