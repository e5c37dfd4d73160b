/*
 * Pins the arithmetic that picks raster sizes for sprites: For turns a drawn size into a bucket,
 * Raster turns a bucket into pixel dimensions, and Closest picks a held bucket that can serve a
 * wanted one.
 */
using Saltwake.Desktop.Sprites;

namespace Saltwake.Desktop.Tests.Sprites;

public class SizeBucketTests
{
    /// <summary>
    /// The larger stretch decides: 100x50 drawn at 100x200 is 4 times as tall, so 100 * 4 = 400
    /// rounds up to 416. Signs are ignored, and results stay within 32 and 2048.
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

    [Theory]
    [InlineData(100, 50, 128, 128, 64)]
    [InlineData(50, 100, 64, 32, 64)]
    [InlineData(1000, 1, 32, 32, 1)]
    public void The_raster_keeps_the_sprite_aspect(float w, float h, int bucket, int rasterW, int rasterH) =>
        Assert.Equal((rasterW, rasterH), SizeBucket.Raster(w, h, bucket));

    /// <summary>
    /// A held 1344 serves 1376 or 1024, but not 1568; 96 is too large for 64.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1344, null)]
    [InlineData(new[] { 1344 }, 1376, 1344)]
    [InlineData(new[] { 1344 }, 1568, null)]
    [InlineData(new[] { 1344, 1568 }, 1600, 1568)]
    [InlineData(new[] { 96 }, 64, null)]
    [InlineData(new[] { 64, 96 }, 64, 64)]
    [InlineData(new[] { 1344 }, 1024, 1344)]
    public void A_held_raster_stands_in_only_for_sizes_close_to_its_own(int[] held, int wanted, int? standIn) =>
        Assert.Equal(standIn, SizeBucket.Closest(held, wanted));
}
