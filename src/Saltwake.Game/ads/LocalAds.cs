using Saltwake.Engine;

namespace Ad;

/// <summary>
/// The advertising services of this desktop game: it has no advertising account and uses no network, so its
/// adverts are cards of its own, shown by the game scene. A front end may install other services first.
/// </summary>
public static class LocalAds
{
    public static IInterstitialClient Interstitials(EngineHost host) =>
        host.Platform.Interstitials ??= new LocalInterstitialClient(host.Time);

    public static IRewardedVideoService RewardedVideos(EngineHost host) =>
        host.Platform.RewardedVideos ??= new LocalRewardedVideos(host.Time, [RewardedAdsButton.DefaultPlacement]);
}
