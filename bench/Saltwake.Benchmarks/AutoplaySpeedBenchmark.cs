using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Game;
using Game.Autoplay;
using Saltwake.Desktop.Launch;
using Saltwake.Engine;

/// <summary>
/// The autoplayer playing the game headless, as the desktop app's headless mode does: a fresh data folder on the
/// disk (so every save is written and synced), the runtime settings of headless play, and fifty minutes of game
/// time from the title, which is several whole runs with their maps, fights, shops and victories or defeats.
/// The "game s / wall s" column is the measure: game seconds played per second of wall time.
/// </summary>
[Config(typeof(AutoplaySpeedConfig))]
public class AutoplaySpeedBenchmark
{
    public const float GameSeconds = 3000;

    private string? m_Folder;
    private EngineHost? m_Host;
    private AutoPlayer? m_Player;

    [IterationSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-speed-" + Guid.NewGuid().ToString("N"));
        m_Host = new EngineHost(new HostOptions
        {
            Seed = 1,
            DataFolder = m_Folder,
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        SaltwakeGame.RegisterScenes(m_Host.Scenes);
        m_Player = new AutoPlayer(m_Host, new AutoplayReport(_ => { }));
        m_Host.Scenes.LoadNow(SaltwakeGame.FirstScene);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        m_Host?.Dispose();
        if (m_Folder is not null)
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Benchmark]
    public void FiftyMinutesOfPlay()
    {
        var frames = (int)(GameSeconds / HeadlessHost.DefaultStep);
        for (var i = 0; i < frames && !m_Player!.IsStuck; i++)
        {
            m_Player!.BeforeFrame();
            m_Host!.Step(HeadlessHost.DefaultStep);
        }
    }
}

/// <summary>One operation is long, so a few of them; the tiering the desktop app sets for headless play.</summary>
public sealed class AutoplaySpeedConfig : ManualConfig
{
    public AutoplaySpeedConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(2)
            .WithIterationCount(6)
            .WithEnvironmentVariables([.. HeadlessTiering.Settings.Select(s => new EnvironmentVariable(s.Name, s.Value))]));
        AddColumn(new GameSecondsPerWallSecond());
    }
}

/// <summary>Game seconds played per wall second, from the mean time of one operation.</summary>
public sealed class GameSecondsPerWallSecond : IColumn
{
    public string Id => nameof(GameSecondsPerWallSecond);

    public string ColumnName => "game s / wall s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Game seconds played per second of wall time";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (AutoplaySpeedBenchmark.GameSeconds / (statistics.Mean / 1e9)).ToString("N0", style.CultureInfo)
            : "-";
}
