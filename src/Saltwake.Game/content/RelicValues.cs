/*
 * Parses the item values into relic specs, which other code turns into relic objects. Parse walks
 * the entries and keeps the relics with a known rarity; Effects bounds their effect lists, and
 * Effect resolves the class, trigger and remaining keys of each one. Values are checked against
 * the effect class's fields by reflection here, so that building a relic later can assign them
 * without checking again.
 */
using System.Text.Json;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// Reads the relic and reward items of content/item_values.json. The file is the game's own data, so a
/// malformed entry is an authoring error and stops the load with its item named; sizes are bounded.
/// </summary>
public static class RelicValues
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, the size limit handed to the content reader.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;
    public const int MaxEffectsPerItem = 8;

    public const string FileName = "item_values.json";

    /// <summary>The game's items from the host's content, read once per host.</summary>
    public static IReadOnlyList<RelicItemSpec> Of(ResourceStore resources) => resources.Content(FileName, MaxFileBytes, Parse);

    /// <summary>Every entry of type "Relic" with a catalogue rarity, in file order; weapons, potions and unlisted relics are left out.</summary>
    public static IReadOnlyList<RelicItemSpec> Parse(string json)
    {
        Dictionary<string, ItemValuesEntry>? entries;
        try
        {
            entries = JsonSerializer.Deserialize(json, ItemValuesJson.Default.DictionaryStringItemValuesEntry);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Item values are not valid: " + e.Message, e);
        }

        var items = new List<RelicItemSpec>();
        // A file holding only the JSON literal null deserializes to null and is refused here; an
        // empty object passes and gives an empty list.
        foreach (var (key, entry) in entries ?? throw new InvalidDataException("Item values are empty."))
        {
            // The name is checked before the type, so an unknown key stops the load even when the
            // entry is a weapon or a potion.
            if (!EnumNames.TryParse<ItemName>(key, out var name))
            {
                throw new InvalidDataException("Unknown item name " + key + ".");
            }

            if (entry.Type == nameof(ItemType.Relic) && EnumNames.TryParse<Rarity>(entry.Rarity, out var rarity))
            {
                items.Add(new RelicItemSpec(name, rarity, entry.Price, entry.Consumable, entry.Hat, Effects(key, entry)));
            }
        }

        return items;
    }

    private static List<RelicEffectSpec> Effects(string item, ItemValuesEntry entry)
    {
        var effects = entry.Effects ?? [];
        // A missing list counts as empty and is refused; 8 effects pass and 9 do not.
        if (effects.Count is 0 or > MaxEffectsPerItem)
        {
            throw new InvalidDataException(item + " needs 1 to " + MaxEffectsPerItem + " effects.");
        }

        return effects.ConvertAll(effect => Effect(item, entry.Consumable, effect));
    }

    private static RelicEffectSpec Effect(string item, bool consumable, Dictionary<string, JsonElement> values)
    {
        // A missing or non-text class becomes an empty name, which matches no effect type and so
        // ends in the error below.
        var className = values.TryGetValue("class", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString()! : "";
        var type = RelicEffects.TypeOf(className) ?? throw new InvalidDataException(item + ": no relic effect " + className + ".");
        var (screen, evt) = Trigger(item, consumable, values);
        // Only a literal true sets the flag; an absent key or any other value means false.
        var singleUse = values.TryGetValue("singleUse", out var s) && s.ValueKind == JsonValueKind.True;

        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var quoted = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (key is "class" or "trigger" or "singleUse")
            {
                continue;
            }

            // A key that names a public field declared by the effect class itself must fit that
            // field's type. Any other key must hold a whole number in int range and is kept as
            // quoted, so a misspelled numeric field lands there without an error.
            if (RelicEffects.OwnField(type, key) is { } field)
            {
                // The clone does not depend on the parsed document, so the spec can outlive this
                // parse.
                fields[key] = RelicEffects.Fits(field, value)
                    ? value.Clone()
                    : throw new InvalidDataException(item + ": " + className + "." + key + " does not fit its field.");
            }
            else
            {
                quoted[key] = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
                    ? number
                    : throw new InvalidDataException(item + ": " + className + " has no field " + key + ".");
            }
        }

        return new RelicEffectSpec(className, screen, evt, singleUse, fields, quoted);
    }

    /// <summary>"Screen/Event"; a consumable effect runs when obtained and may have none.</summary>
    private static (Scene Screen, GameEvent Event) Trigger(string item, bool consumable, Dictionary<string, JsonElement> values)
    {
        if (!values.TryGetValue("trigger", out var trigger))
        {
            // The default pair is the zero value of both enums. Only an absent trigger gets it; a
            // malformed one throws for consumables too.
            return consumable ? default : throw new InvalidDataException(item + ": an effect that is kept needs a trigger.");
        }

        // "Treasure/LootRelic" splits into two parts that are parsed in turn. "Treasure" alone
        // gives one part and a second slash gives three, and both are refused, as is a trigger
        // that is not text.
        var parts = (trigger.ValueKind == JsonValueKind.String ? trigger.GetString()! : "").Split('/');
        return parts.Length == 2 && EnumNames.TryParse<Scene>(parts[0], out var screen) && EnumNames.TryParse<GameEvent>(parts[1], out var evt)
            ? (screen, evt)
            : throw new InvalidDataException(item + ": trigger " + trigger + " is not Screen/Event.");
    }
}
