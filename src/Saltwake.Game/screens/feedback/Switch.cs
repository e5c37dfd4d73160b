using Saltwake.Engine;

namespace Interfaces.Menu;

/// <summary>A two-state toggle drawn by four objects: the on and off buttons, each pressed or pressable.</summary>
public sealed class Switch : Component
{
    public SceneObject? m_OnButtonPressed;
    public SceneObject? m_OnButtonPressable;
    public SceneObject? m_OffButtonPressed;
    public SceneObject? m_OffButtonPressable;
    public bool m_IsActive;

    public bool IsActive
    {
        get => m_IsActive;
        set
        {
            m_IsActive = value;
            m_OnButtonPressed?.SetActive(value);
            m_OffButtonPressable?.SetActive(value);
            m_OnButtonPressable?.SetActive(!value);
            m_OffButtonPressed?.SetActive(!value);
        }
    }

    /// <summary>The button: every look flips, and the state follows the pressed "on" look.</summary>
    public void Active()
    {
        Flip(m_OnButtonPressed);
        Flip(m_OnButtonPressable);
        Flip(m_OffButtonPressed);
        Flip(m_OffButtonPressable);
        m_IsActive = m_OnButtonPressed?.ActiveSelf ?? false;
    }

    private static void Flip(SceneObject? look) => look?.SetActive(!look.ActiveSelf);
}
