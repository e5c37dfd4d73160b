using Game;
using Saltwake.Engine;

/// <summary>The relic part of a relic item: its rarity, uniqueness and card flag.</summary>
public sealed class Relic : Component
{
    public Rarity m_Rarity;
    public bool m_IsUnique = true;
    public bool m_IsShowCard = true;
    public int m_Id;

    public Rarity Rarity { get => m_Rarity; set => m_Rarity = value; }

    public bool IsUnique { get => m_IsUnique; set => m_IsUnique = value; }

    public bool IsShowCard => m_IsShowCard;

    public int Id { get => m_Id; set => m_Id = value; }

    /// <summary>The identity of the relic: the item name of its game item.</summary>
    public ItemName ItemName => GetComponent<GameItem>()?.ItemId ?? ItemName.Debug;

    public RelicSave GetJsonClass() => new() { Id = ItemName };
}
