using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

/// <summary>
/// Launch to first frame: the game as published (self-contained, compiled ahead of time with the runtime in one
/// image) from process start until its first frame is written, beside a bare raylib window doing the same
/// (<see cref="BareWindow"/>). Run under a virtual display.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class StartupBenchmark
{
    private readonly string m_Scratch = Path.Combine(Path.GetTempPath(), "saltwake-startup-" + Environment.ProcessId);
    private string m_Game = "";

    [GlobalSetup]
    public void Setup()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Saltwake.sln")))
        {
            root = root.Parent;
        }

        var published = Path.Combine(m_Scratch, "game");
        Run("dotnet", "publish", Path.Combine(root!.FullName, "src", "Saltwake.Desktop"), "-c", "Release", "-r", "linux-x64",
            "--self-contained", "true", "-o", published, "-v", "quiet");
        m_Game = Path.Combine(published, "Saltwake");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_Scratch, recursive: true);

    [Benchmark(Baseline = true)]
    public void BareWindowFirstFrame() =>
        Run("dotnet", typeof(StartupBenchmark).Assembly.Location, "bare-window", Path.Combine(m_Scratch, "bare.png"));

    [Benchmark]
    public void GameFirstFrame()
    {
        var data = Path.Combine(m_Scratch, "data-" + Guid.NewGuid().ToString("N"));
        Run(m_Game, "--seed", "1", "--data-dir", data, "--screenshot", Path.Combine(m_Scratch, "game.png"), "--frames", "1");
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {process.ExitCode}");
        }
    }
}
