using Saltwake.Engine;

namespace Game;

/// <summary>Fills the static text of its object with one global text, once, as soon as the wording is loaded.</summary>
public sealed class TextTranslate : Component
{
    public WordingId m_Id;

    /// <summary>When set, the interface word shown instead of <see cref="m_Id"/>.</summary>
    public UiWord? m_UiWord;
    public UIText? m_Text;

    // A panel shown in the middle of a frame is drawn before its first frame step: filled here, it never shows
    // blank. The component goes at its next frame step, not here, while its object's components are being walked.
    protected override void OnEnable() => Fill();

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
        if (Fill())
        {
            DestroySelf();
        }
    }

    private bool Fill()
    {
        m_Text ??= GetComponent<UIText>();
        if (m_Text is null || !WordingManager.Instance.Exists() || !WordingManager.Instance.IsReady)
        {
            return false;
        }

        var wording = WordingManager.Instance;
        m_Text.Text = m_UiWord is { } ui ? wording.GetWord(ui) : wording.GetWord(m_Id);
        return true;
    }
}
