using System.Diagnostics;
using Saltwake.Desktop.Platform;

namespace Saltwake.Desktop.Launch;

/// <summary>
/// Tiered compilation per mode, as measured: the window starts in half the CPU with the runtime's call-counting delay, while
/// headless play, which keeps reaching new code (shop, chests, bosses), runs twice as fast with hot code promoted
/// at once and no instrumented tier. The runtime reads these settings only as it starts, so a headless launch
/// without them starts the game again with them, on the same arguments and console.
/// </summary>
public static class HeadlessTiering
{
    /// <summary>The runtime's settings for headless play, as environment variables.</summary>
    public static IReadOnlyList<(string Name, string Value)> Settings { get; } = [("DOTNET_TieredPGO", "0"), ("DOTNET_TC_CallCountingDelayMs", "0")];

    /// <summary>Names the launching process to the relaunched one, which ends with it.</summary>
    private const string ParentVariable = "SALTWAKE_LAUNCHED_BY";

    /// <summary>
    /// The exit code to end this process with: the relaunched game's, or none (null) when this process already runs
    /// with the settings and is to play.
    /// </summary>
    public static int? Relaunch()
    {
        if (Environment.GetEnvironmentVariable(ParentVariable) is { } parent)
        {
            return int.TryParse(parent, out var parentId) && !ParentLifeline.Tie(parentId) ? ExitCodes.Succeeded : null;
        }

        if (Environment.GetEnvironmentVariable(Settings[0].Name) is not null || Environment.ProcessPath is not { } process)
        {
            return null;
        }

        var start = new ProcessStartInfo(process) { UseShellExecute = false };
        var arguments = Environment.GetCommandLineArgs();

        // Under the dotnet host the game's assembly is the host's first argument.
        if (Path.GetFileNameWithoutExtension(process) == "dotnet")
        {
            start.ArgumentList.Add(arguments[0]);
        }

        foreach (var argument in arguments.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in Settings)
        {
            start.Environment[name] = value;
        }

        start.Environment[ParentVariable] = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);

        using var game = Process.Start(start)!;
        game.WaitForExit();
        return game.ExitCode;
    }
}
