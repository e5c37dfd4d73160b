using Saltwake.Engine;

namespace Game;

/// <summary>Fills the static text of its object, once the wording is loaded, with a global text named by its key.</summary>
public sealed class KeyedText : Component
{
    public string m_Key = "";

    protected override void Update()
    {
        if (GetComponent<UIText>() is { } text && WordingManager.Instance.Exists() && WordingManager.Instance.IsReady)
        {
            text.Text = WordingManager.Instance.GetWord(m_Key);
            Enabled = false;
        }
    }
}
