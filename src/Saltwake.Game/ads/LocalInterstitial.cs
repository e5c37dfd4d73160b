/*
 * Stands in for a network advert with a clock: LoadAd sets the real time at which the advert
 * counts as loaded, and Show then passes Close to the client's card, or calls it directly when
 * there is no card. Close raises Closed for the caller.
 */
using Saltwake.Engine;

namespace Ad;

/// <summary>One local interstitial: not loaded, loading, loaded, shown, closed or destroyed.</summary>
internal sealed class LocalInterstitial(LocalInterstitialClient client, GameTime clock, float loadSeconds) : IInterstitialAd
{
    private State m_State;
    private double m_LoadedAt;

    public event EventHandler? Closed;

    private enum State
    {
        Idle,
        Loading,
        Shown,
        Closed,
        Destroyed,
    }

    public void LoadAd(AdRequest request)
    {
        if (m_State is State.Idle or State.Closed)
        {
            m_State = State.Loading;
            m_LoadedAt = clock.RealTime + loadSeconds;
        }
    }

    /// <summary>
    /// Worked out from the clock, with no stored loaded state: a 2 s load asked for at 10.0 answers
    /// true from 12.0 until Show.
    /// </summary>
    public bool IsLoaded() => m_State == State.Loading && clock.RealTime >= m_LoadedAt;

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }

        m_State = State.Shown;
        if (client.Presenter is { } card)
        {
            card.ShowCard(Close);
        }
        else
        {
            Close();
        }
    }

    public void Destroy() => m_State = State.Destroyed;

    private void Close()
    {
        if (m_State == State.Shown)
        {
            m_State = State.Closed;
        }

        Closed?.Invoke(this, EventArgs.Empty);
    }
}
