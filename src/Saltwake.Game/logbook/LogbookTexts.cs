using System.Globalization;
using System.Text.Json;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The logbook's own wording ("Locale/Logbook/%locale%"): its labels and the compendium's enemy texts; enemy names
/// are the fights' own, from the game's wording.
/// A missing key falls back to English, then to the key itself.
/// </summary>
public sealed class LogbookTexts
{
    private readonly Dictionary<string, string> m_Texts;
    private readonly Dictionary<string, string> m_English;

    private LogbookTexts(Dictionary<string, string> texts, Dictionary<string, string> english)
    {
        m_Texts = texts;
        m_English = english;
    }

    public static LogbookTexts For(EngineHost host)
    {
        var english = Read(host, Language.EN);
        var language = AppData.LanguageOf(host);
        return new LogbookTexts(language == Language.EN ? english : Read(host, language), english);
    }

    public string this[string key] => m_Texts.GetValueOrDefault(key) ?? m_English.GetValueOrDefault(key) ?? key;

    public string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, this[key], values);

    /// <summary>A label and its value, spaced as the language writes a colon.</summary>
    public string Labelled(string label, object value) => Format("Labelled", label, value);

    /// <summary>An enemy's name as the fights show it; the kind itself when the game's wording has none.</summary>
    public static string EnemyName(string kind) => WordingManager.Instance?.GetEnemyName(kind) is { Length: > 0 } name ? name : kind;

    public string EnemyText(string kind) => this["enemy." + kind + ".text"];

    public string Result(RunResult? result) => result switch
    {
        RunResult.Victory => this["Victory"],
        RunResult.GaveUp => this["GaveUp"],
        _ => this["Abandoned"],
    };

    /// <summary>The best of today's daily voyages, or that none has been sailed today.</summary>
    public string DailyBest(EngineHost host) =>
        RunLog.Of(host).History.DailyBests.TryGetValue(VoyageSeed.DateText(VoyageSeed.Today(host)), out var best)
            ? Format("DailyBest", $"{Result(best.Result)}, {Format("Level", best.Level)}")
            : this["DailyNone"];

    /// <summary>What the picture of a voyage's killer says: the enemy that sank it; nothing for a voyage not sunk.</summary>
    public string SunkBy(RunRecord? run) => run?.KilledBy is { } kind ? Format("TipSunkBy", EnemyName(kind)) : "";

    /// <summary>What a seed is for, and where in the menu it is sailed again.</summary>
    public string SeedTip => Format("TipSeed", this["SeedVoyage"]);

    /// <summary>A relic's name and what it does, in the game's wording; the bare name when the wording has none.</summary>
    public static string Relic(ItemName relic) =>
        WordingManager.Instance?.GetItemWording(relic) is { } wording
            ? (wording.Description.Length > 0 ? wording.Name + "\n" + wording.Description : wording.Name)
            : EnumNames.Name(relic);

    /// <summary>Seconds as minutes and seconds ("12:05"), hours in front past the hour.</summary>
    public static string Duration(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Round(seconds)));
        return span.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}:{span.Seconds:00}");
    }

    private static Dictionary<string, string> Read(EngineHost host, Language language)
    {
        var text = host.Resources.LoadText("Locale/Logbook/" + EnumNames.Name(language));
        if (text is null)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException e)
        {
            host.Log.Write($"Locale/Logbook/{EnumNames.Name(language)}: broken wording ({e.Message})");
            return [];
        }
    }
}
