namespace Game;

/// <summary>Rarity class of a relic and of a chest.</summary>
public enum Rarity
{
    Common,
    Rare,
    Boss,
    Shop,
    Reward,
}
