using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Saltwake.Engine;

/// <summary>
/// The one rule for reading a file the game keeps: regular files only, never blocking, at most a given size. A file
/// that breaks the rule, or cannot be read, is unreadable; it is for the caller to set it aside.
/// </summary>
public static partial class KeptFile
{
    /// <summary>The free names tried for a file set aside before giving up and leaving it where it is.</summary>
    public const int SetAsideNames = 100;

    public static KeptRead Read(string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            return KeptRead.Unreadable("it is a folder");
        }

        if (!File.Exists(path))
        {
            return KeptRead.Missing;
        }

        try
        {
            using var stream = OpenWithoutWaiting(path);
            // Pipes and sockets cannot seek; a link to a device such as /dev/zero is stopped by the size cap.
            if (!stream.CanSeek)
            {
                return KeptRead.Unreadable("it is not a regular file");
            }

            if (stream.Length > maxBytes)
            {
                return KeptRead.Unreadable($"it is larger than {maxBytes} bytes");
            }

            var bytes = ReadAtMost(stream, maxBytes);
            return bytes is null ? KeptRead.Unreadable($"it is larger than {maxBytes} bytes") : KeptRead.Of(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeptRead.Unreadable(e.Message);
        }
    }

    /// <summary>
    /// Renames an unreadable file to the first free "name.unreadable-N" beside it; null when that cannot be done,
    /// and the file is then left untouched.
    /// </summary>
    public static string? TrySetAside(string path, out string? problem)
    {
        problem = null;
        for (var n = 1; n <= SetAsideNames; n++)
        {
            var aside = $"{path}.unreadable-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, aside);
                }
                else
                {
                    File.Move(path, aside);
                }

                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return null;
            }
        }

        problem = $"the names {Path.GetFileName(path)}.unreadable-1 to -{SetAsideNames} are all taken";
        return null;
    }

    private static byte[]? ReadAtMost(Stream stream, long maxBytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            var read = stream.Read(chunk, 0, chunk.Length);
            if (read == 0)
            {
                return buffer.ToArray();
            }

            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                return null;
            }
        }
    }

    // Opening a named pipe waits for a writer; on Linux the file is opened without waiting, as the C library allows.
    private static FileStream OpenWithoutWaiting(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        const int ReadOnlyNoWaitNoInherit = 0x800 | 0x80000;
        var fd = Open(path, ReadOnlyNoWaitNoInherit);
        if (fd < 0)
        {
            throw new IOException($"cannot open it (error {Marshal.GetLastPInvokeError()})");
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}

/// <summary>What reading a kept file found: nothing, its bytes, or why it is unreadable.</summary>
public readonly record struct KeptRead(KeptReadStatus Status, byte[]? Bytes, string? Problem)
{
    public static KeptRead Missing => new(KeptReadStatus.Missing, null, null);

    public static KeptRead Of(byte[] bytes) => new(KeptReadStatus.Read, bytes, null);

    public static KeptRead Unreadable(string problem) => new(KeptReadStatus.Unreadable, null, problem);
}

public enum KeptReadStatus
{
    Missing,
    Read,
    Unreadable,
}
