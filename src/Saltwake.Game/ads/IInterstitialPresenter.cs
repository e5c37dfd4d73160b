namespace Ad;

/// <summary>What shows a local interstitial: the game scene's full-screen card.</summary>
public interface IInterstitialPresenter
{
    /// <summary>Shows the card; <paramref name="closed"/> runs once the player closed it.</summary>
    void ShowCard(Action closed);
}
