namespace Saltwake.Engine;

/// <summary>
/// The process-wide slots (static instance fields) that this host's components filled, so that disposing the host
/// leaves none of them pointing into it.
/// </summary>
public sealed class HostSlots
{
    private readonly Dictionary<object, Action> m_Filled = [];

    /// <summary>Notes a filled slot; <paramref name="empty"/> empties it if it still holds what this host put there.</summary>
    public void Record(object slot, Action empty) => m_Filled[slot] = empty;

    public int Count => m_Filled.Count;

    public void EmptyAll()
    {
        foreach (var empty in m_Filled.Values)
        {
            empty();
        }

        m_Filled.Clear();
    }
}
