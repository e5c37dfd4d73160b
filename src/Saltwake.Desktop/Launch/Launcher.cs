/*
 * Takes a launch through its checks in order and ends in either the windowed game or headless
 * autoplay, returning the process's exit code. The command line is parsed and resolved into
 * LaunchSettings first, then the display is checked, and only then is the data folder locked. Help
 * and option errors therefore return without touching the folder or needing a display.
 */
using Saltwake.Desktop.App;
using Saltwake.Desktop.Audio;
using Saltwake.Engine;

namespace Saltwake.Desktop.Launch;

/// <summary>
/// One start of the game from its command line. Every launch error is one line on the error output and its own exit
/// code (<see cref="ExitCodes"/>): a bad option, an unusable data folder, another copy on the folder, no display.
/// </summary>
public static class Launcher
{
    public static int Run(IReadOnlyList<string> args, Func<string, string?> environment, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLine.Parse(args);
        // Options is null exactly when parsing failed, and Error then holds the reason.
        if (parsed.Options is not { } options)
        {
            errors.WriteLine("Saltwake: " + parsed.Error + " (--help lists the options)");
            return ExitCodes.BadOption;
        }

        if (options.Has("help"))
        {
            output.Write(CommandLine.Usage());
            return ExitCodes.Succeeded;
        }

        var settings = LaunchSettings.Resolve(options, environment);
        if (settings.Headless && !settings.Autoplay)
        {
            errors.WriteLine("Saltwake: --headless plays only with --autoplay");
            return ExitCodes.BadOption;
        }

        // Headless play opens no window, so it skips the display check.
        var display = settings.Headless || HasDisplay(environment);
        if (!display)
        {
            errors.WriteLine(NoDisplayLine);
            return ExitCodes.NoDisplay;
        }

        // The lock is held until Run returns, which covers the whole game. A null lock comes with
        // a refusal that says why.
        using var folderLock = DataFolderLock.TryAcquire(settings.DataFolder, out var refusal);
        if (folderLock is null)
        {
            return Refused(settings, refusal!, errors);
        }

        return settings.Headless ? RunHeadless(settings, output) : DesktopApp.Run(settings, Game.SaltwakeGame.RegisterScenes, Game.SaltwakeGame.FirstScene);
    }

    public const string NoDisplayLine =
        "Saltwake: no display to open a window on; play with --headless --autoplay, or under a virtual display (xvfb-run -a dotnet run ...)";

    /// <summary>A desktop session names its display; without one, opening a window would crash.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>
    /// Maps a refused lock to its exit code. The message window is only for windowed launches,
    /// which have already passed the display check; a headless one may have no display.
    /// </summary>
    private static int Refused(LaunchSettings settings, DataFolderRefusal refusal, TextWriter errors)
    {
        if (!refusal.HeldByAnotherCopy)
        {
            errors.WriteLine($"Saltwake: the data folder {settings.DataFolder} cannot be used: {refusal.Reason}");
            return ExitCodes.DataFolderUnusable;
        }

        var line = $"Saltwake: another copy of the game is already using the data folder {settings.DataFolder}";
        errors.WriteLine(line);
        if (!settings.Headless)
        {
            MessageWindow.Show("Saltwake is already running on this data folder.", "Close the other copy first; this one closes now.");
        }

        return ExitCodes.AlreadyRunning;
    }

    private static int RunHeadless(LaunchSettings settings, TextWriter output)
    {
        // Printed before play starts, so a run whose seed came from the clock can be repeated with
        // --seed.
        output.WriteLine($"Saltwake seed {settings.Seed}");
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        AudioRecording? recording = null;
        // The recording needs the host, which exists only once the runner calls this function. The
        // variable is therefore assigned from inside the lambda and stays null when no path was
        // given.
        Func<EngineHost, Action<float>>? listen = settings.RecordAudioPath is { } wav ? host => (recording = new AudioRecording(host, wav)).AfterStep : null;
        // Without --runs, headless play does one run. The runner's result is returned unchanged as
        // the exit code, which fits because ExitCodes takes its Succeeded, Crashed and Stuck
        // values from the runner.
        var code = Game.Autoplay.HeadlessRunner.Run(settings.ToHostOptions(resources, settings.Verbose ? output.WriteLine : null), settings.Runs ?? 1,
            output.WriteLine, listen);
        recording?.Dispose();
        return code;
    }
}
