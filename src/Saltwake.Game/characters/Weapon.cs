using Game;
using Saltwake.Engine;

/// <summary>A weapon item: its executor performs the player's attacks; it adds critical chance and a special effect.</summary>
public sealed class Weapon : Component
{
    public SkillManager? m_skillWeapon;
    public WeaponId m_WeaponId;
    public int m_DefaultAttack;
    public int m_AttackPerLevel;
    public int m_Critical;
    public int m_RarityIndex;
    public int m_PourcentageEffet;
    public string m_EffetName = "";

    public int Damage { get => m_skillWeapon?.Damage ?? 0; set => m_skillWeapon?.Damage = value; }

    public int DefaultDamage => m_skillWeapon?.InitDamage ?? 0;

    public SkillManager? SkillManager => m_skillWeapon;

    public int RarityIndex => m_RarityIndex;

    public int WeaponCritic { get => m_Critical; set => m_Critical = value; }

    public WeaponId WeaponId => m_WeaponId;

    protected override void Awake() => m_skillWeapon ??= GetComponent<SkillManager>();

    /// <summary>The base damage grows with the run's drop-table index.</summary>
    protected override void Start()
    {
        var damage = m_DefaultAttack + (m_AttackPerLevel * (GameManager.Instance?.CurrentIndexDropTable ?? 0));
        if (m_skillWeapon is not null)
        {
            m_skillWeapon.Damage = damage;
            m_skillWeapon.InitDamage = damage;
        }
    }

    /// <summary>Rolls the special effect; on success the executor's next action is the effect.</summary>
    public void CheckEffect()
    {
        var chance = m_PourcentageEffet + (PlayerData.Instance?.WeaponEffect ?? 0);
        if (Host.Random.Percent() < chance)
        {
            m_skillWeapon?.OveriddeWeapon = m_EffetName;
        }
    }

    public void ResetEffect() => m_skillWeapon?.OveriddeWeapon = "";
}
