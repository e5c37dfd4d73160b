/*
 * Checks how KeptFiles gathers writes and deletes, puts them on disk as one save point, and
 * repairs the folder from the save journal when it is opened again. Each test works in its own
 * temporary folder, and opening it a second time stands for a restart. Failures are provoked with
 * real files, folders and timestamps, because the newer of journal and file wins. The log and the
 * notices are shared by all stores a test opens, so counts taken from them span both runs.
 */
using System.Text;

namespace Saltwake.Engine.Tests;

public sealed class KeptFilesTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-kept-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog m_Log = new();
    private readonly StorageNotices m_Notices;

    public KeptFilesTests()
    {
        Directory.CreateDirectory(m_Folder);
        m_Notices = new StorageNotices(m_Log);
    }

    private string Journal => In(SaveJournal.FileName);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private string In(string name) => Path.Combine(m_Folder, name);

    private KeptFiles Open() => KeptFiles.Open(m_Folder, m_Log, m_Notices);

    /// <summary>
    /// Commit hands over what was gathered and WaitForWrites blocks until it is on disk; without
    /// the wait, the file checks that follow would race the writer.
    /// </summary>
    private static void SavePoint(KeptFiles files)
    {
        files.Commit();
        files.WaitForWrites();
    }

    [Fact]
    public void A_frame_writing_three_files_and_deleting_one_is_one_save_point_and_reads_see_it_before_the_disk()
    {
        File.WriteAllText(In("old.dat"), "old");
        var files = Open();

        files.Write(In("prefs.json"), "{}"u8.ToArray());
        files.Write(In("stats.dat"), [1, 2]);
        // Replaces the pending bytes of the same file, so only [3, 4] may be read back or reach
        // the disk.
        files.Write(In("stats.dat"), [3, 4]);
        files.Write(In("Mission.dat"), [5]);
        files.Delete(In("old.dat"));

        Assert.Equal([3, 4], files.Read(In("stats.dat"), 10).Bytes);
        Assert.Equal(KeptReadStatus.Missing, files.Read(In("old.dat"), 10).Status);
        Assert.False(files.Exists(In("old.dat")));
        // The limit also holds for bytes still pending: two bytes against a limit of 1 give
        // Unreadable, not a shortened read.
        Assert.Equal(KeptReadStatus.Unreadable, files.Read(In("stats.dat"), 1).Status);
        SavePoint(files);
        // Nothing is pending by now, so this second call must not count; SavePoints stays at 1.
        SavePoint(files);

        Assert.Equal(1, files.SavePoints);
        Assert.Equal("{}", File.ReadAllText(In("prefs.json")));
        Assert.Equal([3, 4], File.ReadAllBytes(In("stats.dat")));
        Assert.False(File.Exists(In("old.dat")));
        Assert.Equal(["Mission.dat", "prefs.json", SaveJournal.FileName, "stats.dat"],
            Directory.GetFiles(m_Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(m_Notices.All);
    }

    [Fact]
    public void After_a_crash_the_journal_puts_back_what_missed_the_disk_and_keeps_what_changed_after_it()
    {
        File.WriteAllText(In("Mission.dat"), "old missions");
        var files = Open();
        files.Write(In("prefs.json"), "new prefs"u8.ToArray());
        files.Write(In("stats.dat"), "new stats"u8.ToArray());
        files.Write(In("history.json"), "new history"u8.ToArray());
        files.Delete(In("Mission.dat"));
        SavePoint(files);
        // The time that decides each file below: older than this is restored, newer is kept.
        var journalWritten = File.GetLastWriteTimeUtc(Journal);
        // As a crash leaves it: the last renames never reached the disk, the files are the save point before.
        foreach (var (name, old) in new[] { ("prefs.json", "old prefs"), ("Mission.dat", "old missions") })
        {
            File.WriteAllText(In(name), old);
            // Thirty seconds before the journal, so the file plainly counts as older whatever the
            // resolution of the file system's clock.
            File.SetLastWriteTimeUtc(In(name), journalWritten.AddSeconds(-30));
        }

        // A file that is missing altogether must come back from the journal as well.
        File.Delete(In("stats.dat"));
        // Written by hand after the game closed: newer than the journal.
        File.WriteAllText(In("history.json"), "edited history");
        File.SetLastWriteTimeUtc(In("history.json"), journalWritten.AddSeconds(30));

        var reopened = Open();

        Assert.Equal("new prefs", File.ReadAllText(In("prefs.json")));
        Assert.Equal("new stats", File.ReadAllText(In("stats.dat")));
        Assert.False(File.Exists(In("Mission.dat")));
        Assert.Equal("edited history", File.ReadAllText(In("history.json")));
        Assert.Equal("edited history", Encoding.UTF8.GetString(reopened.Read(In("history.json"), 100).Bytes!));
        // Three repairs: prefs.json was old, stats.dat was missing, and Mission.dat had come back
        // although the journal says it was deleted. history.json is newer, so it gets the other
        // log line.
        Assert.Equal(3, m_Log.Lines.Count(l => l.Contains("was put back as the last save point left it", StringComparison.Ordinal)));
        Assert.Contains(m_Log.Lines, l => l.StartsWith("history.json changed after the last save journal", StringComparison.Ordinal));
        Assert.Empty(m_Notices.All);
    }

    /// <summary>
    /// Each case is a name for the failure message and the raw journal bytes. The path and
    /// temporary cases are left just as Encode made them, so it is the entry's name that must get
    /// them refused.
    /// </summary>
    public static TheoryData<string, byte[]> HostileJournals => new()
    {
        { "garbage", "not a journal"u8.ToArray() },
        { "empty", [] },
        { "bad checksum", Flip(SaveJournal.Encode(new Dictionary<string, byte[]?> { ["prefs.json"] = [1] })) },
        { "a path out of the folder", SaveJournal.Encode(new Dictionary<string, byte[]?> { ["../prefs.json"] = [1] }) },
        { "a temporary", SaveJournal.Encode(new Dictionary<string, byte[]?> { ["prefs.json.1-0.tmp"] = [1] }) },
        { "cut short", SaveJournal.Encode(new Dictionary<string, byte[]?> { ["prefs.json"] = [1, 2, 3] })[..^40] },
    };

    [Theory]
    [MemberData(nameof(HostileJournals))]
    public void A_journal_that_is_not_one_is_set_aside_reported_and_leaves_every_file_as_it_is(string kind, byte[] journal)
    {
        File.WriteAllBytes(Journal, journal);
        File.WriteAllText(In("prefs.json"), "kept");

        var files = Open();

        // The rejected bytes are moved aside unchanged, so they can still be looked at, and the
        // journal's own name is free for the next save point.
        Assert.Equal(journal, File.ReadAllBytes(Journal + ".unreadable-1"));
        Assert.Equal("kept", File.ReadAllText(In("prefs.json")));
        // For the case with "../" this is where the entry would have landed, one level above the
        // data folder.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(m_Folder)!, "prefs.json")), kind);
        Assert.Equal(StorageProblem.SetAside, Assert.Single(m_Notices.All).Problem);
        // A refused journal must not stop later saves: this save point writes the file and a new
        // journal.
        files.Write(In("prefs.json"), [7]);
        SavePoint(files);
        Assert.Equal([7], File.ReadAllBytes(In("prefs.json")));
        Assert.True(File.Exists(Journal));
    }

    [Fact]
    public void Every_cut_of_a_journal_is_refused_as_unreadable_never_read_out_of_bounds()
    {
        // Covers three kinds of entry: bytes, null and an empty array. Null and empty still count
        // as entries, hence 3.
        var whole = SaveJournal.Encode(new Dictionary<string, byte[]?> { ["prefs.json"] = [1, 2, 3], ["Mission.dat"] = null, ["stats.dat"] = [] });
        Assert.Equal(3, SaveJournal.Decode(whole).Count);

        // Tries all lengths from 0 to one byte short of the whole. An out-of-range error would
        // fail the test, since Assert.Throws accepts only the exact exception type.
        for (var length = 0; length < whole.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => SaveJournal.Decode(whole[..length]));
        }
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_once_keeps_the_old_file_and_is_made_good_at_the_next_save_point()
    {
        var files = Open();
        files.Write(In("stats.dat"), [1]);
        SavePoint(files);
        File.Move(In("stats.dat"), In("stats.kept"));
        // A folder in the file's place: the rename over it fails, as on a full disk or a read-only folder.
        Directory.CreateDirectory(Path.Combine(In("stats.dat"), "in the way"));

        files.Write(In("stats.dat"), [2]);
        SavePoint(files);
        // Touches another file only, yet this save point must try stats.dat again as well.
        files.Write(In("prefs.json"), [9]);
        SavePoint(files);

        Assert.Equal(StorageProblem.WriteFailed, Assert.Single(m_Notices.All).Problem);
        // Two failed attempts, one per save point, give two log lines but only the single notice
        // checked above.
        Assert.Equal(2, m_Log.Lines.Count(l => l.StartsWith("stats.dat could not be written", StringComparison.Ordinal)));
        // The folder is still in the way on disk, so these bytes can only come from memory.
        Assert.Equal([2], files.Read(In("stats.dat"), 10).Bytes);
        Assert.Equal([9], File.ReadAllBytes(In("prefs.json")));
        Assert.DoesNotContain(Directory.GetFiles(m_Folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        // With the obstacle gone, the next save point writes the held [2] although stats.dat is
        // not written to again.
        Directory.Delete(In("stats.dat"), recursive: true);
        files.Write(In("prefs.json"), [10]);
        SavePoint(files);
        Assert.Equal([2], File.ReadAllBytes(In("stats.dat")));
    }

    [Fact]
    public void Without_a_journal_on_the_disk_each_file_is_synced_itself_and_the_stale_journal_never_wins()
    {
        var files = Open();
        files.Write(In("prefs.json"), "first"u8.ToArray());
        SavePoint(files);
        // Keeps the journal holding "first" for later, and frees its name for a folder that makes
        // the next journal write fail.
        File.Move(Journal, Journal + ".kept");
        Directory.CreateDirectory(Path.Combine(Journal, "in the way"));

        files.Write(In("prefs.json"), "second"u8.ToArray());
        SavePoint(files);
        Directory.Delete(Journal, recursive: true);
        File.Move(Journal + ".kept", Journal);
        // Sets the old journal five seconds behind prefs.json, so that opening must keep "second"
        // and not put "first" back.
        File.SetLastWriteTimeUtc(Journal, File.GetLastWriteTimeUtc(In("prefs.json")).AddSeconds(-5));

        Assert.Contains(m_Notices.All, n => n.File == SaveJournal.FileName && n.Problem == StorageProblem.WriteFailed);
        Open();
        Assert.Equal("second", File.ReadAllText(In("prefs.json")));
    }

    [Fact]
    public void A_path_outside_the_data_folder_or_a_journal_name_is_refused()
    {
        var files = Open();

        Assert.Throws<ArgumentException>(() => files.Write(Path.Combine(m_Folder, "..", "prefs.json"), [1]));
        Assert.Throws<ArgumentException>(() => files.Write(Journal, [1]));
        // A subfolder is refused too: kept files lie directly in the data folder.
        Assert.Throws<ArgumentException>(() => files.Delete(Path.Combine(m_Folder, "sub", "prefs.json")));
    }

    private static byte[] Flip(byte[] bytes)
    {
        // Inverts all bits of the last byte, so it is sure to differ: 0x0F would become 0xF0. The
        // array passed in is itself changed.
        bytes[^1] ^= 0xFF;
        return bytes;
    }
}
