using Saltwake.Engine;

namespace Game;

/// <summary>Fills the text of its object with the global text of a key, once the texts are loaded.</summary>
public sealed class WordText : Component
{
    public string m_Key = "";

    protected override void Update()
    {
        if (WordingManager.Instance is { IsReady: true } wording && wording.Exists() && GetComponent<UIText>() is { } text)
        {
            text.Text = wording.GetText(m_Key);
            Enabled = false;
        }
    }
}
