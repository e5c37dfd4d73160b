/*
 * Pairs a StatID with a count that StatManager raises in place before it saves the whole list.
 */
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
}
