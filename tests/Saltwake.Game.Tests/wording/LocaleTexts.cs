using System.Text.Json;
using Game;

namespace Saltwake.Game.Tests.Wording;

/// <summary>The texts of the game's wording files, read straight from the resources, for every language.</summary>
internal static class LocaleTexts
{
    public static readonly string[] Languages = ["EN", "FR", "POR", "ES"];

    public static string Root => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Every string value of every wording file, with the file it comes from.</summary>
    public static IEnumerable<(string File, string Text)> All()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Locale"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in Strings(doc.RootElement))
            {
                yield return (Path.GetRelativePath(Root, file), text);
            }
        }
    }

    /// <summary>The global word of a key (a <see cref="WordingId"/> or <see cref="UiWord"/> name).</summary>
    public static string Word(string language, string key) =>
        Array(language, "Global").Single(e => e.GetProperty("Id").GetString() == key).GetProperty("Value").GetString()!;

    /// <summary>The global words whose keys start with one of the prefixes (weapon names start with their grade).</summary>
    public static IEnumerable<string> WordsStartingWith(string language, IEnumerable<string> prefixes) =>
        Array(language, "Global").Where(e => prefixes.Any(p => e.GetProperty("Id").GetString()!.StartsWith(p, StringComparison.Ordinal)))
            .Select(e => e.GetProperty("Value").GetString()!);

    /// <summary>One field ("Name", "Description", ...) of every item.</summary>
    public static IEnumerable<string> ItemField(string language, string field) =>
        Array(language, "Items").Select(e => e.GetProperty(field).GetString()!);

    /// <summary>Every message of the dialogues of one type ("Luck", "Shop", "Fight").</summary>
    public static IEnumerable<string> Dialogues(string language, string type) =>
        Array(language, "Dialogues").Where(g => g.GetProperty("Type").GetString() == type)
            .SelectMany(g => g.GetProperty("ListDialogues").EnumerateArray())
            .SelectMany(d => d.GetProperty("Messages").EnumerateArray().Select(m => m.GetString()!));

    /// <summary>The logbook's own wording of a language, by key.</summary>
    public static Dictionary<string, string> Logbook(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Root, "Locale", "Logbook", language + ".json")))!;

    /// <summary>Every item's name and description, side by side.</summary>
    public static IEnumerable<(string Name, string Description)> Items(string language) =>
        Array(language, "Items").Select(e => (e.GetProperty("Name").GetString()!, e.GetProperty("Description").GetString()!));

    private static JsonElement[] Array(string language, string table)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "Locale", table, language + ".json")));
        return doc.RootElement.Clone().EnumerateArray().ToArray();
    }

    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
