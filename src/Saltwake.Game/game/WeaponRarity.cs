namespace Game;

/// <summary>The five grades for weapons.</summary>
public enum WeaponRarity
{
    Basic,
    Common,
    Rare,
    Epic,
    Legendary,
}
