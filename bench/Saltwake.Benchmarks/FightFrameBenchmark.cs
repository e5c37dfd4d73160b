using BenchmarkDotNet.Attributes;
using Game.Autoplay;
using Saltwake.Engine;

/// <summary>One headless frame of a running fight with four enemies on their slots, waiting for the player.</summary>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private HeadlessHost? m_Host;

    [GlobalSetup]
    public void Setup() => m_Host = Showcase.Reach(ShowcaseMoment.Fight, "EN");

    [GlobalCleanup]
    public void Cleanup() => m_Host?.Dispose();

    [Benchmark]
    public void Frame() => m_Host!.Step();
}
