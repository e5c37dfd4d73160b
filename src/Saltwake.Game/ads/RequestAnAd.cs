using Saltwake.Engine;

namespace Ad;

/// <summary>Placed on an object whose appearance should start a fresh interstitial loading.</summary>
public sealed class RequestAnAd : Component
{
    protected override void Start() => AdManager.Instance?.RequestInterstitial();
}
