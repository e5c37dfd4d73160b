namespace Saltwake.Engine;

/// <summary>One interstitial advert: loading, loaded, shown, closed; destroyed when replaced.</summary>
public interface IInterstitialAd
{
    event EventHandler? Closed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}
