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
    private bool m_WaitForRelease;

    protected override void Awake() => m_Typing = SceneObject.GetComponentInChildren<Popup>(includeInactive: true);

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    protected override void Update()
    {
        // The touch that finishes a typed line only finishes it, however long it is held.
        var input = Host.Input;
        m_WaitForRelease = (m_WaitForRelease && input.PointerHeld) || m_Typing?.FinishedByTouchAt == Time.FrameCount;
        if (!m_CanActive || m_Typing is { play: true } || m_WaitForRelease)
        {
            return;
        }

        if (input.PointerHeld || input.ConfirmDown)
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
