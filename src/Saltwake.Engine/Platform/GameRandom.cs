namespace Saltwake.Engine;

/// <summary>
/// The one generator for every draw (xoshiro128**), seedable so a run is reproducible from its seed.
/// Integer ranges exclude the upper bound; float ranges include both ends; a chance test draws 0..99.
/// </summary>
public sealed class GameRandom
{
    private uint m_S0;
    private uint m_S1;
    private uint m_S2;
    private uint m_S3;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed;
        m_S0 = (uint)SplitMix(ref x);
        m_S1 = (uint)SplitMix(ref x);
        m_S2 = (uint)SplitMix(ref x);
        m_S3 = (uint)SplitMix(ref x);
    }

    public uint NextUInt()
    {
        var result = Rotl(m_S1 * 5, 7) * 9;
        var t = m_S1 << 9;
        m_S2 ^= m_S0;
        m_S3 ^= m_S1;
        m_S1 ^= m_S2;
        m_S0 ^= m_S3;
        m_S2 ^= t;
        m_S3 = Rotl(m_S3, 11);
        return result;
    }

    /// <summary>An integer from min to max − 1; min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A float from min to max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => MapToRange(NextUInt(), minInclusive, maxInclusive);

    /// <summary>Maps a raw draw onto min..max: the smallest draw gives min, the largest gives max.</summary>
    internal static float MapToRange(uint draw, float minInclusive, float maxInclusive)
    {
        // Weighting both ends, rather than adding a rounded width to min, lands exactly on max.
        var t = draw / (double)uint.MaxValue;
        return (float)((minInclusive * (1d - t)) + (maxInclusive * t));
    }

    /// <summary>A uniform integer 0..99 for percentage chance tests.</summary>
    public int Percent() => Range(0, 100);

    /// <summary>True with the given integer percentage chance.</summary>
    public bool Chance(int percent) => Percent() < percent;

    private static uint Rotl(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
