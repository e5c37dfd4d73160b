using Game;

/// <summary>One lifetime counter of the statistics file.</summary>
public sealed class Statistic
{
    private StatID SID;
    private int m_Value;

    public Statistic(StatID n, int val)
    {
        SID = n;
        m_Value = val;
    }

    public StatID ID
    {
        get => SID;
        set => SID = value;
    }

    public int Val
    {
        get => m_Value;
        set => m_Value = value;
    }

    /// <summary>A count held within what the file stores: zero up to the 32-bit maximum, never wrapping.</summary>
    public static int Saturated(long count) => (int)Math.Clamp(count, 0, int.MaxValue);
}
