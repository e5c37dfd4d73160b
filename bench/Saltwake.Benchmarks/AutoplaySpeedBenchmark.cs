using BenchmarkDotNet.Attributes;
using Game;
using Game.Autoplay;
using Saltwake.Engine;

/// <summary>
/// The autoplayer playing one minute of game time headless. Game seconds per wall second is 60 divided by the
/// mean time of one operation.
/// </summary>
[MemoryDiagnoser]
public class AutoplaySpeedBenchmark
{
    private const int FramesPerMinute = 3600;

    private HeadlessHost? m_Host;
    private AutoPlayer? m_Player;

    [IterationSetup]
    public void Setup()
    {
        m_Host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 7);
        m_Host.Load(SaltwakeGame.FirstScene);
        m_Player = new AutoPlayer(m_Host.Engine, new AutoplayReport(_ => { }));
    }

    [IterationCleanup]
    public void Cleanup() => m_Host?.Dispose();

    [Benchmark]
    public void OneMinuteOfPlay()
    {
        for (var i = 0; i < FramesPerMinute; i++)
        {
            m_Player!.BeforeFrame();
            m_Host!.Step();
        }
    }
}
