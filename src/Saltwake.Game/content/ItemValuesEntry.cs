using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>One entry of content/item_values.json as written; <see cref="RelicValues"/> checks and converts it.</summary>
internal sealed class ItemValuesEntry
{
    [JsonPropertyName("type")]
    public string Type { get; set; } = "";

    [JsonPropertyName("rarity")]
    public string? Rarity { get; set; }

    [JsonPropertyName("price")]
    public int Price { get; set; }

    [JsonPropertyName("consumable")]
    public bool Consumable { get; set; }

    [JsonPropertyName("hat")]
    public bool Hat { get; set; }

    /// <summary>Each effect: "class", "trigger", "singleUse", the effect's own fields, and numbers the item texts quote.</summary>
    [JsonPropertyName("effects")]
    public List<Dictionary<string, JsonElement>>? Effects { get; set; }
}

[JsonSerializable(typeof(Dictionary<string, ItemValuesEntry>))]
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Disallow, MaxDepth = 8, AllowDuplicateProperties = false)]
internal sealed partial class ItemValuesJson : JsonSerializerContext;
