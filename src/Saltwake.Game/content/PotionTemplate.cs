/*
 * Reads the potion's entry from the item values and builds a new shop item from it on each call.
 * The heal percentage is returned beside the item, as it is not stored on it here.
 */
using System.Text.Json;
using Saltwake.Engine;

namespace Game;

/// <summary>The potion sold in the shop, with the price and heal the item texts quote (content/item_values.json).</summary>
internal static class PotionTemplate
{
    public const string FileName = "item_values.json";

    public static (GameItem Item, int HealPercent) Build(ResourceStore resources)
    {
        var values = resources.Content(FileName, ContentFile.MaxBytes, Parse);
        var item = TemplateKit.Node("Potion item").AddComponent<GameItem>();
        item.SceneObject.Tag = RelicCatalogue.ItemTag;
        item.m_Id = Player.Inventory.PotionID;
        item.m_Type = ItemType.Potion;
        item.m_ItemId = ItemName.Potion;
        item.m_Price = values.Price;
        return (item, values.HealPercent);
    }

    private static PotionValues Parse(string text)
    {
        try
        {
            // Both numbers are copied out as ints before the document is disposed, so nothing
            // returned refers to it.
            using var values = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var potion = values.RootElement.GetProperty(nameof(ItemName.Potion));
            return new PotionValues(potion.GetProperty("price").GetInt32(), potion.GetProperty("m_HealValue").GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Gives the different failures one exception type: a missing property, a price written
            // as text, or a number such as 12.5 that GetInt32 refuses.
            throw new InvalidDataException($"{FileName}, Potion: {e.Message}", e);
        }
    }

    private sealed record PotionValues(int Price, int HealPercent);
}
