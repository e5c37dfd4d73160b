using System.Text.Json;
using Player;
using Saltwake.Engine;

namespace Game;

/// <summary>The potion the shop sells in its first case, priced as the item values say.</summary>
public static class ShopPotion
{
    /// <summary>A potion item template; its price is the "Potion" entry's of the item values file.</summary>
    public static SceneObject Template(string itemValuesPath)
    {
        using var values = JsonDocument.Parse(File.ReadAllText(itemValuesPath));
        var potion = new SceneObject("Potion item");
        var item = potion.AddComponent<GameItem>();
        item.m_Id = Inventory.PotionID;
        item.m_Type = ItemType.Potion;
        item.m_ItemId = ItemName.Potion;
        item.m_Rarity = ItemRarity.Common;
        item.m_Price = values.RootElement.GetProperty(EnumNames.Name(ItemName.Potion)).GetProperty("price").GetInt32();
        return potion;
    }
}
