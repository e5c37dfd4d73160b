using BenchmarkDotNet.Attributes;
using Game.Autoplay;
using Raylib_cs;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

/// <summary>
/// One window frame of a busy fight (four enemies, the HUD, their texts): a game step and the frame drawn and
/// presented, the game's way beside the plain way (everything drawn every frame into a canvas target, then copied
/// into the window). Run under a virtual display; the software rasterizer works on the calling thread, so the
/// time of a frame is its CPU time. It runs under the window's runtime settings.
/// </summary>
[Config(typeof(WindowRuntimeConfig))]
public class WindowFrameBenchmark
{
    private HeadlessHost? m_Host;
    private SceneRenderer? m_Renderer;
    private BaselineFrame? m_Plain;

    [GlobalSetup]
    public void Setup()
    {
        HiddenWindow.Open();
        m_Host = Showcase.Reach(ShowcaseMoment.Fight, "EN");
        m_Renderer = new SceneRenderer(m_Host.Engine.Resources, m_Host.Engine.Log);
        m_Plain = new BaselineFrame(m_Host.Engine.Resources, m_Host.Engine.Log);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Renderer?.Dispose();
        m_Plain?.Dispose();
        m_Host?.Dispose();
        Raylib.CloseWindow();
    }

    [Benchmark(Baseline = true)]
    public void PlainFrame()
    {
        m_Host!.Step();
        Raylib.BeginDrawing();
        m_Plain!.Draw(m_Host.Engine);
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void GameFrame()
    {
        m_Host!.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        m_Renderer!.Draw(m_Host.Engine, CanvasViewport.For(1280, 720));
        Raylib.EndDrawing();
    }
}
