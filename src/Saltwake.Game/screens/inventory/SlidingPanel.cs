using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>
/// Shows a sliding panel's content except in its animator's closed state: taps go by an object's place, not by its
/// animated offset, so a panel slid out of view must not keep catching them.
/// </summary>
public sealed class SlidingPanel : Component
{
    public const string ClosedState = "closed";

    public Animator? m_Animator;
    public SceneObject? m_Content;

    protected override void Update()
    {
        if (m_Animator is not null && m_Content is not null)
        {
            m_Content.SetActive(m_Animator.CurrentState != ClosedState);
        }
    }
}
