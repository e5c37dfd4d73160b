using System.Collections;
using Saltwake.Engine;

/// <summary>
/// A win banner that waits for a tap (or Enter or Space), ignoring it for its first second and while a line on it
/// is still being typed, and then moves on once.
/// </summary>
public sealed class AnimWin : Component
{
    private const float IgnoreTapsSeconds = 1f;

    public bool m_CanActive;

    private Popup? m_Typing;
    private bool m_WasTyping;

    protected override void Awake() => m_Typing = SceneObject.GetComponentInChildren<Popup>(includeInactive: true);

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    protected override void Update()
    {
        // The tap that finishes a typed line only finishes it.
        var typing = m_Typing is { play: true };
        var wasTyping = m_WasTyping;
        m_WasTyping = typing;
        if (!m_CanActive || typing || wasTyping)
        {
            return;
        }

        var input = Host.Input;
        if (input.PointerHeld || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            m_CanActive = false;
            GetComponent<Animator>()?.SetTrigger("next");
        }
    }

    private IEnumerator AcceptTapsLater()
    {
        yield return new WaitForSeconds(IgnoreTapsSeconds);
        m_CanActive = true;
    }
}
