using Saltwake.Engine;

namespace Ad;

/// <summary>
/// Rewarded placements that become ready after a moment of real time and play as the scene's countdown panel.
/// A placement that is asked for while not ready, or with no panel to play on, fails.
/// </summary>
public sealed class LocalRewardedVideos : IRewardedVideoService
{
    public const float DefaultReadySeconds = 3f;
    public const float DefaultAdvertSeconds = 5f;

    private readonly GameTime m_Clock;
    private readonly float m_ReadySeconds;
    private readonly Dictionary<string, Placement> m_Placements = new(StringComparer.Ordinal);
    private readonly List<IRewardedVideoListener> m_Listeners = [];

    public LocalRewardedVideos(GameTime clock, IEnumerable<string> placementIds, float readySeconds = DefaultReadySeconds)
    {
        m_Clock = clock;
        m_ReadySeconds = readySeconds;
        foreach (var id in placementIds)
        {
            m_Placements[id] = new Placement { ReadyAt = clock.RealTime + readySeconds };
        }
    }

    /// <summary>The countdown panel of the scene in play.</summary>
    public IRewardedPresenter? Presenter { get; set; }

    public float AdvertSeconds { get; set; } = DefaultAdvertSeconds;

    public bool IsReady(string placementId) =>
        m_Placements.TryGetValue(placementId, out var p) && !p.Playing && m_Clock.RealTime >= p.ReadyAt;

    public void Show(string placementId)
    {
        if (!IsReady(placementId) || Presenter is not { } panel)
        {
            Tell(l => l.OnFinish(placementId, ShowResult.Failed));
            return;
        }

        var placement = m_Placements[placementId];
        placement.Playing = true;
        Tell(l => l.OnStart(placementId));
        panel.Play(AdvertSeconds, result =>
        {
            placement.Playing = false;
            placement.ReadyAt = m_Clock.RealTime + m_ReadySeconds;
            placement.Announced = false;
            Tell(l => l.OnFinish(placementId, result));
        });
    }

    public void AddListener(IRewardedVideoListener listener)
    {
        if (!m_Listeners.Contains(listener))
        {
            m_Listeners.Add(listener);
        }
    }

    public void RemoveListener(IRewardedVideoListener listener) => m_Listeners.Remove(listener);

    /// <summary>Tells the listeners about placements that became ready since the last call; the panel calls it every frame.</summary>
    public void Tick()
    {
        foreach (var (id, placement) in m_Placements)
        {
            if (!placement.Announced && IsReady(id))
            {
                placement.Announced = true;
                TellReady(id);
            }
        }
    }

    // Apart from the loop, which would otherwise make a closure for every placement at every frame.
    private void TellReady(string id) => Tell(l => l.OnReady(id));

    // A listener may remove itself, or others, while it is told.
    private void Tell(Action<IRewardedVideoListener> message)
    {
        foreach (var listener in m_Listeners.ToArray())
        {
            message(listener);
        }
    }

    private sealed class Placement
    {
        public double ReadyAt;
        public bool Playing;
        public bool Announced;
    }
}
