using Saltwake.Engine;

namespace Game;

/// <summary>
/// Reading and writing a whole save file in the data folder under the rule every kept file follows: reads are
/// bounded, a file that cannot be read is set aside (or, when even that fails, left untouched and never written over
/// in this session), writes go to the host's kept files (the file is replaced at the end of the frame's save point),
/// and every problem is reported to the player once.
/// </summary>
internal static class SaveFileStore
{
    /// <summary>Far above any save the game writes.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The list in the file; null when there is none, or when it could not be read.</summary>
    public static List<T>? ReadOrSetAside<T>(string path, Func<Stream, List<T>> read, EngineHost host)
    {
        var kept = host.KeptFiles.Read(path, MaxBytes);
        if (kept.Status == KeptReadStatus.Missing)
        {
            return null;
        }

        var problem = kept.Problem;
        if (kept.Bytes is { } bytes)
        {
            try
            {
                using var stream = new MemoryStream(bytes, writable: false);
                return read(stream);
            }
            catch (Exception e) when (e is SaveFileFormatException or IOException)
            {
                problem = e.Message;
            }
        }

        host.KeptFiles.SetAsideUnreadable(path, problem);
        return null;
    }

    /// <summary>
    /// Hands the whole file to the frame's save point; false when the file is one this session must leave untouched.
    /// A write that fails on the disk keeps the previous file, is reported once and is tried again at the next save point.
    /// </summary>
    public static bool TryWrite(string path, Action<Stream> write, EngineHost host)
    {
        using var bytes = new MemoryStream();
        write(bytes);
        return host.KeptFiles.Write(path, bytes.ToArray());
    }
}
