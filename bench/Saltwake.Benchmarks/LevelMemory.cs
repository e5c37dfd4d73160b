using System.Diagnostics;
using System.Globalization;
using Game;
using Game.Autoplay;
using Raylib_cs;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

/// <summary>
/// Peak memory of window play over many levels, beside its own value after the first level: "memory [LEVELS]".
/// The autoplayer plays; every fourth game frame is drawn through the game's renderer, so every stage's sprites are
/// rasterized and held as in play, at a quarter of the drawing cost, and memory is tidied between islands as the
/// window does. Every tenth level prints where the memory is: the process's peak and current working set, the
/// managed heap, the textures the renderer holds, and the resident memory by kind.
/// </summary>
internal static class LevelMemory
{
    private const int DrawEvery = 4;

    public static int Run(int levels)
    {
        HiddenWindow.Open();
        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 1);
        host.Engine.Prefs.SetInt(RunKeys.Tutorial, 1);
        host.Engine.Prefs.SetString(SimpleTutorial.Key, SimpleTutorial.Value);
        host.Load(SaltwakeGame.GameScene);
        var player = new AutoPlayer(host.Engine, new AutoplayReport(_ => { }));
        var renderer = new SceneRenderer(host.Engine.Resources, host.Engine.Log);
        host.Engine.Platform.MemoryTidier = renderer.TidyAtNextFrame;
        var played = 0;
        var level = GameManager.Instance?.CurrentLevel ?? 0;
        long afterFirst = 0;
        for (var frame = 0; played < levels; frame++)
        {
            player.BeforeFrame();
            host.Step();
            if (GameManager.Instance?.CurrentLevel is { } now && now != level)
            {
                (level, played) = (now, played + 1);
                if (played == 1)
                {
                    afterFirst = PeakBytes();
                }

                if (played == 1 || played % 10 == 0)
                {
                    Checkpoint(played, renderer);
                }
            }

            if (frame % DrawEvery == 0)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer.Draw(host.Engine, CanvasViewport.For(1280, 720));
                Raylib.EndDrawing();
            }
        }

        var afterAll = PeakBytes();
        renderer.Dispose();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| peak memory after level 1 | {Mib(afterFirst):0} MiB |\n| peak memory after level {levels} | {Mib(afterAll):0} MiB |\n| growth | {Mib(afterAll - afterFirst):0} MiB |"));
        Raylib.CloseWindow();
        return 0;
    }

    private static void Checkpoint(int level, SceneRenderer renderer)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var (sprites, texts) = renderer.HeldBytes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: peak {Mib(self.PeakWorkingSet64):0} MiB, working set {Mib(self.WorkingSet64):0} MiB, managed heap {Mib(GC.GetGCMemoryInfo().HeapSizeBytes):0} MiB, sprite textures {Mib(sprites):0} MiB, text textures {Mib(texts):0} MiB\n  {ProcessMemory.Breakdown()}"));
    }

    private static long PeakBytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64;
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024.0);
}
