/*
 * Renders each pairing of language and showcase moment to its own PNG in the given folder. The
 * hidden window opens first because the renderers and the screen read-back need its graphics
 * context. Each picture gets a fresh host and renderer, both disposed before the window closes.
 */
using Game.Autoplay;
using Raylib_cs;
using Saltwake.Desktop.Rendering;

/// <summary>Screenshots of every showcase moment in every language, drawn through the game's renderer: "shots DIR".</summary>
internal static class Shots
{
    private static readonly string[] s_Languages = ["EN", "FR", "POR", "ES"];

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        HiddenWindow.Open();
        foreach (var language in s_Languages)
        {
            foreach (var moment in Enum.GetValues<ShowcaseMoment>())
            {
                using var host = Showcase.Reach(moment, language);
                using var renderer = new SceneRenderer(host.Engine.Resources, host.Engine.Log);
                Image image = default;
                // The bound is inclusive, so SettleFrames + 3 frames are stepped and drawn, and
                // only the last is captured.
                for (var frame = 0; frame <= StillLayers.SettleFrames + 2; frame++)
                {
                    host.Step();
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Color.Black);
                    renderer.Draw(host.Engine, CanvasViewport.For(1280, 720));
                    if (frame == StillLayers.SettleFrames + 2)
                    {
                        // Raylib batches draw calls, so they are flushed before the read-back,
                        // which must precede EndDrawing because that swaps the buffers.
                        Rlgl.DrawRenderBatchActive();
                        image = Raylib.LoadImageFromScreen();
                    }

                    Raylib.EndDrawing();
                }

                var path = Path.Combine(folder, $"{language}-{moment}.png");
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
                Console.WriteLine(path);
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
