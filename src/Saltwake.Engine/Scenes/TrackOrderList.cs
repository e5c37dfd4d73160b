namespace Saltwake.Engine;

/// <summary>
/// Some of a scene's components, kept in the order the scene took them in (their track numbers), which can be walked
/// while it changes: a walk visits, in that order, every component in the list at the moment the walk reaches its
/// place, up to the last one tracked when the walk began. Components join and leave as their state changes, so a
/// frame walks only those that can act instead of every one the scene holds.
/// </summary>
internal sealed class TrackOrderList
{
    private readonly List<Component> m_Items = [];
    private int m_Version;

    public void Insert(Component c)
    {
        m_Items.Insert(After(c.m_TrackNumber - 1), c);
        m_Version++;
    }

    public void Remove(Component c)
    {
        var at = After(c.m_TrackNumber - 1);
        if (at < m_Items.Count && ReferenceEquals(m_Items[at], c))
        {
            m_Items.RemoveAt(at);
            m_Version++;
        }
    }

    /// <summary>A walk over the components tracked up to <paramref name="last"/>.</summary>
    public Walk Begin(long last) => new(this, last);

    /// <summary>The index of the first component whose track number is greater than <paramref name="number"/>.</summary>
    private int After(long number)
    {
        int low = 0, high = m_Items.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (m_Items[mid].m_TrackNumber <= number)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    /// <summary>Where a walk stands: the last component visited, found again by its number when the list changed.</summary>
    public struct Walk(TrackOrderList list, long last)
    {
        private int m_Index = -1;
        private long m_Visited = long.MinValue;
        private int m_Version = list.m_Version;

        public Component? Next()
        {
            var at = m_Version == list.m_Version ? m_Index + 1 : list.After(m_Visited);
            if (at >= list.m_Items.Count || list.m_Items[at].m_TrackNumber > last)
            {
                return null;
            }

            var c = list.m_Items[at];
            (m_Index, m_Visited, m_Version) = (at, c.m_TrackNumber, list.m_Version);
            return c;
        }
    }
}
