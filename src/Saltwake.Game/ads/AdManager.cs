using System.Diagnostics.CodeAnalysis;
using Game;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// The advert controller: keeps one interstitial loading or loaded for the moments between levels, and plays a
/// rewarded advert for callers that want a reward once it finished.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case",
    Justification = "The callback type and its field keep the names other parts call them by.")]
public sealed class AdManager : Component, IRewardedVideoListener
{
    public static AdManager? Instance;

    public delegate void AdFinishedCallback();

    public SceneObject? m_Inventory;
    public AdFinishedCallback? adFinishedCallback;
    public IInterstitialAd? interstitial;
    public string interstitialID = "";

    private IRewardedVideoService? m_Rewarded;
    private AdFinishedCallback? m_PendingReward;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        LocalAds.Interstitials(Host).Initialize(() => { });
        RequestInterstitial();
    }

    protected override void OnDestroy() => m_Rewarded?.RemoveListener(this);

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

    /// <summary>Plays a rewarded advert; <paramref name="callback"/> runs only if it is watched to the end.</summary>
    public void PlayAd(AdFinishedCallback callback)
    {
        m_Rewarded ??= LocalAds.RewardedVideos(Host);
        m_Rewarded.AddListener(this);
        m_PendingReward = callback;
        m_Rewarded.Show(RewardedAdsButton.DefaultPlacement);
    }

    public void PlayAdBoss(AdFinishedCallback callback) => PlayAd(callback);

    void IRewardedVideoListener.OnReady(string placementId)
    {
    }

    void IRewardedVideoListener.OnStart(string placementId)
    {
    }

    void IRewardedVideoListener.OnError(string message)
    {
    }

    void IRewardedVideoListener.OnFinish(string placementId, ShowResult result)
    {
        var reward = m_PendingReward;
        m_PendingReward = null;
        if (result == ShowResult.Finished)
        {
            reward?.Invoke();
        }
    }
}
