using System.Collections;
using Saltwake.Engine;

namespace Interfaces;

/// <summary>Moves a life bar's fill toward its character's life, a step every 0.03 s.</summary>
public sealed class LifeAnimation : Component
{
    private const float TickSeconds = 0.03f;
    private const float CoarseStep = 0.2f;

    public UIImage? m_LifeBar;
    public ACharacter? m_Character;
    public float m_IncreaseValue = 0.01f;
    public float m_MaxIncreaseValue = 0.3f;
    public Animator? m_Animator;

    private Coroutine? m_Ticks;

    protected override void OnEnable() => m_Ticks = StartCoroutine(Ticks());

    protected override void OnDisable() => StopCoroutine(m_Ticks);

    /// <summary>One step of the bar toward the character's life, rounded so it settles exactly on the target.</summary>
    private void Tick()
    {
        if (m_LifeBar is null || !m_Character.Exists() || m_Character.MaxLife <= 0)
        {
            return;
        }

        var target = Round2((float)m_Character.Life / m_Character.MaxLife);
        var fill = m_LifeBar.FillAmount;
        var step = MathF.Abs(target - fill) > m_MaxIncreaseValue ? CoarseStep : m_IncreaseValue;
        if (target > fill)
        {
            m_Animator?.SetTrigger("ValueChange");
            m_LifeBar.FillAmount = Round2(fill + step);
        }
        else if (target < fill)
        {
            m_Animator?.SetTrigger("ValueChange");
            m_LifeBar.FillAmount = Round2(fill - step);
        }
    }

    private IEnumerator Ticks()
    {
        // One wait serves every tick: each yield starts it again, and a steady bar allocates nothing.
        var tick = new WaitForSeconds(TickSeconds);
        while (true)
        {
            Tick();
            yield return tick;
        }
    }

    private static float Round2(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);
}
