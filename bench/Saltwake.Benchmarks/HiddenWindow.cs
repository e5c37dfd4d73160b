using Raylib_cs;
using Saltwake.Desktop.Platform;

/// <summary>A 1280x720 window for the drawing benchmarks, on the display the run is given (a virtual one under Xvfb).</summary>
internal static class HiddenWindow
{
    public static void Open()
    {
        // The software rasterizer then works on the drawing thread: a frame's time is its CPU time.
        NativeEnvironment.Set("LP_NUM_THREADS", "0");
        NativeHeap.ReturnLargeBlocksWhenFreed();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "Saltwake benchmark");
    }

}
