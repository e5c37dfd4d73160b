using System.Numerics;
using Saltwake.Engine;

/// <summary>
/// The game-over panel's own set-up, each time it is shown: the rewarded-ad revive button is hidden (the advert
/// shows it when one is ready) and the give-up button takes its place.
/// </summary>
public sealed class GameOver : Component
{
    public SceneObject? m_AdButton;
    public SceneObject? m_RetryBtn;

    /// <summary>Where the give-up button stands on the panel once the revive button is hidden.</summary>
    public Vector2 m_RetryPosition = new(250, -274);

    protected override void OnEnable()
    {
        m_AdButton?.SetActive(false);

        // Once the run's revive is spent no advert will come: the give-up stands in the revive's place, not under a gap.
        var reviveSpent = Host.Prefs.HasKey(Game.RunKeys.AdRetry) && m_AdButton is not null;
        m_RetryBtn?.LocalPosition = reviveSpent ? m_AdButton!.LocalPosition : m_RetryPosition;
    }
}
