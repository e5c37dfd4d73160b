using System.Collections;
using Saltwake.Engine;

/// <summary>A shop popup that ignores taps for a moment each time it is shown, then takes one tap per showing.</summary>
public abstract class TimedTapPopup : Component
{
    public const float IgnoreTapsSeconds = 1.5f;

    public bool m_CanActive;

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    /// <summary>
    /// One tap per showing: a second one would act twice. A tap that finishes the typed line only finishes it. Enter
    /// or Space do what a tap does, unless a panel over the shop (the pause) has the keys.
    /// </summary>
    protected override void Update()
    {
        if (!m_CanActive || !(Host.Input.PointerDown || Keyed()) ||
            GetComponent<Popup>() is { } line && (line.play || line.FinishedByTouchAt == Time.FrameCount))
        {
            return;
        }

        m_CanActive = false;
        OnTapped();
    }

    protected abstract void OnTapped();

    private bool Keyed() =>
        Host.Input.ConfirmDown && !Interfaces.Menu.FocusScope.KeysTaken(Scene) &&
        Interfaces.Menu.FocusScope.Front(Scene) is not { m_Priority: > Interfaces.Menu.FocusScope.ScreenPriority };

    private IEnumerator AcceptTapsLater()
    {
        yield return new WaitForSeconds(IgnoreTapsSeconds);
        m_CanActive = true;
    }
}
