using System.Diagnostics;
using System.Globalization;
using Saltwake.Engine;

namespace Saltwake.Desktop.Launch;

/// <summary>What one start of the desktop game runs with, the command line's options filled in from the system.</summary>
public sealed record LaunchSettings
{
    public const int DefaultScreenshotFrames = 120;

    public int Seed { get; init; }

    public bool SeedFromClock { get; init; }

    public required string DataFolder { get; init; }

    /// <summary>A culture name ("fr", "pt_BR.UTF-8") as the device would report it, or a language name given with --lang.</summary>
    public required string DeviceLanguage { get; init; }

    public bool DeveloperMode { get; init; }

    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = DefaultScreenshotFrames;

    /// <summary>With --autoplay: the screenshot waits for this moment of play (a name of <c>ScreenshotMoments</c>).</summary>
    public string? ScreenshotAt { get; init; }

    /// <summary>The screen opened at once (a name of <see cref="StartScenes"/>), instead of the main menu.</summary>
    public string? StartScene { get; init; }

    public bool Autoplay { get; init; }

    public bool Headless { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Where the mix is recorded as a WAV file, or null.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>Runs the autoplayer plays before the game exits; none plays on until the window closes.</summary>
    public int? Runs { get; init; }

    /// <summary>The host set-up of this start.</summary>
    public HostOptions ToHostOptions(string resourceRoot, Action<string>? logSink) => new()
    {
        Seed = Seed,
        DataFolder = DataFolder,
        ResourceRoot = resourceRoot,
        DeviceLanguage = DeviceLanguage,
        DeveloperMode = DeveloperMode,
        LogSink = logSink,
    };

    /// <summary>Fills what the options leave open from the environment variables, the clock and the current culture.</summary>
    public static LaunchSettings Resolve(ParsedOptions options, Func<string, string?> environment)
    {
        var seed = options.Integer("seed");
        return new LaunchSettings
        {
            Seed = seed ?? ClockSeed(),
            SeedFromClock = seed is null,
            DataFolder = options.Text("data-dir") ?? DefaultDataFolder(environment),
            // A language given on the command line goes to the host by its exact name, so it outranks a remembered choice.
            DeviceLanguage = options.Text("lang") ?? SystemLanguage(environment),
            DeveloperMode = options.Has("dev"),
            ScreenshotPath = options.Text("screenshot"),
            ScreenshotFrames = options.Integer("frames") ?? DefaultScreenshotFrames,
            ScreenshotAt = options.Text("screenshot-at"),
            StartScene = options.Text("scene"),
            Autoplay = options.Has("autoplay"),
            Headless = options.Has("headless"),
            Verbose = options.Has("verbose"),
            RecordAudioPath = options.Text("record-audio"),
            Runs = options.Integer("runs"),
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

    /// <summary>The system's interface language as the game reads a device's; "en" when nothing names one.</summary>
    public static string SystemLanguage(Func<string, string?> environment) =>
        Launch.SystemLanguage.Detect(environment, CultureInfo.CurrentUICulture) is { Length: > 0 } language ? language : "en";

    private static int ClockSeed()
    {
        var ticks = Stopwatch.GetTimestamp();
        return (int)(ticks ^ (ticks >> 32));
    }
}
