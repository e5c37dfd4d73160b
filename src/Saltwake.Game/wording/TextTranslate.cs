using Saltwake.Engine;

namespace Game;

/// <summary>Fills the static text of its object with one global text, once, at the first frame after loading.</summary>
public sealed class TextTranslate : Component
{
    public WordingId m_Id;

    /// <summary>When set, the interface word shown instead of <see cref="m_Id"/>.</summary>
    public UiWord? m_UiWord;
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
            var wording = WordingManager.Instance;
            m_Text.Text = m_UiWord is { } ui ? wording.GetWord(ui) : wording.GetWord(m_Id);
            DestroySelf();
        }
    }
}
