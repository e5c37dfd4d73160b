using System.Diagnostics;
using System.Globalization;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>Plays whole runs without a window, as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public const int Succeeded = 0;
    public const int Crashed = 1;
    public const int Stuck = 3;

    private const int LastPressFrames = 120;

    /// <summary>
    /// Plays <paramref name="runs"/> runs and returns the process exit code; <paramref name="listen"/>, when given,
    /// is handed the host and gives back what to call after each step with its length (a recording of the mix).
    /// </summary>
    public static int Run(HostOptions options, int runs, Action<string> output, Func<EngineHost, Action<float>>? listen = null)
    {
        using var host = new EngineHost(options);
        var afterStep = listen?.Invoke(host);
        SaltwakeGame.RegisterScenes(host.Scenes);
        var report = new AutoplayReport(output);
        var player = new AutoPlayer(host, report);
        var clock = Stopwatch.StartNew();

        // Without the game's log on the console, a kept file set aside or not written is still told: it is the
        // headless player's only screen.
        var told = options.LogSink is null ? 0 : int.MaxValue;
        void TellStorageNotices()
        {
            for (; told < host.StorageNotices.All.Count; told++)
            {
                output(host.StorageNotices.All[told].Line);
            }
        }

        try
        {
            host.Scenes.LoadNow(SaltwakeGame.FirstScene);
            while (report.Victories + report.Defeats < runs)
            {
                player.BeforeFrame();
                host.Step(HeadlessHost.DefaultStep);
                afterStep?.Invoke(HeadlessHost.DefaultStep);
                TellStorageNotices();
                if (player.IsStuck)
                {
                    output(string.Create(CultureInfo.InvariantCulture,
                        $"stuck: no action was possible for {AutoPlayer.StuckAfterSeconds:F0} s of game time (run {player.RunsStarted})"));
                    foreach (var line in StuckReport.Lines(host))
                    {
                        output(line);
                    }

                    output(report.Summary(host.Time.Time, clock.Elapsed.TotalSeconds));
                    return Stuck;
                }
            }

            // The last give-up is pressed in the frames after it was counted: let it land, so its run is written down.
            for (var i = 0; i < LastPressFrames && Logbook.RunLog.Of(host).Current is not null; i++)
            {
                player.BeforeFrame();
                host.Step(HeadlessHost.DefaultStep);
                afterStep?.Invoke(HeadlessHost.DefaultStep);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            output("exception: " + e);
            output(report.Summary(host.Time.Time, clock.Elapsed.TotalSeconds));
            return Crashed;
        }

        output(report.Summary(host.Time.Time, clock.Elapsed.TotalSeconds));
        return Succeeded;
    }
}
