using BenchmarkDotNet.Attributes;
using Fight;
using Game;
using Saltwake.Engine;

/// <summary>One headless frame of a running fight with four enemies on their slots, waiting for the player.</summary>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private HeadlessHost? m_Host;

    [GlobalSetup]
    public void Setup()
    {
        m_Host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 1);
        m_Host.Load("Map2");
        m_Host.StepUntil(() => FightManager.Instance?.Ennemy.Count > 0, 20f);
        var fight = FightManager.Instance!;
        var library = ContentLibrary.Load(m_Host.Engine.Resources, m_Host.Engine.Log);
        fight.ResetEnnemy();
        m_Host.Step();
        for (var i = 0; i < 4; i++)
        {
            fight.CreateSimpleMob(library.Enemies["crabe"]);
        }

        // Let every animator, life bar and text settle into its steady state.
        m_Host.StepSeconds(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Host?.Dispose();

    [Benchmark]
    public void Frame() => m_Host!.Step();
}
