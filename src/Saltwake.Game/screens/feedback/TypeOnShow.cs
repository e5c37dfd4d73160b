using Game;
using Saltwake.Engine;

/// <summary>
/// Types a text box's line each time its bubble or panel is shown: the given wording lines, or else the text the
/// box was given before it was shown.
/// </summary>
public sealed class TypeOnShow : Component
{
    public Popup? m_Popup;
    public WordingId[] m_Lines = [];

    protected override void OnEnable()
    {
        if (m_Popup is null)
        {
            return;
        }

        string[] lines = m_Lines.Length > 0
            ? [.. m_Lines.Select(id => WordingManager.Instance?.GetWord(id) ?? EnumNames.Name(id))]
            : [m_Popup.m_TextUI?.Text ?? ""];
        m_Popup.StartDialogue(lines);
    }
}
