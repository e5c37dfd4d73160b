using Game;
using Saltwake.Engine;

namespace Ad;

/// <summary>The advert controller: keeps one interstitial loading or loaded for the moments between levels.</summary>
public sealed class AdManager : Component
{
    public static AdManager? Instance;

    public SceneObject? m_Inventory;
    public IInterstitialAd? interstitial;
    public string interstitialID = "";

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        LocalAds.Interstitials(Host).Initialize(() => { });
        RequestInterstitial();
    }

    /// <summary>Replaces the current advert with a new one that starts loading; nothing waits for it.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = LocalAds.Interstitials(Host).CreateInterstitial(interstitialID);
        interstitial.LoadAd(CreateNewRequest());
    }

    public static AdRequest CreateNewRequest() => AdRequest.Default;

    /// <summary>Shows the interstitial if it has loaded; otherwise the moment passes without an advert.</summary>
    public void ShowDefaultAd()
    {
        if (interstitial is not { } ad || !ad.IsLoaded())
        {
            return;
        }

        // Listening before showing: an advert that cannot show closes at once, and the next one must still load.
        ad.Closed += HandleOnAdClosed;
        ad.Show();
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        if (sender is IInterstitialAd closed)
        {
            closed.Closed -= HandleOnAdClosed;
        }

        RequestInterstitial();
    }

    public void EnableAdInventory() => m_Inventory?.SetActive(true);
}
