namespace Saltwake.Engine;

/// <summary>Whole-file writes that never leave a half-written file.</summary>
public static class AtomicFile
{
    private static long s_Syncs;

    /// <summary>Files flushed to the disk since the process started, for the benchmarks that count them.</summary>
    public static long Syncs => Interlocked.Read(ref s_Syncs);

    /// <summary>
    /// Writes to a temporary file beside the target, flushes it to the disk when asked, then renames it over the
    /// target. The temporary name is this process's own, so two writers never share one; it is removed when the write
    /// fails. Unflushed, a crash can leave the old file in place but never a half-written one under the target's name.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool flushToDisk = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                if (flushToDisk)
                {
                    stream.Flush(flushToDisk: true);
                    Interlocked.Increment(ref s_Syncs);
                }
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes, bool flushToDisk = true) => Write(path, s => s.Write(bytes), flushToDisk);

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; a later write uses a name of its own.
        }
    }
}
