using System.Globalization;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// The game's own rewarded advert: a panel with a countdown of real seconds that finishes by itself or is
/// skipped. An advert cut short by its scene going away fails.
/// </summary>
public sealed class RewardedAdPanel : Component, IRewardedPresenter
{
    public SceneObject? m_Panel;
    public UIText? m_Countdown;
    public UIImage? m_Progress;

    private Action<ShowResult>? m_Ended;
    private double m_EndsAt;
    private float m_Seconds;

    public bool IsPlaying => m_Ended is not null;

    protected override void Awake()
    {
        if (LocalAds.RewardedVideos(Host) is LocalRewardedVideos service)
        {
            service.Presenter = this;
        }
    }

    protected override void OnDestroy()
    {
        End(ShowResult.Failed);
        if (Host.Platform.RewardedVideos is LocalRewardedVideos service && ReferenceEquals(service.Presenter, this))
        {
            service.Presenter = null;
        }
    }

    protected override void Update()
    {
        (Host.Platform.RewardedVideos as LocalRewardedVideos)?.Tick();
        if (!IsPlaying)
        {
            return;
        }

        var left = Math.Max(0.0, m_EndsAt - Time.RealTime);
        m_Countdown?.Text = SecondsText(left);
        m_Progress?.FillAmount = m_Seconds <= 0f ? 1f : 1f - (float)(left / m_Seconds);
        if (left <= 0.0)
        {
            End(ShowResult.Finished);
        }
    }

    public void Play(float seconds, Action<ShowResult> ended)
    {
        End(ShowResult.Failed);
        m_Ended = ended;
        m_Seconds = seconds;
        m_EndsAt = Time.RealTime + seconds;
        m_Countdown?.Text = SecondsText(seconds);
        m_Progress?.FillAmount = 0f;
        m_Panel?.SetActive(true);
    }

    /// <summary>Whole seconds left, as the countdown shows them ("3 s").</summary>
    public static string SecondsText(double seconds) => Math.Ceiling(seconds).ToString(CultureInfo.InvariantCulture) + " s";

    /// <summary>The skip button.</summary>
    public void Skip() => End(ShowResult.Skipped);

    private void End(ShowResult result)
    {
        if (m_Ended is not { } ended)
        {
            return;
        }

        m_Ended = null;
        if (SceneObject is { IsDestroyed: false })
        {
            m_Panel?.SetActive(false);
        }

        ended(result);
    }
}
