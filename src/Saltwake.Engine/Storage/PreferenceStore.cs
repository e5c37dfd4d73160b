using System.Text;
using System.Text.Json;

namespace Saltwake.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file of the data folder. The writes of a frame are collected and
/// handed to the kept files once, at the end of the frame (and when the host closes), so the file is replaced once per
/// save point and a crash loses at most one frame's writes.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Far above what the game writes; a bigger file is not a preference file.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);
    private readonly KeptFiles m_Files;
    private readonly string m_Path;
    private readonly EngineLog m_Log;

    /// <summary>A value changed since the store was last handed to the file.</summary>
    private bool m_Dirty;

    /// <summary>A store backed by a kept file; a file that cannot be read is set aside and the store starts empty.</summary>
    public PreferenceStore(KeptFiles files, string path, EngineLog log)
    {
        m_Files = files;
        m_Path = path;
        m_Log = log;
        Read(path);
    }

    /// <summary>Changes made to the store so far: the writes a store that wrote at every change would have made.</summary>
    public long Changes { get; private set; }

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

    /// <summary>Hands the collected changes, if any, to the file (which is left alone if it could be neither read nor set aside).</summary>
    public void Flush()
    {
        if (!m_Dirty)
        {
            return;
        }

        m_Dirty = false;
        m_Files.Write(m_Path, JsonSerializer.SerializeToUtf8Bytes(
            new PreferenceFile(new(m_Ints), new Dictionary<string, string?>(m_Strings!)), PreferenceJson.Default.PreferenceFile));
    }

    private void Changed()
    {
        Changes++;
        m_Dirty = true;
    }

    private void Read(string path)
    {
        var read = m_Files.Read(path, MaxFileBytes);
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
        m_Files.SetAsideUnreadable(path, problem);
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
