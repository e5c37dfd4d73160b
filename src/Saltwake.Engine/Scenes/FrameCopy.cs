namespace Saltwake.Engine;

/// <summary>
/// A copy of a list taken at the start of a frame, which the frame walks while the list changes. The copy's array is
/// kept from frame to frame and only the slots the last copy used beyond the new one are cleared, so a frame neither
/// allocates nor clears the whole copy, and no component stays held once it left the list.
/// </summary>
internal sealed class FrameCopy
{
    private Component[] m_Items = [];
    private int m_Count;

    public ReadOnlySpan<Component> Take(List<Component> list)
    {
        if (m_Items.Length < list.Count)
        {
            m_Items = new Component[Math.Max(list.Count, m_Items.Length * 2)];
        }

        list.CopyTo(m_Items);
        if (m_Count > list.Count)
        {
            Array.Clear(m_Items, list.Count, m_Count - list.Count);
        }

        m_Count = list.Count;
        return m_Items.AsSpan(0, m_Count);
    }
}
