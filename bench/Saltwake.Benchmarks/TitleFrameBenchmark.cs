using BenchmarkDotNet.Attributes;
using Game;
using Saltwake.Engine;

/// <summary>One headless frame of the title scene: the floor cost of the engine's frame step.</summary>
[MemoryDiagnoser]
public class TitleFrameBenchmark
{
    private HeadlessHost? m_Host;

    [GlobalSetup]
    public void Setup()
    {
        m_Host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 1);
        m_Host.Load(SaltwakeGame.MenuScene);
        m_Host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Host?.Dispose();

    [Benchmark]
    public void Frame() => m_Host!.Step();
}
