using Saltwake.Engine;

/// <summary>
/// Shows the slide named by the slides' animator state, lights its page dot, and offers only the arrows that
/// lead somewhere, so no arrow press is lost at either end.
/// </summary>
public sealed class SlideShow : Component
{
    public Animator? m_Animator;
    public SceneObject[] m_Slides = [];
    public SceneObject[] m_DotsOn = [];
    public SceneObject? m_Previous;
    public SceneObject? m_Next;

    private string? m_Shown;

    public static string StateOf(int slide) => "slide" + slide.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        m_Animator?.Rebind();
        m_Shown = null;
        Refresh();
    }

    protected override void Update()
    {
        // The arrow keys turn the pages as the arrows drawn on them do.
        if (Host.Input.GetKeyDown(Key.Right) && m_Next is { ActiveSelf: true })
        {
            m_Animator?.SetTrigger("next");
        }
        else if (Host.Input.GetKeyDown(Key.Left) && m_Previous is { ActiveSelf: true })
        {
            m_Animator?.SetTrigger("previous");
        }

        Refresh();
    }

    private void Refresh()
    {
        var state = m_Animator?.CurrentState;
        if (state is null || state == m_Shown)
        {
            return;
        }

        m_Shown = state;
        var current = 0;
        for (var i = 0; i < m_Slides.Length; i++)
        {
            var shown = StateOf(i) == state;
            current = shown ? i : current;
            m_Slides[i].SetActive(shown);
            if (i < m_DotsOn.Length)
            {
                m_DotsOn[i].SetActive(shown);
            }
        }

        m_Previous?.SetActive(current > 0);
        m_Next?.SetActive(current < m_Slides.Length - 1);
    }
}
