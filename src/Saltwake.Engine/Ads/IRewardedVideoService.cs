namespace Saltwake.Engine;

/// <summary>The rewarded-video service: placements that become ready, are shown, and report how they ended.</summary>
public interface IRewardedVideoService
{
    bool IsReady(string placementId);

    /// <summary>Shows the placement; the listeners hear how it ended (a placement that is not ready fails).</summary>
    void Show(string placementId);

    void AddListener(IRewardedVideoListener listener);

    void RemoveListener(IRewardedVideoListener listener);
}
