using Saltwake.Engine;

/// <summary>On a screen that may carry the rate prompt: each time it is shown, the prompt opens when it is due.</summary>
public sealed class RateOnChoice : Component
{
    protected override void OnEnable()
    {
        if (RateManager.instance is { } rate && rate.Exists() && rate.IsReady())
        {
            rate.EnablePopup();
        }
    }
}
