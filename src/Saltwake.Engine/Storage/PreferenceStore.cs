using System.Text;
using System.Text.Json;

namespace Saltwake.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file of the data folder. The writes of a frame are collected and
/// reach the file once, at the end of the frame (and when the host closes), by write-then-rename, so a crash loses
/// at most one frame's writes and never leaves a half-written store. A failed write keeps the old file and is tried
/// again at the next save point.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Far above what the game writes; a bigger file is not a preference file.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);
    private readonly string? m_Path;
    private readonly EngineLog m_Log;
    private readonly StorageNotices m_Notices;

    /// <summary>The store holds values the file does not: a write is owed.</summary>
    private bool m_Dirty;

    /// <summary>A value changed since the last attempt to write; the next flush tries.</summary>
    private bool m_ChangedSinceAttempt;

    /// <summary>The file could be neither read nor set aside: it is never written over in this session.</summary>
    private bool m_MemoryOnly;

    /// <summary>A store backed by a file; a file that cannot be read is set aside and the store starts empty.</summary>
    public PreferenceStore(string? path, EngineLog log, StorageNotices? notices = null)
    {
        m_Path = path;
        m_Log = log;
        m_Notices = notices ?? new StorageNotices(log);
        if (path is not null)
        {
            Read(path);
        }
    }

    /// <summary>Changes made to the store so far: the writes a store that wrote at every change would have made.</summary>
    public long Changes { get; private set; }

    /// <summary>Whether a change is waiting for the next flush.</summary>
    public bool HasPendingWrite => m_Dirty && m_ChangedSinceAttempt;

    public int GetInt(string key) => m_Ints.TryGetValue(key, out var v) ? v : 0;

    public int GetInt(string key, int fallback) => m_Ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key) => m_Strings.TryGetValue(key, out var v) ? v : "";

    public bool HasKey(string key) => m_Ints.ContainsKey(key) || m_Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // The run save rewrites many keys with the values they already hold; the file would come out the same.
        if (m_Ints.TryGetValue(key, out var held) && held == value && !m_Strings.ContainsKey(key))
        {
            return;
        }

        m_Strings.Remove(key);
        m_Ints[key] = value;
        Changed();
    }

    public void SetString(string key, string value)
    {
        if (m_Strings.TryGetValue(key, out var held) && held == value && !m_Ints.ContainsKey(key))
        {
            return;
        }

        m_Ints.Remove(key);
        m_Strings[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (m_Ints.Remove(key) | m_Strings.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        m_Ints.Clear();
        m_Strings.Clear();
        Changed();
    }

    /// <summary>Writes the collected changes, if any; true when the file holds every value afterwards.</summary>
    public bool Flush()
    {
        if (!m_Dirty)
        {
            return true;
        }

        if (m_Path is null || m_MemoryOnly || !m_ChangedSinceAttempt)
        {
            return false;
        }

        m_ChangedSinceAttempt = false;
        var json = JsonSerializer.Serialize(new PreferenceFile(new(m_Ints), new Dictionary<string, string?>(m_Strings!)), PreferenceJson.Default.PreferenceFile);
        try
        {
            AtomicFile.WriteAllText(m_Path, json);
            m_Dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Notices.Report(StorageProblem.WriteFailed, m_Path, e.Message);
            return false;
        }
    }

    private void Changed()
    {
        Changes++;
        m_Dirty = true;
        m_ChangedSinceAttempt = true;
    }

    private void Read(string path)
    {
        var read = KeptFile.Read(path, MaxFileBytes);
        if (read.Status == KeptReadStatus.Missing)
        {
            return;
        }

        var problem = read.Problem;
        if (read.Bytes is { } bytes)
        {
            try
            {
                Load(JsonSerializer.Deserialize(Encoding.UTF8.GetString(bytes), PreferenceJson.Default.PreferenceFile)
                    ?? throw new JsonException("the file is empty"));
                return;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                problem = e.Message;
            }
        }

        m_Ints.Clear();
        m_Strings.Clear();
        if (KeptFile.TrySetAside(path, out var asideProblem) is { } aside)
        {
            m_Notices.Report(StorageProblem.SetAside, path, problem ?? "", aside);
        }
        else
        {
            m_MemoryOnly = true;
            m_Notices.Report(StorageProblem.KeptInMemory, path, $"{problem}; {asideProblem}");
        }
    }

    private void Load(PreferenceFile file)
    {
        foreach (var (k, v) in file.Ints ?? [])
        {
            m_Ints[k] = v;
        }

        // A null where a text belongs is no value at all; the key is dropped, and gone from the file at the next write.
        foreach (var (k, v) in file.Strings ?? [])
        {
            if (v is null)
            {
                m_Log.Write($"Preference {k} held no text; it is dropped.");
                Changed();
                continue;
            }

            m_Strings[k] = v;
        }
    }
}
