namespace Saltwake.Desktop.Sprites;

/// <summary>
/// The raster size of a sprite drawn at a given size: its longest side rounded up to a multiple of
/// <see cref="Step"/> pixels, so a sprite that grows and shrinks a little reuses the same texture.
/// </summary>
public static class SizeBucket
{
    public const int Step = 32;
    public const int Largest = 2048;

    /// <summary>How much smaller or larger than the size drawn a held raster may be and still be drawn.</summary>
    private const float SmallestStandIn = 0.87f;
    private const float LargestStandIn = 1.34f;

    /// <summary>The longest side, in pixels, to rasterize a sprite of the given size at for its drawn size.</summary>
    public static int For(float spriteWidth, float spriteHeight, float drawnWidth, float drawnHeight)
    {
        var pixelsPerUnit = MathF.Max(Ratio(drawnWidth, spriteWidth), Ratio(drawnHeight, spriteHeight));
        var longest = pixelsPerUnit * MathF.Max(spriteWidth, spriteHeight);
        var steps = (int)MathF.Ceiling(MathF.Min(longest, Largest) / Step);
        return Math.Clamp(steps, 1, Largest / Step) * Step;
    }

    /// <summary>The raster width and height for a longest side, keeping the sprite's aspect.</summary>
    public static (int Width, int Height) Raster(float spriteWidth, float spriteHeight, int longest)
    {
        var k = longest / MathF.Max(spriteWidth, spriteHeight);
        return (Math.Max(1, (int)MathF.Round(spriteWidth * k)), Math.Max(1, (int)MathF.Round(spriteHeight * k)));
    }

    /// <summary>
    /// Of the buckets already rasterized, the closest to the one wanted (by ratio) that may stand in for it: at most
    /// a little smaller or a third larger; null when none is near enough.
    /// </summary>
    public static int? Closest(IEnumerable<int> held, int wanted)
    {
        int? best = null;
        var bestDistance = float.MaxValue;
        foreach (var size in held)
        {
            var distance = MathF.Abs(MathF.Log(size / (float)wanted));
            if (StandsIn(size, wanted) && distance < bestDistance)
            {
                (best, bestDistance) = (size, distance);
            }
        }

        return best;
    }

    /// <summary>Whether a raster of one size may be drawn for another: at most a little smaller or a third larger.</summary>
    public static bool StandsIn(int held, int wanted) => held / (float)wanted is >= SmallestStandIn and <= LargestStandIn;

    private static float Ratio(float drawn, float own) => own > 0 && float.IsFinite(drawn) ? MathF.Abs(drawn) / own : 0f;
}
