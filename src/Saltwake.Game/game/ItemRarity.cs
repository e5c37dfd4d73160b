namespace Game;

/// <summary>Grade of a game item; value names start weapon name keys.</summary>
public enum ItemRarity
{
    Basic,
    Common,
    Rare,
    Epic,
    Legendary,
}
