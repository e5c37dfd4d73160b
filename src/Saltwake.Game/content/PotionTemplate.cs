/*
 * Builds the shop's potion as a GameItem outside any scene and returns it with its heal
 * percentage. Build checks that the file exists and is not too large, parses it, then reads the
 * price and heal value from the entry keyed by the enum name Potion. Renaming that enum member or
 * a JSON key makes the lookup fail.
 */
using System.Text.Json;

namespace Game;

/// <summary>The potion sold in the shop, with the price and heal the item texts quote (content/item_values.json).</summary>
internal static class PotionTemplate
{
    public const string FileName = "item_values.json";

    public static (GameItem Item, int HealPercent) Build(string folder)
    {
        var path = Path.Combine(folder, FileName);
        ContentFile.Check(File.Exists(path) && new FileInfo(path).Length <= ContentFile.MaxBytes, FileName, "Potion", "the file is missing or too big.");
        try
        {
            using var values = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { MaxDepth = 8 });
            var potion = values.RootElement.GetProperty(nameof(ItemName.Potion));
            var item = TemplateKit.Node("Potion item").AddComponent<GameItem>();
            item.SceneObject.Tag = RelicCatalogue.ItemTag;
            item.m_Id = Player.Inventory.PotionID;
            item.m_Type = ItemType.Potion;
            item.m_ItemId = ItemName.Potion;
            item.m_Price = potion.GetProperty("price").GetInt32();
            return (item, potion.GetProperty("m_HealValue").GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A missing key, a value of the wrong kind or a fractional price such as 2.5 ends here
            // as one exception type that names the file.
            throw new InvalidDataException($"{FileName}, Potion: {e.Message}", e);
        }
    }
}
