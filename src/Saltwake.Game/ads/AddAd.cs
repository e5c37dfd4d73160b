using Saltwake.Engine;

namespace Ad;

/// <summary>Placed on an island's scenery: leaving that island's treasure step shows an interstitial.</summary>
public sealed class AddAd : Component
{
    protected override void Start()
    {
        if (Item.TreasureManager.Instance is { } treasure)
        {
            treasure.AdAdd = true;
        }
    }
}
