using Saltwake.Engine;

namespace Game;

/// <summary>
/// Reading and writing a whole save file in the data folder: writes replace the file in one rename, and a
/// file that cannot be read is set aside and logged rather than lost or allowed to stop the game.
/// </summary>
internal static class SaveFileStore
{
    /// <summary>The list in the file; null when there is no file, or when it could not be read and was set aside.</summary>
    public static List<T>? ReadOrSetAside<T>(string path, Func<Stream, List<T>> read, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return read(stream);
        }
        catch (Exception e) when (e is SaveFileFormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e, log);
            return null;
        }
    }

    /// <summary>Writes the whole file; on failure the previous file stays as it was and the failure is logged.</summary>
    public static bool TryWrite(string path, Action<Stream> write, EngineLog log)
    {
        try
        {
            AtomicFile.Write(path, write);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not write {Path.GetFileName(path)} ({e.Message}); the previous file is kept.");
            return false;
        }
    }

    private static void SetAside(string path, Exception reason, EngineLog log)
    {
        try
        {
            var aside = AtomicFile.SetAside(path);
            log.Write($"{Path.GetFileName(path)} unreadable ({reason.Message}); set aside as {Path.GetFileName(aside)}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{Path.GetFileName(path)} unreadable ({reason.Message}) and could not be set aside ({e.Message}); starting empty.");
        }
    }
}
