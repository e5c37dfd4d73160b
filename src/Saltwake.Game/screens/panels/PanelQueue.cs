using Saltwake.Engine;

namespace Interface;

/// <summary>
/// Keeps one modal panel on top at a time. A panel asked to show while another is up waits, hidden, and is shown
/// when the ones before it have closed, in the order they were asked for.
/// </summary>
public sealed class PanelQueue : Component
{
    private readonly List<ModalPanel> m_Waiting = [];

    public ModalPanel? Current { get; private set; }

    public IReadOnlyList<ModalPanel> Waiting => m_Waiting;

    /// <summary>Whether any modal panel is up, so that what lies under it should not react.</summary>
    public bool IsBusy => IsUp(Current);

    /// <summary>The queue of the scene the component is in, if it has one.</summary>
    public static PanelQueue? Of(LoadedScene scene) => scene.FindComponent<PanelQueue>();

    /// <summary>True when <paramref name="panel"/> may show now; otherwise it is queued and must hide.</summary>
    internal bool TryShow(ModalPanel panel)
    {
        if (!IsUp(Current) || Current == panel)
        {
            Current = panel;
            m_Waiting.Remove(panel);
            return true;
        }

        if (!m_Waiting.Contains(panel))
        {
            m_Waiting.Add(panel);
        }

        return false;
    }

    /// <summary>A panel closed: the next one waiting, if any, comes up.</summary>
    internal void Closed(ModalPanel panel)
    {
        m_Waiting.Remove(panel);
        if (Current != panel)
        {
            return;
        }

        Current = null;
        while (m_Waiting.Count > 0)
        {
            var next = m_Waiting[0];
            m_Waiting.RemoveAt(0);
            if (next.Exists())
            {
                Current = next;
                next.SceneObject.SetActive(true);
                return;
            }
        }
    }

    private static bool IsUp(ModalPanel? panel) => panel.Exists() && panel.SceneObject.ActiveInHierarchy;
}
