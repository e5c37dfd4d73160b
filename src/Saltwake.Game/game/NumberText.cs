namespace Game;

/// <summary>
/// The text last built from one or two numbers, kept so a label refreshed every frame builds a new string only
/// when a number it shows changed. Keep it in a field (not readonly) and read it through its Of methods.
/// </summary>
public struct NumberText
{
    private string? m_Text;
    private int m_First;
    private int m_Second;

    /// <summary>The text of <paramref name="format"/> for these numbers, built again only when one changed.</summary>
    public string Of(int first, int second, Func<int, int, string> format)
    {
        if (m_Text is null || first != m_First || second != m_Second)
        {
            m_Text = format(first, second);
            m_First = first;
            m_Second = second;
        }

        return m_Text;
    }

    /// <summary>The text of <paramref name="format"/> for one number, built again only when it changed.</summary>
    public string Of(int value, Func<int, string> format)
    {
        if (m_Text is null || value != m_First)
        {
            m_Text = format(value);
            m_First = value;
        }

        return m_Text;
    }
}
