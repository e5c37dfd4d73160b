using Saltwake.Engine;

namespace Ad;

/// <summary>What plays a local rewarded advert: the game scene's countdown panel.</summary>
public interface IRewardedPresenter
{
    /// <summary>Plays the advert for <paramref name="seconds"/>; <paramref name="ended"/> runs once, with how it ended.</summary>
    void Play(float seconds, Action<ShowResult> ended);
}
