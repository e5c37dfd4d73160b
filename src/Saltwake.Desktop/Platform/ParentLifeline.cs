using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// Ties a relaunched game to the process that started it: when that one is killed, the kernel ends this one too,
/// so a killed launch never leaves a second game playing on (and locking) the same data folder.
/// </summary>
public static partial class ParentLifeline
{
    private const int SetParentDeathSignal = 1;
    private const int Kill = 9;

    /// <summary>True when the parent is still there once the tie is made; false when it is already gone.</summary>
    public static bool Tie(int parentId)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        _ = SetProcessOption(SetParentDeathSignal, Kill);

        // The parent may have died before the tie was made: then this process now belongs to another.
        return GetParentId() == parentId;
    }

    [LibraryImport("libc", EntryPoint = "prctl")]
    private static partial int SetProcessOption(int option, nint value);

    [LibraryImport("libc", EntryPoint = "getppid")]
    private static partial int GetParentId();
}
