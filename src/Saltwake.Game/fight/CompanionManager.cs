using Saltwake.Engine;

namespace Fight;

/// <summary>The parrot companion: strikes a random enemy every few player turns.</summary>
public sealed class CompanionManager : Component
{
    public int m_MinTurn = 2;
    public int m_MaxTurn = 4;
    public int m_CurrentTurn;
    public Animator? m_Animator;
    public SkillManager? m_SkillManager;

    public int CurrentTurn { get => m_CurrentTurn; set => m_CurrentTurn = value; }

    public bool IsCurrentTurn => m_CurrentTurn == 0;

    public void StartFight() => throw new NotImplementedException();

    public void ResetTurn() => throw new NotImplementedException();

    public void ActivateTurn() => throw new NotImplementedException();
}
