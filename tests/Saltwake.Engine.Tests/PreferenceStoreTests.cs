/*
 * Checks that PreferenceStore keeps numbers and text by key, and that its changes reach prefs.json
 * through KeptFiles. A change passes three stages: the store collects it, Flush hands it to the
 * kept files, and Commit starts the write. Tests open a second store on the same folder to see
 * what was really saved. Damaged files must be moved aside, not overwritten.
 */
namespace Saltwake.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(m_Folder);

    private string FilePath => Path.Combine(m_Folder, "prefs.json");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private PreferenceStore Open(EngineLog? log = null) => Open(out _, log);

    private PreferenceStore Open(out KeptFiles files, EngineLog? log = null)
    {
        // The store, the kept files and the notices share one log; a test that passes none gets a
        // fresh one.
        log ??= new EngineLog();
        files = KeptFiles.Open(m_Folder, log, new StorageNotices(log));
        return new PreferenceStore(files, FilePath, log);
    }

    /// <summary>The end of a frame, then the wait for the writer.</summary>
    private static void Save(PreferenceStore store, KeptFiles files)
    {
        // Flush has to come before Commit, or the save point would not contain the store's
        // changes.
        store.Flush();
        files.Commit();
        files.WaitForWrites();
    }

    [Fact]
    public void Missing_keys_read_as_zero_and_empty_text()
    {
        var store = Open();

        Assert.Equal(0, store.GetInt("Gold"));
        Assert.Equal(7, store.GetInt("Gold", 7));
        Assert.Equal("", store.GetString("Relics"));
        Assert.False(store.HasKey("Gold"));
        // Reading missing keys, with or without a default, must not create the file.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void The_writes_collected_reach_the_file_together_at_the_save_point_without_a_temporary_left_behind()
    {
        var store = Open(out var files);
        store.SetInt("Gold", 120);
        store.SetString("Relics", "LifeRelic,GoldRelic");
        store.SetInt("Level", 3);
        // Commits without Flush: the store still holds its changes, so no file appears and no save
        // point is counted. That is why SavePoints is 1, not 2, after the real save.
        files.Commit();
        files.WaitForWrites();
        Assert.False(File.Exists(FilePath));

        Save(store, files);

        var reread = Open();
        Assert.Equal(120, reread.GetInt("Gold"));
        Assert.Equal("LifeRelic,GoldRelic", reread.GetString("Relics"));
        Assert.True(reread.HasKey("Level"));
        Assert.Equal(1, files.SavePoints);
        Assert.Equal(["prefs.json", SaveJournal.FileName], Directory.GetFiles(m_Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Setting_a_key_of_the_other_kind_to_an_equal_looking_value_replaces_it()
    {
        // Level exists both as a number and as text, a state in which setting one kind has to
        // remove the other.
        File.WriteAllText(FilePath, "{\"Ints\": {\"Level\": 3}, \"Strings\": {\"Level\": \"three\", \"Name\": \"Anne\"}}");
        var store = Open(out var files);

        // The number is already 3, so skipping the call as "unchanged" would leave the text
        // "three" behind. The text must then read as empty.
        store.SetInt("Level", 3);
        store.SetString("Name", "Anne");
        Save(store, files);

        var reread = Open();
        Assert.Equal((3, ""), (reread.GetInt("Level"), reread.GetString("Level")));
        Assert.Equal("Anne", reread.GetString("Name"));
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_is_written_too()
    {
        var store = Open(out var files);
        store.SetInt("Gold", 1);
        store.SetString("Name", "Anne");
        store.SetInt("Level", 2);

        store.DeleteKey("Gold");
        Save(store, files);
        var afterDelete = Open();
        Assert.False(afterDelete.HasKey("Gold"));
        Assert.Equal("Anne", afterDelete.GetString("Name"));

        // Works on the same store after an earlier save, so the deletion has to replace a file
        // that already holds Name and Level.
        store.DeleteAll();
        Save(store, files);
        var afterDeleteAll = Open();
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
        // Goes through a whole host to show that the engine starts despite the bad file. The cases
        // include valid JSON of the wrong shape, such as null, a list, or text where a number
        // belongs.
        using var host = new HeadlessHost(_ => { }, dataFolder: m_Folder);

        var aside = FilePath + ".unreadable-1";
        Assert.False(host.Engine.Prefs.HasKey("Gold"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(host.Log, line => line.Contains("unreadable", StringComparison.Ordinal));

        host.Engine.Prefs.SetInt("Gold", 5);
        host.Engine.WriteSavesNow();
        Assert.Equal(5, Open().GetInt("Gold"));
        // The save just made must leave the copy set aside as it was.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        // Opening is enough to move the bad file aside, which frees the name for the second one;
        // that one must take suffix 2 because 1 is in use.
        _ = Open();
        File.WriteAllText(FilePath, "second");
        _ = Open();

        Assert.Equal("first", File.ReadAllText(FilePath + ".unreadable-1"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".unreadable-2"));
    }
}
