using Saltwake.Engine;

/// <summary>
/// The intro's tap-to-advance: every touch (or click, Enter, Space) gives its animator "suivant", once the slide's
/// caption is typed (a touch while it types finishes it); Escape skips to the last slide. The slide shown follows
/// the animator's state, "slide0" to the last one.
/// </summary>
public sealed class IntroManager : Component
{
    public const string SlidePrefix = "slide";

    public Animator? m_introAnimator;

    /// <summary>The slides, one per "slide" state of the animator.</summary>
    public SceneObject[] m_Slides = [];

    public int CurrentSlide =>
        m_introAnimator?.CurrentState is { } state && state.StartsWith(SlidePrefix, StringComparison.Ordinal)
        && int.TryParse(state.AsSpan(SlidePrefix.Length), out var index) ? index : -1;

    protected override void Update()
    {
        var input = Host.Input;
        var caption = CurrentSlide is var at and >= 0 && at < m_Slides.Length ? m_Slides[at].GetComponent<Popup>() : null;
        if (input.PointerDown || input.ConfirmDown)
        {
            if (caption is { play: true })
            {
                caption.FinishLine();
            }
            else if (caption?.FinishedByTouchAt != Time.FrameCount)
            {
                m_introAnimator?.SetTrigger("suivant");
            }
        }
        else if (input.GetKeyDown(Key.Escape) && m_Slides.Length > 0)
        {
            m_introAnimator?.Play(SlidePrefix + (m_Slides.Length - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var shown = CurrentSlide;
        for (var i = 0; i < m_Slides.Length; i++)
        {
            m_Slides[i].SetActive(i == shown);
        }
    }
}
