using Saltwake.Engine;

namespace Interface;

/// <summary>
/// A panel that takes the screen: shown only when no other modal panel is up (else it waits its turn in the
/// scene's <see cref="PanelQueue"/>); its shade dims what lies under it and catches the clicks meant for it.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>The panel's content, when it has one apart from the shade: once it hides itself, the panel closes.</summary>
    public SceneObject? m_Body;

    private PanelQueue? m_Queue;
    private bool m_Deferring;

    /// <summary>Hides the panel, its content ready for the next time it is shown.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        m_Body?.SetActive(true);
    }

    protected override void Update()
    {
        // The end handlers of a panel's animation hide the object they sit on, its content.
        if (m_Body is { ActiveSelf: false })
        {
            Close();
        }
    }

    protected override void OnEnable()
    {
        m_Queue ??= PanelQueue.Of(Scene);
        if (m_Queue is null || m_Queue.TryShow(this))
        {
            return;
        }

        m_Deferring = true;
        SceneObject.SetActive(false);
        m_Deferring = false;
    }

    protected override void OnDisable()
    {
        if (!m_Deferring)
        {
            m_Queue?.Closed(this);
        }
    }
}
