using Game;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// On the game-over panel: the revive button comes a moment after the panel, and only while the run has not
/// been revived yet ("AdRetry").
/// </summary>
public sealed class ReviveOffer : Component
{
    public const float OfferAfterSeconds = 1f;

    public SceneObject? m_AdButton;

    private double m_ShownAt;

    protected override void OnEnable()
    {
        m_ShownAt = Time.RealTime;
        m_AdButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (m_AdButton is { ActiveSelf: false } button && Time.RealTime - m_ShownAt >= OfferAfterSeconds
            && !Host.Prefs.HasKey(RunKeys.AdRetry))
        {
            button.SetActive(true);
        }
    }
}
