using System.Diagnostics;
using System.Globalization;

namespace Saltwake.Desktop.Launch;

/// <summary>What one start of the desktop game runs with, the command line's options filled in from the system.</summary>
public sealed record LaunchSettings
{
    public const int DefaultScreenshotFrames = 120;

    public int Seed { get; init; }

    public bool SeedFromClock { get; init; }

    public required string DataFolder { get; init; }

    /// <summary>A culture name ("fr", "pt_BR.UTF-8") as the device would report it.</summary>
    public required string DeviceLanguage { get; init; }

    public bool DeveloperMode { get; init; }

    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Fills what the options leave open from the environment variables, the clock and the current culture.</summary>
    public static LaunchSettings Resolve(ParsedOptions options, Func<string, string?> environment)
    {
        var seed = options.Integer("seed");
        return new LaunchSettings
        {
            Seed = seed ?? ClockSeed(),
            SeedFromClock = seed is null,
            DataFolder = options.Text("data-dir") ?? DefaultDataFolder(environment),
            DeviceLanguage = options.Text("lang") is { } lang ? CultureOf(lang) : SystemLanguage(environment),
            DeveloperMode = options.Has("dev"),
            ScreenshotPath = options.Text("screenshot"),
            ScreenshotFrames = options.Integer("frames") ?? DefaultScreenshotFrames,
        };
    }

    public static string DefaultDataFolder(Func<string, string?> environment)
    {
        // The XDG rules ignore a relative data home.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "saltwake");
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "saltwake");
    }

    /// <summary>The first set of LC_ALL, LC_MESSAGES and LANG, as POSIX orders them; else the current interface culture.</summary>
    public static string SystemLanguage(Func<string, string?> environment)
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }

        var culture = CultureInfo.CurrentUICulture.Name;
        return culture.Length > 0 ? culture : "en";
    }

    /// <summary>The culture name a device set to one of the game's languages would report.</summary>
    public static string CultureOf(string language) => language.ToUpperInvariant() switch
    {
        "FR" => "fr",
        "POR" => "pt",
        "ES" => "es",
        _ => "en",
    };

    private static int ClockSeed()
    {
        var ticks = Stopwatch.GetTimestamp();
        return (int)(ticks ^ (ticks >> 32));
    }
}
