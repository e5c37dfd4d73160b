using System.Globalization;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The seed the next voyage sails on, as chosen in the menu: a seed the player typed in or pasted, or the day's
/// voyage; with nothing chosen, a fresh one drawn from the host's generator. The choice waits in the preferences
/// until the voyage starts.
/// </summary>
public static class VoyageSeed
{
    /// <summary>Seeds players type: one to nine digits.</summary>
    public const int Largest = 999_999_999;

    public const string SeedKey = "VoyageSeed";
    public const string DailyKey = "VoyageDaily";

    public static void Choose(PreferenceStore prefs, int seed)
    {
        prefs.SetInt(SeedKey, Math.Clamp(seed, 1, Largest));
        prefs.DeleteKey(DailyKey);
    }

    public static void ChooseDaily(PreferenceStore prefs, DateOnly date)
    {
        prefs.SetInt(SeedKey, DailySeed(date));
        prefs.SetString(DailyKey, DateText(date));
    }

    /// <summary>The seed of a date's voyage: the same for everyone on that day, another the next.</summary>
    public static int DailySeed(DateOnly date)
    {
        // A fixed mix of the date's number (FNV-1a over its bytes), so neighbouring days are far apart.
        var hash = 2166136261u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            hash = (hash ^ (byte)(date.DayNumber >> shift)) * 16777619u;
        }

        return (int)(hash % Largest) + 1;
    }

    public static string DateText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly Today(EngineHost host) => DateOnly.FromDateTime(host.Clock.GetLocalNow().DateTime);

    /// <summary>The seed for the voyage starting now and the date when it is the day's; the choice is used up.</summary>
    public static (int Seed, string? Daily) Take(PreferenceStore prefs, GameRandom random)
    {
        var seed = prefs.HasKey(SeedKey) ? Math.Clamp(prefs.GetInt(SeedKey), 1, Largest) : random.Range(1, Largest + 1);
        var daily = prefs.HasKey(DailyKey) ? prefs.GetString(DailyKey) : null;
        prefs.DeleteKey(SeedKey);
        prefs.DeleteKey(DailyKey);
        return (seed, string.IsNullOrEmpty(daily) ? null : daily);
    }
}
