using Player;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>Offers the previous run's relics again once a rewarded ad has finished.</summary>
public sealed class AdRelic : Component
{
    public RelicManager? m_RelicManager;

    /// <summary>Plays a rewarded ad and calls back when it finished; none is set while the game has no ad service.</summary>
    public Action<Action>? m_PlayAd;

    public void ShowAdRelic() => m_PlayAd?.Invoke(OnAdFinished);

    private void OnAdFinished()
    {
        if (m_RelicManager.Exists())
        {
            m_RelicManager.ShowReplayRelics();
        }
    }
}
