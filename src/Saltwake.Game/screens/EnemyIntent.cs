using Saltwake.Engine;

namespace Interface;

/// <summary>
/// Beside an enemy's warning, the kind of what it is about to do: strike, heal, raise a shield, strengthen,
/// summon or blind. The action is drawn when the warning goes up, and that draw is the one it then performs.
/// </summary>
public sealed class EnemyIntent : Component
{
    public EnnemyClass? m_Enemy;
    public UIImage? m_Icon;
    public Sprite? m_Attack;
    public Sprite? m_Heal;
    public Sprite? m_Shield;
    public Sprite? m_Boost;
    public Sprite? m_Summon;
    public Sprite? m_Blind;

    protected override void Update()
    {
        if (m_Enemy is not { m_IsAlive: true } enemy || m_Icon is null || enemy.m_SkillManager is not { } skills)
        {
            m_Icon?.SceneObject.SetActive(false);
            return;
        }

        var warned = enemy.m_UISpriteAttack is { ActiveSelf: true };
        m_Icon.SceneObject.SetActive(warned);
        if (warned)
        {
            m_Icon.Sprite = IconOf(skills.PlanNext()) ?? m_Attack;
        }
    }

    private Sprite? IconOf(string skill) => skill switch
    {
        "Heal" => m_Heal,
        "BuffDefense" => m_Shield,
        "Boost" or "BuffAttack" => m_Boost,
        "Invoke" or "ReplaceMonster" => m_Summon,
        "Blindness" or "BlindnessPlusAttack" => m_Blind,
        _ => m_Attack,
    };
}
