/*
 * Checks the shipped wording in two ways. Some tests start a WordingScene in a language and ask
 * the controller for each word, item, dialogue and weapon name; the others read the JSON files
 * directly through Texts, which flattens them into keyed strings that can be compared between
 * languages. Weapon data comes from item_values.json, which ties each weapon to a rarity, a name
 * key and a pool. Both ways use the names of the Language enum, which are also the file names.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Wording;

/// <summary>The shipped resources, in every language, as the game loads and shows them.</summary>
[Collection(GamePlay.Collection)]
public sealed class WordingResourcesTests
{
    /// <summary>
    /// A new Language member joins these tests by itself. It then needs its resource files and,
    /// unless it is English, an entry in SpelledAlike.
    /// </summary>
    public static readonly TheoryData<string> Languages = new(Enum.GetNames<Language>());

    public static readonly TheoryData<string> Translations = new(
        Enum.GetNames<Language>().Where(l => l != nameof(Language.EN)));

    /// <summary>
    /// The ids looked up in the Luck table; the rest of the enum is expected in the Shop table, so
    /// a new luck id must be added here.
    /// </summary>
    private static readonly DialogueId[] LuckDialogues =
        [DialogueId.L1, DialogueId.L2, DialogueId.L3, DialogueId.L4, DialogueId.L5];

    // Words spelled alike in English and in that language; proper names are alike in every language.
    private static readonly Dictionary<string, string[]> SpelledAlike = new()
    {
        ["FR"] = ["Options", "Potion", "Potions", "potions", "Missions", "Pirate", "Zone", "Voyages", "Brute", "min"],
        ["POR"] = ["Normal", "min"],
        ["ES"] = ["Normal", "No", "min"],
    };

    private static readonly string[] ProperNames = ["Saltwake", "Ossel", "Brannock", "Ironjaw", "Tullo", "Kraken", "Raylib", "SVG", "Tiki"];

    private static string ResourceFile(string resource, string language) =>
        Path.Combine(AppContext.BaseDirectory, "Resources", "Locale", resource, language + ".json");

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_resource_loads_with_a_text_for_everything_the_game_asks_for(string language)
    {
        using var scene = new WordingScene(deviceLanguage: language).Started();
        var wording = WordingScene.Wording;

        // The host's log is the failure message, since the controller writes there which resource
        // it could not load.
        Assert.True(wording.IsReady, string.Join("\n", scene.Host.Log));
        Assert.All(Enum.GetValues<WordingId>(), id => Assert.False(string.IsNullOrWhiteSpace(wording.GetWord(id)), id.ToString()));
        Assert.All(Enum.GetValues<ItemName>(), id =>
        {
            var item = wording.GetItemWording(id)!;
            Assert.All(new[] { item.Name, item.Description, item.Story }, t => Assert.False(string.IsNullOrWhiteSpace(t), id.ToString()));
        });
        var shopDialogues = Enum.GetValues<DialogueId>().Except(LuckDialogues);
        Assert.All(LuckDialogues, id => AssertAlternatives(wording.GetDialogue(DialogueType.Luck, id)));
        Assert.All(shopDialogues, id => AssertAlternatives(wording.GetDialogue(DialogueType.Shop, id)));
        Assert.All(Weapons(), weapon =>
        {
            // GetWeaponName takes a game item rather than an id, so one is created for each weapon
            // with the rarity its data gives it.
            var item = scene.Host.Scene.Create(weapon.Name.ToString()).AddComponent<GameItem>();
            item.m_ItemId = weapon.Name;
            item.m_Rarity = weapon.Rarity;
            Assert.False(string.IsNullOrWhiteSpace(wording.GetWeaponName(item)), weapon.ToString());
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_in_the_window_font_and_short_enough_for_its_place(string language)
    {
        var texts = Texts(language).ToList();

        // Accepts characters up to U+00FF: 'é' (U+00E9) passes but 'œ' (U+0153) fails, and so does
        // a line break, which lies below the space.
        Assert.All(texts, t => Assert.True(t.Text.All(c => c is >= ' ' and <= '\u00FF'), t.Key + ": " + t.Text));
        // The limits are strict: a dialogue message may have up to 89 characters, and a
        // description up to 109.
        Assert.All(texts.Where(t => t.Key.Contains("/Dialogues/", StringComparison.Ordinal)), t => Assert.True(t.Text.Length < 90, t.Key));
        Assert.All(texts.Where(t => t.Key.EndsWith("/Description", StringComparison.Ordinal)), t => Assert.True(t.Text.Length < 110, t.Key));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void No_translated_text_is_left_in_English(string language)
    {
        // Cuts off the "EN/" prefix so that keys compare across languages; the translated side
        // cuts its own code plus the slash, four characters for "POR/".
        var english = Texts(nameof(Language.EN)).ToDictionary(t => t.Key[3..], t => t.Text);
        var alike = SpelledAlike[language].Concat(ProperNames).ToHashSet(StringComparer.Ordinal);

        // An identical text counts as a copy just when it holds a word outside the allowed list. A
        // text without words, such as "+10%", is therefore accepted, and the match is
        // case-sensitive, which is why "Potions" and "potions" are both listed.
        var copies = Texts(language)
            .Where(t => english[t.Key[(language.Length + 1)..]] == t.Text)
            .Where(t => Words(t.Text).Any(w => !alike.Contains(w)))
            .Select(t => t.Key);

        Assert.Empty(copies);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_translation_has_the_keys_of_English_with_the_same_blanks_and_placeholders(string language)
    {
        var english = Texts(nameof(Language.EN)).ToDictionary(t => t.Key[3..], t => t.Text);
        var translated = Texts(language).ToDictionary(t => t.Key[(language.Length + 1)..], t => t.Text);

        // Checked in both directions before the values are compared, since the lookups by key
        // below need each English key to exist in the translation.
        Assert.Empty(english.Keys.Except(translated.Keys));
        Assert.Empty(translated.Keys.Except(english.Keys));
        // An empty comparison value shows "-"; a placeholder the English lacks throws when the text is formatted.
        Assert.Empty(english.Where(e => (e.Value.Length == 0) != (translated[e.Key].Length == 0)).Select(e => e.Key));
        // Compared as sets, so a translation may reorder or repeat placeholders: "{0} of {1}"
        // agrees with "{1}: {0}", but not with "{0}" alone.
        Assert.Empty(english.Where(e => !Placeholders(e.Value).SetEquals(Placeholders(translated[e.Key]))).Select(e => e.Key));
    }

    [Fact]
    public void Each_weapon_has_one_name_key_for_the_rarity_it_is_given_and_sits_in_that_rarity_pool()
    {
        // Basic and Common weapons share pool 0, so the pool number is not simply the position of
        // the rarity.
        var pools = new Dictionary<ItemRarity, int> { [ItemRarity.Basic] = 0, [ItemRarity.Common] = 0, [ItemRarity.Rare] = 1, [ItemRarity.Epic] = 2 };

        // Compares sorted names without removing duplicates, so a weapon that is missing, extra or
        // listed twice fails.
        Assert.Equal(Enum.GetNames<WeaponId>().Order(), Weapons().Select(w => w.Name.ToString()).Order());
        Assert.All(Weapons(), w =>
        {
            // The key is the rarity followed by the item, for example "RareSword" for a rare
            // Sword.
            Assert.Equal(EnumNames.Name(w.Rarity) + EnumNames.Name(w.Name), w.NameKey);
            Assert.Equal(pools[w.Rarity], w.Pool);
        });
    }

    // Runs of two or more letters: "x2" and "+10%" hold none.
    private static IEnumerable<string> Words(string text) =>
        Regex.Matches(text, @"[^\W\d_]{2,}").Select(m => m.Value);

    /// <summary>
    /// Matches plain numbered placeholders; one with a format, such as "{0:N}", is not seen.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Requires at least two messages, none blank, so that each dialogue has an alternative.
    /// </summary>
    private static void AssertAlternatives(Dialogue dialogue)
    {
        Assert.True(dialogue.Messages.Length >= 2, dialogue.Id);
        Assert.All(dialogue.Messages, m => Assert.False(string.IsNullOrWhiteSpace(m), dialogue.Id));
    }

    private sealed record Weapon(ItemName Name, ItemRarity Rarity, string NameKey, int Pool);

    private static IEnumerable<Weapon> Weapons()
    {
        // The query must run to its end before the document is disposed on return, which is what
        // the final ToList ensures. A name or rarity unknown to the enums makes the parse throw.
        using var values = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "item_values.json")));
        return values.RootElement.EnumerateObject()
            .Where(p => p.Value.GetProperty("type").GetString() == "Weapon")
            .Select(p => new Weapon(
                Enum.Parse<ItemName>(p.Name),
                Enum.Parse<ItemRarity>(p.Value.GetProperty("itemRarity").GetString()!),
                p.Value.GetProperty("nameKey").GetString()!,
                p.Value.GetProperty("pool").GetInt32()))
            .ToList();
    }

    private sealed record KeyedText(string Key, string Text);

    /// <summary>Every text of a language, keyed "LANG/Resource/Id[/Field or message number]".</summary>
    private static IEnumerable<KeyedText> Texts(string language)
    {
        foreach (var word in Read("Global", language))
        {
            yield return new($"{language}/Global/{word.GetProperty("Id").GetString()}", word.GetProperty("Value").GetString()!);
        }

        foreach (var item in Read("Items", language))
        {
            // Takes each property but the id, so a field added to the items is checked without a
            // change here, provided its value is a string.
            foreach (var field in item.EnumerateObject().Where(f => f.Name != "Id"))
            {
                yield return new($"{language}/Items/{item.GetProperty("Id").GetString()}/{field.Name}", field.Value.GetString()!);
            }
        }

        foreach (var group in Read("Dialogues", language))
        {
            foreach (var dialogue in group.GetProperty("ListDialogues").EnumerateArray())
            {
                var messages = dialogue.GetProperty("Messages").EnumerateArray().ToList();
                for (var i = 0; i < messages.Count; i++)
                {
                    // The group's type is part of the key because two groups may use the same
                    // dialogue id, and a repeated key would make ToDictionary throw. Messages are
                    // numbered from 0.
                    yield return new($"{language}/Dialogues/{group.GetProperty("Type").GetString()}/{dialogue.GetProperty("Id").GetString()}/{i}", messages[i].GetString()!);
                }
            }
        }

        foreach (var (key, text) in LocaleTexts.Logbook(language))
        {
            yield return new($"{language}/Logbook/{key}", text);
        }
    }

    private static List<JsonElement> Read(string resource, string language)
    {
        // Each element is cloned because it would otherwise refer to the document, which is
        // disposed when the method returns.
        using var doc = JsonDocument.Parse(File.ReadAllText(ResourceFile(resource, language)));
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }
}
