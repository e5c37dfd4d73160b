using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// The process's C environment, which native libraries (the window system, the GL driver) read at start-up; the
/// managed environment does not write through to it.
/// </summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        if (SetEnv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"Could not set {name} in the process environment.");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
