using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// Keeps the C allocator handing large blocks (textures, rasters) straight back to the system when they are freed.
/// By default it raises its threshold for that after each such free, so textures released at a stage change would
/// stay in the process's heap, and memory would climb from stage to stage.
/// </summary>
public static partial class LargeBlocks
{
    private const int MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    public static void ReturnWhenFreed()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetOption(MmapThreshold, Threshold);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
