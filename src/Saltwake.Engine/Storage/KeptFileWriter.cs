using System.Collections.Concurrent;

namespace Saltwake.Engine;

/// <summary>
/// Writes save points off the frame: the journal first, synced, then each file that changed, replaced by a rename
/// without a sync of its own. Save points are taken in order; one that is still waiting when a newer one comes is
/// dropped, since every save point holds every file. Problems wait here until the frame reports them.
/// </summary>
internal sealed class KeptFileWriter(string folder, bool journalUsable)
{
    private readonly Lock m_Gate = new();
    private readonly ConcurrentQueue<(string Path, string Problem)> m_Failures = new();

    /// <summary>What each file was last written with, by reference; the writer's own, but for the start.</summary>
    private readonly Dictionary<string, byte[]?> m_Written = new(StringComparer.Ordinal);

    private IReadOnlyDictionary<string, byte[]?>? m_Pending;
    private Task? m_Running;

    /// <summary>The file on the disk already holds these bytes (null: it is gone); nothing to write for it.</summary>
    public void MarkWritten(string name, byte[]? bytes)
    {
        lock (m_Gate)
        {
            m_Written[name] = bytes;
        }
    }

    /// <summary>The file is no longer known to match anything; a later save point holding it writes it.</summary>
    public void Forget(string name)
    {
        lock (m_Gate)
        {
            m_Written.Remove(name);
        }
    }

    public void Submit(IReadOnlyDictionary<string, byte[]?> savePoint)
    {
        lock (m_Gate)
        {
            m_Pending = savePoint;
            m_Running ??= Task.Run(Drain);
        }
    }

    /// <summary>Returns once every save point handed over has reached the disk or failed.</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            Task? running;
            lock (m_Gate)
            {
                running = m_Running;
            }

            if (running is null)
            {
                return;
            }

            running.Wait();
        }
    }

    public bool TryTakeFailure(out (string Path, string Problem) failure) => m_Failures.TryDequeue(out failure);

    /// <summary>The file holds the bytes afterwards, or is gone for none; the old file stays whole if this fails.</summary>
    public static void Replace(string path, byte[]? bytes, bool flushToDisk)
    {
        if (bytes is null)
        {
            File.Delete(path);
        }
        else
        {
            AtomicFile.WriteAllBytes(path, bytes, flushToDisk);
        }
    }

    private void Drain()
    {
        var finished = false;
        try
        {
            while (true)
            {
                IReadOnlyDictionary<string, byte[]?> savePoint;
                lock (m_Gate)
                {
                    if (m_Pending is null)
                    {
                        m_Running = null;
                        finished = true;
                        return;
                    }

                    savePoint = m_Pending;
                    m_Pending = null;
                }

                Write(savePoint);
            }
        }
        finally
        {
            if (!finished)
            {
                lock (m_Gate)
                {
                    m_Running = null;
                }
            }
        }
    }

    private void Write(IReadOnlyDictionary<string, byte[]?> savePoint)
    {
        // Without a journal on the disk each file is synced itself, as safe as before, only slower.
        var journaled = journalUsable && TryWriteFile(SaveJournal.FileName, SaveJournal.Encode(savePoint), flushToDisk: true);
        foreach (var (name, bytes) in savePoint)
        {
            bool unchanged;
            lock (m_Gate)
            {
                unchanged = m_Written.TryGetValue(name, out var written) && ReferenceEquals(written, bytes);
            }

            if (!unchanged && TryWriteFile(name, bytes, flushToDisk: !journaled))
            {
                MarkWritten(name, bytes);
            }
        }
    }

    private bool TryWriteFile(string name, byte[]? bytes, bool flushToDisk)
    {
        var path = Path.Combine(folder, name);
        try
        {
            Replace(path, bytes, flushToDisk);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(name);
            m_Failures.Enqueue((path, e.Message));
            return false;
        }
    }
}
