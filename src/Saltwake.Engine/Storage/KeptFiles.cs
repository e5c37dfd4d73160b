namespace Saltwake.Engine;

/// <summary>
/// The one door to the files the game keeps in its data folder. Writes and deletions of a frame are collected and
/// make one save point at the end of the frame: one synced journal (<see cref="SaveJournal"/>), then the files, all
/// written off the frame. Reads see the latest save point at once, written or not. At start, a journal newer than
/// the files puts back what a crash kept from reaching them.
/// </summary>
public sealed class KeptFiles
{
    private readonly string m_Folder;
    private readonly EngineLog m_Log;
    private readonly KeptFileWriter m_Writer;

    /// <summary>What each file holds after the latest save point, by plain name; null for a file that is gone.</summary>
    private readonly Dictionary<string, byte[]?> m_Latest = new(StringComparer.Ordinal);

    /// <summary>Files that could be neither read nor set aside: left as they are, never written over this session.</summary>
    private readonly HashSet<string> m_LeftAlone = new(StringComparer.Ordinal);

    private bool m_Changed;

    private KeptFiles(string folder, EngineLog log, StorageNotices notices, bool journalUsable)
    {
        m_Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        m_Log = log;
        Notices = notices;
        m_Writer = new KeptFileWriter(m_Folder, journalUsable);
    }

    public StorageNotices Notices { get; }

    /// <summary>Save points made so far: frames that changed at least one kept file.</summary>
    public long SavePoints { get; private set; }

    /// <summary>The kept files of a data folder, after the journal has put back what a crash kept from them.</summary>
    public static KeptFiles Open(string folder, EngineLog log, StorageNotices notices)
    {
        var journalPath = Path.Combine(folder, SaveJournal.FileName);
        var read = KeptFile.Read(journalPath, SaveJournal.MaxBytes);
        if (read.Status == KeptReadStatus.Missing)
        {
            return new KeptFiles(folder, log, notices, journalUsable: true);
        }

        var problem = read.Problem;
        if (read.Bytes is { } bytes)
        {
            try
            {
                var files = new KeptFiles(folder, log, notices, journalUsable: true);
                files.Recover(SaveJournal.Decode(bytes), File.GetLastWriteTimeUtc(journalPath));
                return files;
            }
            catch (InvalidDataException e)
            {
                problem = e.Message;
            }
        }

        return new KeptFiles(folder, log, notices, journalUsable: SetAside(journalPath, problem, notices));
    }

    /// <summary>The file's bytes as of the latest save point; from the disk when no save point has touched it.</summary>
    public KeptRead Read(string path, long maxBytes)
    {
        if (!m_Latest.TryGetValue(NameOf(path), out var bytes))
        {
            return KeptFile.Read(path, maxBytes);
        }

        return bytes is null ? KeptRead.Missing
            : bytes.Length > maxBytes ? KeptRead.Unreadable($"it is larger than {maxBytes} bytes")
            : KeptRead.Of(bytes);
    }

    public bool Exists(string path) => m_Latest.TryGetValue(NameOf(path), out var bytes) ? bytes is not null : File.Exists(path);

    /// <summary>
    /// The file will hold these bytes from the end of the frame; they must not change afterwards. False, and nothing
    /// written, for a file this session leaves as it is.
    /// </summary>
    public bool Write(string path, byte[] bytes)
    {
        if (bytes.Length > SaveJournal.MostEntryBytes)
        {
            throw new ArgumentException($"{Path.GetFileName(path)} would be larger than a kept file may be", nameof(bytes));
        }

        var name = NameOf(path);
        if (m_LeftAlone.Contains(name))
        {
            return false;
        }

        m_Latest[name] = bytes;
        m_Changed = true;
        return true;
    }

    /// <summary>The file is gone from the end of the frame.</summary>
    public void Delete(string path)
    {
        if (Exists(path))
        {
            m_Latest[NameOf(path)] = null;
            m_Changed = true;
        }
    }

    /// <summary>
    /// An unreadable file, once what was written to it has reached it, is renamed to the first free
    /// "name.unreadable-N" beside it and the player is told; when that cannot be done it is left as it is, never
    /// written over this session, and the player is told that instead. True when it was set aside.
    /// </summary>
    public bool SetAsideUnreadable(string path, string? problem)
    {
        WaitForWrites();
        var name = NameOf(path);
        if (m_Latest.Remove(name))
        {
            // The next journal must not bring the unreadable bytes back.
            m_Writer.Forget(name);
            m_Changed = true;
        }

        if (SetAside(path, problem, Notices))
        {
            return true;
        }

        m_LeftAlone.Add(name);
        return false;
    }

    /// <summary>The end of a frame: what it wrote becomes a save point, handed to the writer.</summary>
    public void Commit()
    {
        if (m_Changed)
        {
            m_Changed = false;
            SavePoints++;
            m_Writer.Submit(new Dictionary<string, byte[]?>(m_Latest, StringComparer.Ordinal));
        }

        ReportFailures();
    }

    /// <summary>Returns once every save point made has reached the disk (or failed, and was reported).</summary>
    public void WaitForWrites()
    {
        m_Writer.WaitUntilIdle();
        ReportFailures();
    }

    private static bool SetAside(string path, string? problem, StorageNotices notices)
    {
        if (KeptFile.TrySetAside(path, out var asideProblem) is { } aside)
        {
            notices.Report(StorageProblem.SetAside, path, problem ?? "", aside);
            return true;
        }

        notices.Report(StorageProblem.KeptInMemory, path, $"{problem}; {asideProblem}");
        return false;
    }

    private void ReportFailures()
    {
        while (m_Writer.TryTakeFailure(out var failure))
        {
            Notices.Report(StorageProblem.WriteFailed, failure.Path, failure.Problem);
        }
    }

    private string NameOf(string path)
    {
        var full = Path.GetFullPath(path);
        var name = Path.GetFileName(full);
        if (!string.Equals(Path.GetDirectoryName(full), m_Folder, StringComparison.Ordinal)
            || !SaveJournal.IsKeptName(name))
        {
            throw new ArgumentException($"{path} is not a kept file of the data folder {m_Folder}", nameof(path));
        }

        return name;
    }

    /// <summary>
    /// Each file the journal holds becomes the latest: one that differs from the journal and is not newer than it
    /// missed the last save point and is put back now, synced. A file changed after the journal was written (by
    /// hand, or by a write made while the journal could not be) is left as it is.
    /// </summary>
    private void Recover(Dictionary<string, byte[]?> journal, DateTime journalWritten)
    {
        foreach (var (name, bytes) in journal)
        {
            var path = Path.Combine(m_Folder, name);
            var disk = KeptFile.Read(path, SaveJournal.MostEntryBytes);
            var matches = bytes is null ? disk.Status == KeptReadStatus.Missing : disk.Bytes is { } held && held.AsSpan().SequenceEqual(bytes);
            if (matches)
            {
                m_Latest[name] = bytes;
                m_Writer.MarkWritten(name, bytes);
                continue;
            }

            if (disk.Status != KeptReadStatus.Missing && File.GetLastWriteTimeUtc(path) > journalWritten)
            {
                m_Log.Write($"{name} changed after the last save journal; it is kept as it is.");
                continue;
            }

            m_Latest[name] = bytes;
            try
            {
                KeptFileWriter.Replace(path, bytes, flushToDisk: true);
                m_Writer.MarkWritten(name, bytes);
                m_Log.Write($"{name} was put back as the last save point left it; the game had closed before it was written.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Reads still see the journal's bytes; the first save point tries the file again.
                Notices.Report(StorageProblem.WriteFailed, path, e.Message);
                m_Changed = true;
            }
        }
    }
}
