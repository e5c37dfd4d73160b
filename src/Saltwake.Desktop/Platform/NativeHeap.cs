using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// Hands the C allocator's memory (textures, rasters, the art library's and the graphics driver's own blocks) back to
/// the system. By default it keeps large freed blocks, raising its threshold for that after each such free, so
/// textures released at a stage change would stay in the process; and the pages between small blocks that are
/// freed stay too, so the holes that thousands of small textures and rasters leave over a voyage would add up.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    /// <summary>Large blocks go straight back to the system when freed; call once at start.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetOption(MmapThreshold, Threshold);
        }
    }

    /// <summary>The free pages between the blocks still in use go back: for a moment the player cannot see a pause.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Trim(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
