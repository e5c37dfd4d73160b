/*
 * Opens its own window, redraws two lines of text until the time is up or the player closes it,
 * and blocks the caller meanwhile.
 */
using System.Numerics;
using Raylib_cs;

namespace Saltwake.Desktop.App;

/// <summary>A small window that says why the game will not start, then closes by itself.</summary>
public static class MessageWindow
{
    private const float ShownSeconds = 5f;

    public static void Show(string title, string text)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(720, 200, "Saltwake");
        // Without a window there is nothing to draw on or close, so the message is dropped
        // silently.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.SetTargetFPS(30);
        // Sums real frame times, so five seconds is about 150 frames at 30 a second.
        var shown = 0f;
        while (!Raylib.WindowShouldClose() && shown < ShownSeconds)
        {
            shown += Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(22, 38, 56, 255));
            Raylib.DrawTextEx(Raylib.GetFontDefault(), title, new Vector2(30, 60), 24, 2, new Color(255, 204, 51, 255));
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, new Vector2(30, 110), 20, 2, Color.RayWhite);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }
}
