using Saltwake.Engine;

namespace Interfaces;

/// <summary>Moves a life bar's fill toward its character's life, a step every 0.03 s.</summary>
public sealed class LifeAnimation : Component
{
    public UIImage? m_LifeBar;
    public ACharacter? m_Character;
    public float m_IncreaseValue = 0.01f;
    public float m_MaxIncreaseValue = 0.3f;
    public Animator? m_Animator;
}
