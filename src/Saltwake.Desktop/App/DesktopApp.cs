using Game;
using Game.Autoplay;
using Raylib_cs;
using Saltwake.Desktop.Audio;
using Saltwake.Desktop.Launch;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.App;

/// <summary>
/// The window: runs the host one frame per window frame, draws the 1280x720 canvas straight into its letterboxed
/// rectangle of the window, feeds the mouse and keys in and plays what the audio system asks for.
/// </summary>
public static class DesktopApp
{
    public const string Title = "Saltwake";
    public const float FixedStep = 1f / 60f;
    public const float LongestStep = 0.1f;

    /// <summary>Game seconds between the demo's decisions, slow enough to follow.</summary>
    public const float DemoPause = 0.8f;

    /// <summary>Runs until the window closes, or until the screenshot is written; returns the exit code.</summary>
    public static int Run(LaunchSettings settings, Action<SceneManager> registerScenes, string firstScene, string? resourceRoot = null)
    {
        Console.WriteLine($"Saltwake seed {settings.Seed}" + (settings.SeedFromClock ? " (from the clock)" : ""));
        using var host = new EngineHost(settings.ToHostOptions(resourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"), Console.WriteLine));
        host.Platform.UrlOpener = Platform.BrowserOpener.Open;
        host.Platform.ClipboardWriter = Raylib.SetClipboardText;
        host.Platform.ClipboardReader = Raylib.GetClipboardText_;
        host.Platform.NetworkReachability = Platform.NetworkReachability.IsReachable;
        registerScenes(host.Scenes);
        var autoplayer = settings.Autoplay ? new AutoPlayer(host, new AutoplayReport(Console.WriteLine), DemoPause) : null;

        Platform.NativeHeap.ReturnLargeBlocksWhenFreed();
        var start = settings.StartScene is { } shortcut ? StartScenes.All[shortcut] : (Scene: firstScene, Open: null);
        var size = PlayerSettings.WindowSize(host.Prefs) ?? ((int)Letterbox.Canvas.X, (int)Letterbox.Canvas.Y);

        // The first scene is built and its art rasterized on a worker while the window opens, which takes as long;
        // nothing else touches the host until the worker is joined.
        var preparing = Task.Run(() =>
        {
            var renderer = new SceneRenderer(host.Resources, host.Log);
            host.Scenes.LoadNow(start.Scene);
            renderer.Prepare(host);
            return renderer;
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, Title);
        var renderer = preparing.GetAwaiter().GetResult();
        host.Platform.MemoryTidier = renderer.TidyAtNextFrame;
        if (!Raylib.IsWindowReady())
        {
            renderer.Dispose();
            Console.Error.WriteLine(Launch.Launcher.NoDisplayLine);
            return Launch.ExitCodes.NoDisplay;
        }

        Raylib.SetWindowMinSize(320, 180);
        var window = new WindowSettings(host.Prefs);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.ScreenshotPath is null)
        {
            Raylib.SetTargetFPS(60);
        }

        var exitCode = 0;
        using (var sound = SoundOutput.Open(host, settings.RecordAudioPath))
        using (renderer)
        {
            var input = new InputPump();
            var moment = settings.ScreenshotAt is { } name && autoplayer is not null ? ScreenshotMoments.All[name] : null;
            var hold = settings.ScreenshotAt is { } held && ScreenshotMoments.HoldPlay.TryGetValue(held, out var near) ? near : null;
            for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                if (frame == StartScenes.SettleFrames && host.Scenes.Active is { } settled)
                {
                    start.Open?.Invoke(settled);
                }

                var letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Pump(host.Input, letterbox);
                window.Update(host.Input);
                if (hold is null || host.Scenes.Active is not { } current || !hold(current))
                {
                    autoplayer?.BeforeFrame();
                }

                var step = settings.ScreenshotPath is null ? Math.Min(Raylib.GetFrameTime(), LongestStep) : FixedStep;
                host.Step(step);
                sound.Update(step);
                // Waiting for a moment of play, frames are played but not drawn, which is much faster.
                if (moment is not null && host.Scenes.Active is { } playing && !moment(playing))
                {
                    frame = Math.Min(frame, settings.ScreenshotFrames - 1);
                    continue;
                }

                moment = null;

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer.Draw(host, CanvasViewport.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                if (settings.ScreenshotPath is { } path && frame >= settings.ScreenshotFrames)
                {
                    exitCode = WriteScreenshot(path) ? 0 : 1;
                    Raylib.EndDrawing();
                    break;
                }

                Raylib.EndDrawing();
                if (host.Platform.QuitRequested)
                {
                    break;
                }

                if (autoplayer is not null && AutoplayFinished(autoplayer, settings.Runs) is { } code)
                {
                    exitCode = code;
                    break;
                }
            }
        }

        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>The exit code once the demo is stuck or has played its runs; null while it plays on.</summary>
    private static int? AutoplayFinished(AutoPlayer autoplayer, int? runs)
    {
        if (autoplayer.IsStuck)
        {
            Console.WriteLine("stuck: no action was possible for a minute of game time");
            return HeadlessRunner.Stuck;
        }

        var report = autoplayer.Report;
        return runs is { } n && report.Victories + report.Defeats >= n ? HeadlessRunner.Succeeded : null;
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
