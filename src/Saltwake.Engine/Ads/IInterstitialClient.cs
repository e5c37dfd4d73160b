namespace Saltwake.Engine;

/// <summary>The mobile-ads client the game asks for interstitial adverts.</summary>
public interface IInterstitialClient
{
    /// <summary>Gets the client ready; <paramref name="completed"/> runs once it is.</summary>
    void Initialize(Action completed);

    /// <summary>A new advert handle for an ad unit; nothing is loaded until asked.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);
}
