using Game;
using Saltwake.Engine;

/// <summary>
/// Types a text box's line each time its bubble or panel is shown: the given wording lines or interface words, or
/// else the text the box was given before it was shown.
/// </summary>
public sealed class TypeOnShow : Component
{
    public Popup? m_Popup;
    public WordingId[] m_Lines = [];
    public UiWord[] m_Words = [];

    protected override void OnEnable()
    {
        if (m_Popup is null)
        {
            return;
        }

        var words = WordingManager.Instance;
        string[] lines = m_Lines.Length > 0 ? [.. m_Lines.Select(id => words?.GetWord(id) ?? EnumNames.Name(id))]
            : m_Words.Length > 0 ? [.. m_Words.Select(id => words?.GetWord(id) ?? EnumNames.Name(id))]
            : [m_Popup.m_TextUI?.Text ?? ""];
        m_Popup.StartDialogue(lines);
    }
}
