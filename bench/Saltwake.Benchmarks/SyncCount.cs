using System.Diagnostics;
using System.Globalization;
using Game;
using Game.Autoplay;
using Saltwake.Engine;

/// <summary>
/// Files flushed to the disk while the autoplayer plays headless runs, per run, per level and per save point, beside
/// the writes a store that wrote at every change would have made in the same runs.
/// </summary>
internal static class SyncCount
{
    public static int Run(int runs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-syncs-" + Guid.NewGuid().ToString("N"));
        var before = AtomicFile.Syncs;
        var clock = Stopwatch.StartNew();
        using var host = new EngineHost(new HostOptions
        {
            Seed = 1,
            DataFolder = folder,
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        SaltwakeGame.RegisterScenes(host.Scenes);
        var report = new AutoplayReport(_ => { });
        var player = new AutoPlayer(host, report);
        host.Scenes.LoadNow(SaltwakeGame.FirstScene);
        while (report.Victories + report.Defeats < runs && !player.IsStuck)
        {
            player.BeforeFrame();
            host.Step(HeadlessHost.DefaultStep);
        }

        host.Dispose();
        var syncs = AtomicFile.Syncs - before;
        var changes = host.Prefs.Changes;
        var savePoints = host.KeptFiles.SavePoints;
        Directory.Delete(folder, recursive: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"syncs: {runs} runs, {report.LevelsPlayed} levels, {savePoints} save points, {syncs} syncs ({(double)syncs / runs:F1} per run, " +
            $"{(double)syncs / report.LevelsPlayed:F2} per level, {(double)syncs / savePoints:F2} per save point); " +
            $"preference changes {changes} ({(double)changes / runs:F1} per run), {clock.Elapsed.TotalSeconds:F1} s"));
        return 0;
    }
}
