namespace Saltwake.Engine;

/// <summary>What the rewarded-video service tells the game, always on the main thread.</summary>
public interface IRewardedVideoListener
{
    void OnReady(string placementId);

    void OnStart(string placementId);

    void OnError(string message);

    void OnFinish(string placementId, ShowResult result);
}
