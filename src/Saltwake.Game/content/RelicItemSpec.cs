namespace Game;

/// <summary>A relic or reward item of the content: identity, catalogue rarity, price, flags and effects.</summary>
public sealed record RelicItemSpec(
    ItemName Name,
    Rarity Rarity,
    int Price,
    bool Consumable,
    bool Hat,
    IReadOnlyList<RelicEffectSpec> Effects);
