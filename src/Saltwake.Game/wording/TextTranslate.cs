using Saltwake.Engine;

namespace Game;

/// <summary>Fills the static text of its object with one global text, once, at the first frame after loading.</summary>
public sealed class TextTranslate : Component
{
    public WordingId m_Id;
    public UIText? m_Text;

    protected override void Start()
    {
        m_Text = GetComponent<UIText>();
        if (m_Text is null)
        {
            DestroySelf();
        }
    }

    protected override void Update()
    {
        if (m_Text is not null && WordingManager.Instance.Exists() && WordingManager.Instance.IsReady)
        {
            m_Text.Text = WordingManager.Instance.GetWord(m_Id);
            DestroySelf();
        }
    }
}
