using System.Numerics;
using Game;
using Player;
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

    public void OpenListRelic(bool open)
    {
        m_IsOpen = open;
        m_List?.SetActive(open);
    }

    /// <summary>A card for the relic under <paramref name="parent"/>; it keeps its place there even when hidden.</summary>
    public void AddCard(Relic relic, SceneObject parent, bool replay)
    {
        var template = replay ? m_ReplayCardPrefab : m_CardPrefab;
        if (template is null)
        {
            return;
        }

        var card = Instantiate(template, Vector2.Zero, parent);
        card.GetComponent<RelicCard>()?.Relic = relic.GetComponent<GameItem>();
        card.SetActive(relic.IsShowCard);
    }

    public void ShowReplayRelic(bool show, List<Relic> relics)
    {
        m_ListReplay?.SetActive(show);
        if (!show || m_ViewportContentReplay is null)
        {
            return;
        }

        foreach (var relic in relics)
        {
            AddCard(relic, m_ViewportContentReplay, true);
        }
    }

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    /// <summary>Cards are only ever added: one per held relic, in the order they were obtained.</summary>
    protected override void Update()
    {
        if (m_ViewportContent is null || !PlayerRelicManager.Instance.Exists())
        {
            return;
        }

        var relics = PlayerRelicManager.Instance.Relics;
        for (var i = m_ViewportContent.Children.Count; i < relics.Count; i++)
        {
            AddCard(relics[i], m_ViewportContent, false);
        }
    }
}
