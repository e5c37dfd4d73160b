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

    public int Damage { get => m_skillWeapon?.Damage ?? 0; set => m_skillWeapon!.Damage = value; }

    public int DefaultDamage => m_skillWeapon?.InitDamage ?? 0;

    public SkillManager? SkillManager => m_skillWeapon;

    public int RarityIndex => m_RarityIndex;

    public int WeaponCritic { get => m_Critical; set => m_Critical = value; }

    public WeaponId WeaponId => m_WeaponId;

    public void CheckEffect() => throw new NotImplementedException();

    public void ResetEffect() => throw new NotImplementedException();
}
