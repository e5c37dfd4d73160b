using Raylib_cs;

/// <summary>
/// The least a window program does to show its first frame: open a 1280x720 window, clear it, write the frame to a
/// PNG as the game's screenshot does, close. "bare-window PNG"; the start-up benchmark's baseline.
/// </summary>
internal static class BareWindow
{
    public static int Run(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(22, 38, 56, 255));
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, png);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
