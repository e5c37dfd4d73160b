namespace Saltwake.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(m_Folder);

    private string FilePath => Path.Combine(m_Folder, "prefs.json");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void Missing_keys_read_as_zero_and_empty_text()
    {
        var store = new PreferenceStore(FilePath, new EngineLog());

        Assert.Equal(0, store.GetInt("Gold"));
        Assert.Equal(7, store.GetInt("Gold", 7));
        Assert.Equal("", store.GetString("Relics"));
        Assert.False(store.HasKey("Gold"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void The_writes_collected_reach_the_file_together_at_the_flush_without_a_temporary_left_behind()
    {
        var store = new PreferenceStore(FilePath, new EngineLog());
        store.SetInt("Gold", 120);
        store.SetString("Relics", "LifeRelic,GoldRelic");
        store.SetInt("Level", 3);
        Assert.False(File.Exists(FilePath));
        Assert.True(store.HasPendingWrite);

        Assert.True(store.Flush());

        var reread = new PreferenceStore(FilePath, new EngineLog());
        Assert.Equal(120, reread.GetInt("Gold"));
        Assert.Equal("LifeRelic,GoldRelic", reread.GetString("Relics"));
        Assert.True(reread.HasKey("Level"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(m_Folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_write_keeps_the_old_file_is_reported_once_and_is_written_at_the_next_save_point(bool integer)
    {
        var log = new EngineLog();
        var notices = new StorageNotices(log);
        var store = new PreferenceStore(FilePath, log, notices);
        store.SetInt("Gold", 1);
        store.SetString("Relics", "A");
        store.Flush();
        var saved = File.ReadAllText(FilePath);
        File.Move(FilePath, FilePath + ".kept");
        // A folder in the file's place: the rename over it fails, as on a full disk or a read-only folder.
        Directory.CreateDirectory(Path.Combine(FilePath, "in the way"));
        void Set()
        {
            if (integer)
            {
                store.SetInt("Gold", 2);
            }
            else
            {
                store.SetString("Relics", "B");
            }
        }

        Set();
        Assert.False(store.Flush());
        store.SetInt("Other", 1);
        Assert.False(store.Flush());
        Assert.Equal(StorageProblem.WriteFailed, Assert.Single(notices.All).Problem);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("could not be written", StringComparison.Ordinal)));
        Assert.Single(Directory.GetFiles(m_Folder));

        Directory.Delete(FilePath, recursive: true);
        File.Move(FilePath + ".kept", FilePath);
        Assert.Equal(saved, File.ReadAllText(FilePath));
        store.DeleteKey("Other");
        Assert.True(store.Flush());

        var reread = new PreferenceStore(FilePath, new EngineLog());
        Assert.Equal(integer ? (2, "A") : (1, "B"), (reread.GetInt("Gold"), reread.GetString("Relics")));
    }

    [Fact]
    public void Setting_a_key_of_the_other_kind_to_an_equal_looking_value_replaces_it()
    {
        File.WriteAllText(FilePath, "{\"Ints\": {\"Level\": 3}, \"Strings\": {\"Level\": \"three\", \"Name\": \"Anne\"}}");
        var store = new PreferenceStore(FilePath, new EngineLog());

        store.SetInt("Level", 3);
        store.SetString("Name", "Anne");
        store.Flush();

        var reread = new PreferenceStore(FilePath, new EngineLog());
        Assert.Equal((3, ""), (reread.GetInt("Level"), reread.GetString("Level")));
        Assert.Equal("Anne", reread.GetString("Name"));
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_is_written_too()
    {
        var store = new PreferenceStore(FilePath, new EngineLog());
        store.SetInt("Gold", 1);
        store.SetString("Name", "Anne");
        store.SetInt("Level", 2);

        store.DeleteKey("Gold");
        store.Flush();
        var afterDelete = new PreferenceStore(FilePath, new EngineLog());
        Assert.False(afterDelete.HasKey("Gold"));
        Assert.Equal("Anne", afterDelete.GetString("Name"));

        store.DeleteAll();
        store.Flush();
        var afterDeleteAll = new PreferenceStore(FilePath, new EngineLog());
        Assert.False(afterDeleteAll.HasKey("Name"));
        Assert.False(afterDeleteAll.HasKey("Level"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Ints\": {\"Gold\": \"lots\"}}")]
    public void An_unreadable_file_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using var host = new HeadlessHost(_ => { }, dataFolder: m_Folder);

        var aside = FilePath + ".unreadable-1";
        Assert.False(host.Engine.Prefs.HasKey("Gold"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(host.Log, line => line.Contains("unreadable", StringComparison.Ordinal));

        host.Engine.Prefs.SetInt("Gold", 5);
        host.Step();
        Assert.Equal(5, new PreferenceStore(FilePath, new EngineLog()).GetInt("Gold"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        _ = new PreferenceStore(FilePath, new EngineLog());
        File.WriteAllText(FilePath, "second");
        _ = new PreferenceStore(FilePath, new EngineLog());

        Assert.Equal("first", File.ReadAllText(FilePath + ".unreadable-1"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".unreadable-2"));
    }
}
