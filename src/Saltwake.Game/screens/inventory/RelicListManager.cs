using Saltwake.Engine;

namespace Interfaces;

/// <summary>The relic list: a card for every held relic, and an area of replay cards.</summary>
public sealed class RelicListManager : Component
{
    public static RelicListManager? Instance;

    public SceneObject? m_List;
    public SceneObject? m_CardPrefab;
    public SceneObject? m_ViewportContent;
    public SceneObject? m_ListReplay;
    public SceneObject? m_ReplayCardPrefab;
    public SceneObject? m_ViewportContentReplay;
    public bool m_IsOpen;

    public bool IsOpen => m_IsOpen;

    public void OpenListRelic(bool open) => throw new NotImplementedException();

    public void AddCard(Relic relic, SceneObject parent, bool replay) => throw new NotImplementedException();

    public void ShowReplayRelic(bool show, List<Relic> relics) => throw new NotImplementedException();
}
