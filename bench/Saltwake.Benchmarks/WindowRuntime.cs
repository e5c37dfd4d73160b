using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

/// <summary>
/// The window's runtime settings (src/Saltwake.Desktop/WindowRuntime.props), read from the game's runtime
/// configuration built beside the benchmarks, as the environment of a benchmark that runs in a process of its own.
/// </summary>
public sealed class WindowRuntimeConfig : ManualConfig
{
    public WindowRuntimeConfig()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Saltwake.runtimeconfig.json")));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        var pgo = properties.GetProperty("System.Runtime.TieredPGO").GetBoolean();
        var budget = properties.GetProperty("System.GC.Gen0MaxBudget").GetInt64();
        AddJob(Job.Default.WithEnvironmentVariables(
            new EnvironmentVariable("DOTNET_TieredPGO", pgo ? "1" : "0"),
            // The runtime reads its numbers from the environment in hexadecimal.
            new EnvironmentVariable("DOTNET_GCGen0MaxBudget", budget.ToString("x", CultureInfo.InvariantCulture))));
    }
}
