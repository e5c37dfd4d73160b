namespace Game;

/// <summary>Kind of a game item.</summary>
public enum ItemType
{
    Weapon,
    Relic,
    Potion,
    Hat,
}
