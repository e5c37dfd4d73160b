using Saltwake.Engine;

/// <summary>The skill executor: a character's damage and skills, and the resolution of every hit.</summary>
public sealed class SkillManager : Component
{
    public SceneObject? m_Character;
    public ACharacter? m_Charac;
    public int m_Damage;
    public int m_InitDamage;
    public int m_Heal;
    public int m_Vampiric;
    public bool m_IsFinalReviveForm;
    public bool m_HasHeal;
    public bool m_HasBoost;
    public bool m_HasInvoke;
    public bool m_HasVampiric;
    public bool m_HasBleed;
    public bool m_HasRevive;
    public bool m_HasBlindness;
    public bool m_HasBuffAttack;
    public bool m_HasBuffDefense;
    public bool m_BlindnessPlusAttack;
    public bool m_BeginWithShield;
    public EnnemyClass[] m_InvokeMonsters = [];
    public EnnemyClass? m_DeadPrefab;
    public EnnemyClass? m_RevivePrefab;
    public bool m_noAttack;
    public List<string> m_Skills = [];
    public string m_OverrideWeapon = "";

    public SceneObject? Character { get => m_Character; set => m_Character = value; }

    public int Damage { get => m_Damage; set => m_Damage = value; }

    public int InitDamage { get => m_InitDamage; set => m_InitDamage = value; }

    public int HealValue { get => m_Heal; set => m_Heal = value; }

    public int VampiricValue { get => m_Vampiric; set => m_Vampiric = value; }

    public bool HasVampiric { get => m_HasVampiric; set => m_HasVampiric = value; }

    public bool HasBlind { get => m_HasBlindness; set => m_HasBlindness = value; }

    public bool HasRevive => m_HasRevive;

    public bool IsFinalReviveForm => m_IsFinalReviveForm;

    public EnnemyClass? RevivePrefab { get => m_RevivePrefab; set => m_RevivePrefab = value; }

    public bool NoAttack { get => m_noAttack; set => m_noAttack = value; }

    public string OveriddeWeapon { set => m_OverrideWeapon = value; }

    public void ActiveSkill(ACharacter target) => throw new NotImplementedException();

    public void Attack(ACharacter target, int preDodge = 0) => throw new NotImplementedException();

    public void AttackEnemy(ACharacter target, int preDoge = 0) => throw new NotImplementedException();

    public void StartRevive(ACharacter character) => throw new NotImplementedException();

    public bool Heal() => throw new NotImplementedException();

    public bool Boost() => throw new NotImplementedException();

    public bool BoostAttack() => throw new NotImplementedException();

    public bool BoostDefense() => throw new NotImplementedException();

    public bool Invoke() => throw new NotImplementedException();

    public void Blindness(ACharacter target) => throw new NotImplementedException();

    public void BlindnessPlusAttack(ACharacter target) => throw new NotImplementedException();

    public void Execute(ACharacter target) => throw new NotImplementedException();

    public void Stuned(ACharacter target) => throw new NotImplementedException();

    public void DecreaseAttack(ACharacter target) => throw new NotImplementedException();

    public void ReplaceMonster(ACharacter target) => throw new NotImplementedException();

    public void Vampiric(ACharacter target) => throw new NotImplementedException();

    public void Revive() => throw new NotImplementedException();

    public void BeginWithShield() => throw new NotImplementedException();

    public void RemoveFeedBackAttack() => throw new NotImplementedException();

    public void CheckIfCanSkill(ACharacter target) => throw new NotImplementedException();
}
