/*
 * Turns the run history into JSON and back, leaving file handling to SaveFileStore. Loading parses
 * the stream, checks every part of the result and trims it; any failed check becomes a
 * SaveFileFormatException, the form in which Parse reports a bad file to the store. Saving trims
 * the history first, so both directions keep to the limits set in RunHistory.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// Reads and writes "history.json" under the rule of every kept file (<see cref="SaveFileStore"/>), bounded both
/// ways. A file that cannot be read, or holds values no run could have, is set aside and reported, and the
/// logbook starts afresh.
/// </summary>
public static class RunHistoryFile
{
    public const string FileName = "history.json";

    private const int LongestName = 64;
    private const int MostNames = 256;

    /// <summary>
    /// Shared by reading and writing, so property names match both ways. Enums are stored by name
    /// and a number in their place is refused, which keeps old files valid when enum members are
    /// reordered but not when they are renamed.
    /// </summary>
    private static readonly JsonSerializerOptions s_Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        MaxDepth = 8,
    };

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>
    /// Parse returns its history in a list of one; any other result from the store starts an empty
    /// history.
    /// </summary>
    public static RunHistory Load(string path, EngineHost host) =>
        SaveFileStore.ReadOrSetAside(path, Parse, host) is [var history] ? history : new RunHistory();

    /// <summary>Trims the lists to their bounds and replaces the file in one rename; a failed write keeps the old file.</summary>
    public static bool Save(string path, RunHistory history, EngineHost host)
    {
        // Shortens the caller's own object, not a copy, so the runs dropped here are gone from
        // memory too.
        Trim(history);
        return SaveFileStore.TryWrite(path, stream => JsonSerializer.Serialize(stream, history, s_Json), host);
    }

    private static List<RunHistory> Parse(Stream stream)
    {
        try
        {
            // Deserialize gives null for a file holding just the JSON word null.
            var history = JsonSerializer.Deserialize<RunHistory>(stream, s_Json) ?? throw new InvalidDataException("it is empty");
            Check(history);
            return [history];
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            // Only content errors are converted; others, such as a failed read, pass through
            // unchanged.
            throw new SaveFileFormatException(e.Message);
        }
    }

    private static void Trim(RunHistory history)
    {
        if (history.Runs.Count > RunHistory.MostRuns)
        {
            // Runs stand oldest first, so the front is cut: with 203 runs the first 3 go.
            history.Runs.RemoveRange(0, history.Runs.Count - RunHistory.MostRuns);
        }

        while (history.DailyBests.Count > RunHistory.MostDailyBests)
        {
            // Keys are dates as "yyyy-MM-dd" in ordinal order, so the first key is the earliest
            // date.
            history.DailyBests.Remove(history.DailyBests.Keys.First());
        }
    }

    private static void Check(RunHistory history)
    {
        // A property absent from the file keeps its initial value, but an explicit null overwrites
        // it. This check comes first because the code below relies on these parts being there.
        Require(history.Runs is not null && history.MetEnemies is not null && history.MetRelics is not null && history.DailyBests is not null
            && history.Totals is not null, "a part is missing");
        var runs = history.Runs!;
        var bests = history.DailyBests!;
        // Up to four times the limits is accepted, 800 runs and 240 daily bests, and trimmed at
        // the end; only more than that rejects the file.
        Require(runs.All(r => r is not null) && runs.Count <= 4 * RunHistory.MostRuns && bests.Count <= 4 * RunHistory.MostDailyBests, "too many entries");
        Names(history.MetEnemies!);
        Names(history.MetRelics!);
        // Null stands for no run under way, so it is skipped.
        foreach (var run in runs.Concat(bests.Values).Append(history.Current))
        {
            if (run is not null)
            {
                Check(run);
            }
        }

        var totals = history.Totals!;
        Require(totals.Runs >= 0 && totals.Victories >= 0 && totals.Victories <= totals.Runs && totals.DeepestLevel >= 0 && totals.GoldEarned >= 0
            && totals.Seconds >= 0 && totals.BestVictorySeconds is null or >= 0, "lifetime figures out of range");
        Trim(history);
    }

    private static void Check(RunRecord run)
    {
        // Infinity would pass the test for zero or more, so IsFinite is needed as well.
        Require(run.Level >= 1 && run.Stage >= 1 && run.Gold >= 0 && run.GoldEarned >= 0 && run.Seconds >= 0 && double.IsFinite(run.Seconds),
            "a run's figures are out of range");
        // At least one stage start is required, and none may lie below 1.
        Require(run.StageStarts is { Count: > 0 and <= MostNames } && run.StageStarts.All(l => l >= 1), "a run's timeline is out of range");
        Require(run.Kills is not null && run.Kills.Count <= MostNames && run.Kills.All(k => k.Value >= 0 && k.Key.Length <= LongestName),
            "a run's kills are out of range");
        Names(run.Relics);
        // Absent optional names count as length 0 and pass.
        Require((run.Weapon?.Length ?? 0) <= LongestName && (run.KilledBy?.Length ?? 0) <= LongestName && run.Started.Length <= LongestName
            && (run.Ended?.Length ?? 0) <= LongestName && (run.Daily?.Length ?? 0) <= LongestName, "a run's names are too long");
    }

    /// <summary>
    /// Fails on a missing list, on more than 256 names, and on a name that is null, empty or longer
    /// than 64 characters.
    /// </summary>
    private static void Names(ICollection<string>? names) =>
        Require(names is not null && names.Count <= MostNames && names.All(n => n is { Length: > 0 and <= LongestName }), "a list of names is out of range");

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidDataException(what);
        }
    }
}
