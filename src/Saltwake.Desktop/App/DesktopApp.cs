using System.Numerics;
using Raylib_cs;
using Saltwake.Desktop.Audio;
using Saltwake.Desktop.Launch;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.App;

/// <summary>
/// The window: runs the host one frame per window frame, draws the scene into a 1280x720 target letterboxed
/// into the window, feeds the mouse and keys in and plays what the audio system asks for.
/// </summary>
public static class DesktopApp
{
    public const string Title = "Saltwake";
    public const float FixedStep = 1f / 60f;
    public const float LongestStep = 0.1f;

    private static readonly Color s_Backdrop = new(22, 38, 56, 255);

    /// <summary>Runs until the window closes, or until the screenshot is written; returns the exit code.</summary>
    public static int Run(LaunchSettings settings, Action<SceneManager> registerScenes, string firstScene, string? resourceRoot = null)
    {
        Console.WriteLine($"Saltwake seed {settings.Seed}" + (settings.SeedFromClock ? " (from the clock)" : ""));
        var host = new EngineHost(new HostOptions
        {
            Seed = settings.Seed,
            DataFolder = settings.DataFolder,
            ResourceRoot = resourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            DeviceLanguage = settings.DeviceLanguage,
            DeveloperMode = settings.DeveloperMode,
            LogSink = Console.WriteLine,
        });
        registerScenes(host.Scenes);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)Letterbox.Canvas.X, (int)Letterbox.Canvas.Y, Title);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.ScreenshotPath is null)
        {
            Raylib.SetTargetFPS(60);
        }

        var target = Raylib.LoadRenderTexture((int)Letterbox.Canvas.X, (int)Letterbox.Canvas.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var exitCode = 0;
        using (var sound = SoundOutput.Open(host))
        using (var renderer = new SceneRenderer(host.Resources, host.Log))
        {
            var input = new InputPump();
            host.Scenes.LoadNow(firstScene);
            for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                var letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Pump(host.Input, letterbox);
                host.Step(settings.ScreenshotPath is null ? Math.Min(Raylib.GetFrameTime(), LongestStep) : FixedStep);
                sound.Update();

                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(s_Backdrop);
                renderer.Draw(host);
                Raylib.EndTextureMode();

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
                Raylib.DrawTexturePro(target.Texture, source, new Rectangle(letterbox.Offset, letterbox.Size), Vector2.Zero, 0f, Color.White);
                if (settings.ScreenshotPath is { } path && frame >= settings.ScreenshotFrames)
                {
                    exitCode = WriteScreenshot(path) ? 0 : 1;
                    Raylib.EndDrawing();
                    break;
                }

                Raylib.EndDrawing();
            }
        }

        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>Reads the finished frame back before it is presented, so the picture is the one just drawn.</summary>
    private static bool WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine(ok ? $"Screenshot written to {path}" : $"Could not write the screenshot to {path}");
        return ok;
    }
}
