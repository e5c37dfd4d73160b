using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>The countdown of timed missions: shown as "mm:ss" while it runs, and asked how much time is left.</summary>
public sealed class Timer : Component
{
    /// <summary>
    /// Remaining time before the first countdown: negative, so a timed mission checked before its countdown
    /// started does not pass.
    /// </summary>
    public const float NotStarted = -1f;

    public static Timer? instance;

    /// <summary>Remaining seconds; the value set on the scene object holds until the first countdown.</summary>
    public float m_Timer = NotStarted;

    /// <summary>The on-screen countdown, shown only while counting down; none is fine.</summary>
    public UIText? m_Text;

    /// <summary>What goes with the display (its frame and the mission's name), shown and hidden with it; none is fine.</summary>
    public SceneObject? m_Panel;

    /// <summary>The name of the mission being timed, on the panel; none is fine.</summary>
    public UIText? m_Caption;

    private bool m_Active;

    private NumberText m_Shown;

    /// <summary>A countdown is running.</summary>
    public bool IsActive => m_Active;

    /// <summary>The remaining time as the countdown shows it ("01:05"); "00:00" when no time is left.</summary>
    public string RemainingText => FormatRemaining(Math.Max(0f, m_Timer));

    /// <summary>Whole minutes and whole seconds of <paramref name="seconds"/>, each with at least two digits.</summary>
    public static string FormatRemaining(float seconds) => Digits(Minutes(seconds), Seconds(seconds));

    private static int Minutes(float seconds) => (int)MathF.Floor(seconds / 60f);

    private static int Seconds(float seconds) => (int)MathF.Floor(seconds % 60f);

    private static string Digits(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Starts (or restarts) a countdown of <paramref name="m_value"/> seconds.</summary>
    public void EnableTimer(float m_value)
    {
        m_Timer = m_value;
        m_Active = true;
        ShowText(true);
    }

    public float GetTime() => m_Timer;

    /// <summary>Names what the countdown is for.</summary>
    public void SetCaption(string caption)
    {
        if (m_Caption is not null)
        {
            m_Caption.Text = caption;
        }
    }

    /// <summary>Ends the countdown in time: the remaining time becomes 0 and the display goes.</summary>
    public void StopTime()
    {
        m_Timer = 0f;
        m_Active = false;
        ShowText(false);
    }

    protected override void Awake()
    {
        SingleInstance.Plain(ref instance, this);
        ShowText(m_Active);
    }

    protected override void Update()
    {
        if (!m_Active)
        {
            return;
        }

        m_Timer -= Time.DeltaTime;
        if (m_Timer < 0f)
        {
            StopTime();
            return;
        }

        ShowText(true);
    }

    private void ShowText(bool visible)
    {
        if (m_Panel is not null && m_Panel.ActiveSelf != visible)
        {
            m_Panel.SetActive(visible);
        }

        if (m_Text is null)
        {
            return;
        }

        m_Text.Enabled = visible;
        if (visible)
        {
            var remaining = Math.Max(0f, m_Timer);
            m_Text.Text = m_Shown.Of(Minutes(remaining), Seconds(remaining), Digits);
        }
    }
}
