using System.Collections;
using Saltwake.Engine;

/// <summary>A win banner that waits for a tap, ignoring taps for its first second, and then moves on once.</summary>
public sealed class AnimWin : Component
{
    private const float IgnoreTapsSeconds = 1f;

    public bool m_CanActive;

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    protected override void Update()
    {
        if (m_CanActive && Host.Input.PointerHeld)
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
