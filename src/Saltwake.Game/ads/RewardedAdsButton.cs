using Saltwake.Engine;

namespace Ad;

/// <summary>
/// A button that gives its reward at once when clicked, plays a rewarded advert, and gives the reward again when
/// the advert is watched to the end. It reacts only to the adverts it started itself.
/// </summary>
public sealed class RewardedAdsButton : Component, IRewardedVideoListener
{
    public const string DefaultPlacement = "rewardedVideo";
    public const string FailureWarning = "The ad did not finish due to an error.";

    public string gameId = "";
    public UIButton? myButton;
    public string myPlacementId = DefaultPlacement;

    /// <summary>0 revives the lost run, 1 offers the last voyage's relics again; anything else grants nothing.</summary>
    public int indexFunctn;

    private IRewardedVideoService? m_Service;
    private bool m_Showing;

    protected override void Start()
    {
        m_Service = LocalAds.RewardedVideos(Host);
        myButton = GetComponent<UIButton>();
        if (myButton is not null)
        {
            myButton.Interactable = m_Service.IsReady(myPlacementId);
            myButton.OnClick.Add(ShowRewardedVideo);
        }

        m_Service.AddListener(this);
    }

    protected override void OnDestroy() => m_Service?.RemoveListener(this);

    public void ShowRewardedVideo()
    {
        Reward();
        m_Showing = true;
        (m_Service ?? LocalAds.RewardedVideos(Host)).Show(myPlacementId);
    }

    public void Restart() => GameManager.Instance?.RestartCallBack();

    public void ReplayRelic()
    {
        Player.RelicManager.instance?.ShowReplayRelics();
        AdManager.Instance?.EnableAdInventory();
    }

    public void OnReady(string placementId)
    {
        if (placementId == myPlacementId && myButton is not null)
        {
            myButton.Interactable = true;
        }
    }

    public void OnStart(string placementId)
    {
    }

    public void OnError(string message)
    {
    }

    public void OnFinish(string placementId, ShowResult result)
    {
        if (!m_Showing)
        {
            return;
        }

        m_Showing = false;
        switch (result)
        {
            case ShowResult.Failed:
                Host.Log.Write(FailureWarning);
                break;
            case ShowResult.Finished:
                Reward();
                break;
        }
    }

    private void Reward()
    {
        switch (indexFunctn)
        {
            case 0:
                Restart();
                break;
            case 1:
                ReplayRelic();
                break;
        }
    }
}
