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

    protected override void Start() => m_SkillManager = GetComponent<SkillManager>();

    public void StartFight() => ResetTurn();

    public void ResetTurn() => m_CurrentTurn = Host.Random.Range(m_MinTurn, m_MaxTurn);

    /// <summary>Strikes one enemy at random once the countdown is over; the parrot's hit does not advance the turn.</summary>
    public void ActivateTurn()
    {
        if (m_CurrentTurn > 0)
        {
            return;
        }

        ResetTurn();
        var enemies = Scene.FindComponents<EnnemyClass>();
        if (enemies.Count == 0)
        {
            return;
        }

        var target = enemies[Host.Random.Range(0, enemies.Count)];
        if (m_SkillManager is not null)
        {
            target.GetAttacked(m_SkillManager);
        }

        m_Animator?.SetTrigger("attack");
    }
}
