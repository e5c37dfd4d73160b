namespace Game;

/// <summary>Colour class of a floating combat text.</summary>
public enum AttackType
{
    Damage,
    Heal,
    Blocked,
}
