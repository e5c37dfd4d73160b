using Saltwake.Engine;

namespace Game;

/// <summary>
/// Shows its panel while the animator of its object is out of the closed state, so that a closed panel is gone
/// for the pointer and the keyboard and not only invisible.
/// </summary>
public sealed class ShownWhileOpen : Component
{
    public SceneObject? m_Panel;
    public string m_ClosedState = MenuLooks.Closed;

    private Animator? m_Animator;

    protected override void Awake() => m_Animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (m_Panel is not null && m_Animator is not null)
        {
            m_Panel.SetActive(m_Animator.CurrentState != m_ClosedState);
        }
    }
}
