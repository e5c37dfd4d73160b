/*
 * Checks that PreferenceStore keeps integers and text in one JSON file and writes each change at
 * once. xUnit creates a new instance of this class for each test case, so the constructor gives
 * every case its own temporary folder and Dispose deletes it. Tests that check a write open
 * another store on the same path, because only a fresh store shows what reached the disk and not
 * just memory.
 */
namespace Saltwake.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps cases and parallel runs from sharing a file.
    /// </summary>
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
        // Reading, even with a default, must not create the file.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Every_write_reaches_the_file_at_once_without_a_temporary_left_behind()
    {
        var store = new PreferenceStore(FilePath, new EngineLog());
        store.SetInt("Gold", 120);
        store.SetString("Relics", "LifeRelic,GoldRelic");
        store.SetInt("Level", 3);

        var reread = new PreferenceStore(FilePath, new EngineLog());
        Assert.Equal(120, reread.GetInt("Gold"));
        Assert.Equal("LifeRelic,GoldRelic", reread.GetString("Relics"));
        Assert.True(reread.HasKey("Level"));
        // The whole folder is listed, so a leftover file of any name would show up here.
        Assert.Equal(["prefs.json"], Directory.GetFiles(m_Folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_value_whose_write_failed_is_written_when_set_again(bool integer)
    {
        var store = new PreferenceStore(FilePath, new EngineLog());
        store.SetInt("Gold", 1);
        store.SetString("Relics", "A");
        // A directory standing where the store puts its temporary file makes the write fail, and
        // deleting it lets the next write through.
        var blocker = Directory.CreateDirectory(FilePath + ".tmp");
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

        Assert.ThrowsAny<Exception>(Set);
        blocker.Delete();
        // The same value is set again on the same store. If the failed call had left it in memory
        // as stored, this one could pass for no change and the file would keep the old value.
        Set();

        var reread = new PreferenceStore(FilePath, new EngineLog());
        Assert.Equal(integer ? (2, "A") : (1, "B"), (reread.GetInt("Gold"), reread.GetString("Relics")));
    }

    [Fact]
    public void Setting_a_key_of_the_other_kind_to_an_equal_looking_value_replaces_it()
    {
        // Level exists here as the number 3 and as the text "three". Setting it to 3 leaves the
        // number equal, yet the text entry still has to go.
        File.WriteAllText(FilePath, "{\"Ints\": {\"Level\": 3}, \"Strings\": {\"Level\": \"three\", \"Name\": \"Anne\"}}");
        var store = new PreferenceStore(FilePath, new EngineLog());

        store.SetInt("Level", 3);
        store.SetString("Name", "Anne");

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
        var afterDelete = new PreferenceStore(FilePath, new EngineLog());
        Assert.False(afterDelete.HasKey("Gold"));
        Assert.Equal("Anne", afterDelete.GetString("Name"));

        // Name and Level are still stored after the single delete, so DeleteAll has entries of
        // both kinds to remove.
        store.DeleteAll();
        var afterDeleteAll = new PreferenceStore(FilePath, new EngineLog());
        Assert.False(afterDeleteAll.HasKey("Name"));
        Assert.False(afterDeleteAll.HasKey("Level"));
    }

    /// <summary>
    /// The cases differ in how they fail: some are not JSON, "null" and the array are valid JSON of
    /// the wrong shape, and the last has text where an integer belongs.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Ints\": {\"Gold\": \"lots\"}}")]
    public void An_unreadable_file_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        // The host opens prefs.json in its data folder while being built, so the message ends up
        // in host.Log, where the test can read it.
        using var host = new HeadlessHost(_ => { }, dataFolder: m_Folder);

        var aside = FilePath + ".unreadable-1";
        Assert.False(host.Engine.Prefs.HasKey("Gold"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(host.Log, line => line.Contains("unreadable", StringComparison.Ordinal));

        host.Engine.Prefs.SetInt("Gold", 5);
        Assert.Equal(5, new PreferenceStore(FilePath, new EngineLog()).GetInt("Gold"));
        // The new write goes to prefs.json and must leave the file set aside as it was.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        // Constructing the store is enough to move the bad file away, so the instance is dropped.
        // The second time, number 1 is taken and the file gets number 2.
        _ = new PreferenceStore(FilePath, new EngineLog());
        File.WriteAllText(FilePath, "second");
        _ = new PreferenceStore(FilePath, new EngineLog());

        Assert.Equal("first", File.ReadAllText(FilePath + ".unreadable-1"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".unreadable-2"));
    }
}
