using Saltwake.Engine;

namespace Ad;

/// <summary>Interstitials that "load" for a moment of real time and show as the scene's own card.</summary>
public sealed class LocalInterstitialClient(GameTime clock, float loadSeconds = LocalInterstitialClient.DefaultLoadSeconds) : IInterstitialClient
{
    public const float DefaultLoadSeconds = 2f;

    /// <summary>The card of the scene in play; none shows nothing and closes at once.</summary>
    public IInterstitialPresenter? Presenter { get; set; }

    public void Initialize(Action completed) => completed();

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitial(this, clock, loadSeconds);
}
