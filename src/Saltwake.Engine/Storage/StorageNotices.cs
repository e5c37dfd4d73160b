namespace Saltwake.Engine;

/// <summary>What happened to a file the game keeps that the player must hear about.</summary>
public enum StorageProblem
{
    /// <summary>The file could not be read; it was set aside and the game started it afresh.</summary>
    SetAside,

    /// <summary>The file could not be read nor set aside; it is left untouched and this session keeps it in memory only.</summary>
    KeptInMemory,

    /// <summary>A write failed; the previous file is kept and the write is tried again at the next save point.</summary>
    WriteFailed,
}

/// <summary>A problem with one kept file: the file's name, the name it was set aside under, if any, and the log line.</summary>
public sealed record StorageNotice(StorageProblem Problem, string File, string? SetAsideAs, string Line);

/// <summary>
/// The problems with the files the game keeps, each reported once per file and kind: a log line at once, and a
/// notice the game shows on screen.
/// </summary>
public sealed class StorageNotices(EngineLog log)
{
    private readonly List<StorageNotice> m_Notices = [];

    public IReadOnlyList<StorageNotice> All => m_Notices;

    public void Report(StorageProblem problem, string path, string detail, string? setAsideAs = null)
    {
        var file = Path.GetFileName(path);
        var line = problem switch
        {
            StorageProblem.SetAside => $"{file} could not be read ({detail}); set aside as {Path.GetFileName(setAsideAs)}, starting it afresh.",
            StorageProblem.KeptInMemory => $"{file} could not be read ({detail}) and could not be set aside; it is left as it is and kept in memory only.",
            _ => $"{file} could not be written ({detail}); the previous file is kept and the write will be tried again.",
        };
        log.Write(line);
        if (!m_Notices.Exists(n => n.Problem == problem && n.File == file))
        {
            m_Notices.Add(new StorageNotice(problem, file, setAsideAs is null ? null : Path.GetFileName(setAsideAs), line));
        }
    }
}
