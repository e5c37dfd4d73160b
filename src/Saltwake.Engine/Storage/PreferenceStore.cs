using System.Text.Json;

namespace Saltwake.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file of the data folder. Every write reaches the file at
/// once by write-then-rename, so a crash never leaves a half-written store.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_Strings = new(StringComparer.Ordinal);
    private readonly string? m_Path;
    private readonly EngineLog m_Log;

    /// <summary>Whether the file holds every value of the store: no write has failed since the last one that did not.</summary>
    private bool m_FileCurrent = true;

    /// <summary>A store backed by a file; a file that cannot be read is set aside and the store starts empty.</summary>
    public PreferenceStore(string? path, EngineLog log)
    {
        m_Path = path;
        m_Log = log;
        if (path is not null && File.Exists(path))
        {
            Read(path);
        }
    }

    public int GetInt(string key) => m_Ints.TryGetValue(key, out var v) ? v : 0;

    public int GetInt(string key, int fallback) => m_Ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key) => m_Strings.TryGetValue(key, out var v) ? v : "";

    public bool HasKey(string key) => m_Ints.ContainsKey(key) || m_Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // The run save rewrites many keys with the values they already hold; the file would come out the same.
        if (m_FileCurrent && m_Ints.TryGetValue(key, out var held) && held == value && !m_Strings.ContainsKey(key))
        {
            return;
        }

        m_Strings.Remove(key);
        m_Ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        if (m_FileCurrent && m_Strings.TryGetValue(key, out var held) && held == value && !m_Ints.ContainsKey(key))
        {
            return;
        }

        m_Ints.Remove(key);
        m_Strings[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (m_Ints.Remove(key) | m_Strings.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        m_Ints.Clear();
        m_Strings.Clear();
        Save();
    }

    private void Read(string path)
    {
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path), PreferenceJson.Default.PreferenceFile)
                ?? throw new JsonException("empty preference file");
            foreach (var (k, v) in file.Ints ?? [])
            {
                m_Ints[k] = v;
            }

            foreach (var (k, v) in file.Strings ?? [])
            {
                m_Strings[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            m_Ints.Clear();
            m_Strings.Clear();
            var aside = AtomicFile.SetAside(path);
            m_Log.Write($"Preferences unreadable ({e.Message}); set aside as {Path.GetFileName(aside)}, starting empty.");
        }
    }

    private void Save()
    {
        if (m_Path is null)
        {
            return;
        }

        m_FileCurrent = false;
        var json = JsonSerializer.Serialize(new PreferenceFile(new(m_Ints), new(m_Strings)), PreferenceJson.Default.PreferenceFile);
        AtomicFile.WriteAllText(m_Path, json);
        m_FileCurrent = true;
    }
}
