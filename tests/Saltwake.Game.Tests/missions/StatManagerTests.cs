/*
 * Tests StatManager in a headless host whose only scene holds one such component, looking both at
 * the counters in memory and at the stats.dat file that keeps them. Loading the scene again
 * replaces the StatManager, and the new one starts from what was kept, so a reload plays the part
 * of a restart. Tests that read the file after Save call WriteSavesNow in between.
 * StatManager.instance is static and changes with each load, so it has to be fetched again after
 * every Load.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>
/// Test classes of one collection do not run in parallel, which keeps another class of this
/// collection from replacing StatManager.instance in the middle of a test.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class StatManagerTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Stats", 0, scene => scene.Create("Statistics").AddComponent<StatManager>()));

    private string StatsFile => m_Host.Engine.Platform.DataFolder + "/stats.dat";

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Kills_are_counted_by_kind_in_order_of_first_use_and_kept_across_scene_loads()
    {
        m_Host.Load("Stats");
        var stats = StatManager.instance!;

        stats.IncreaseStat(StatID.crabe, 1);
        stats.IncreaseStat(StatID.pirate, 1);
        stats.IncreaseStat(StatID.crabe, 1);

        // The crab is counted before and after the pirate, yet keeps the first place: a further
        // kill raises the existing entry and adds no new one.
        Assert.Equal([(StatID.crabe, 2), (StatID.pirate, 1)], stats.Stats.Select(s => (s.ID, s.Val)));
        // A kind that was never counted reads as -1, not 0, so a caller adding values up must
        // treat it apart.
        Assert.Equal(-1, stats.GetStatValue(StatID.totem));
        Assert.Null(stats.GetStat(StatID.totem));

        // No island was left; the kills reach the file as the scene goes all the same.
        m_Host.Load("Stats");
        var reloaded = StatManager.instance!;
        // A different object proves that the counts below were carried over and are not just the
        // old manager's list.
        Assert.NotSame(stats, reloaded);
        Assert.Equal([(StatID.crabe, 2), (StatID.pirate, 1)], reloaded.Stats.Select(s => (s.ID, s.Val)));
        Assert.Equal(2, reloaded.GetStatValue(StatID.crabe));
    }

    [Fact]
    public void A_kill_counted_between_save_points_reaches_the_file_when_the_game_closes_normally()
    {
        m_Host.Load("Stats");
        StatManager.instance!.IncreaseStat(StatID.squelette, 1);
        m_Host.Step(30);
        // Counting and thirty frames write nothing by themselves; it takes a save point or the end
        // of the engine to create the file.
        Assert.False(File.Exists(StatsFile));

        m_Host.Engine.Dispose();

        using var file = File.OpenRead(StatsFile);
        Assert.Equal([(StatID.squelette, 1)], SaveFileEncoding.ReadStatistics(file).Select(s => (s.ID, s.Val)));
    }

    [Fact]
    public void Save_writes_the_whole_list_in_the_save_file_encoding_and_leaves_no_temporary_file()
    {
        m_Host.Load("Stats");
        var stats = StatManager.instance!;
        stats.IncreaseStat(StatID.mage, 4);

        stats.Save(stats.StatsPath);
        m_Host.Engine.WriteSavesNow();

        // The block closes the file before the folder is searched for leftovers.
        using (var file = File.OpenRead(StatsFile))
        {
            Assert.Equal([(StatID.mage, 4)], SaveFileEncoding.ReadStatistics(file).Select(s => (s.ID, s.Val)));
        }

        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(m_Host.Engine.Platform.DataFolder), p => p.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_logged_and_counting_starts_empty()
    {
        File.WriteAllBytes(StatsFile, [0, 1, 2, 3]);
        // The first set-aside name is already taken, so the manager has to move on to number 2 and
        // leave these older bytes alone.
        File.WriteAllBytes(StatsFile + ".unreadable-1", [9]);

        m_Host.Load("Stats");
        var stats = StatManager.instance!;

        Assert.Empty(stats.Stats);
        Assert.False(File.Exists(StatsFile));
        Assert.Equal(new byte[] { 0, 1, 2, 3 }, File.ReadAllBytes(StatsFile + ".unreadable-2"));
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(StatsFile + ".unreadable-1"));
        Assert.Contains(m_Host.Log, line => line.StartsWith("stats.dat could not be read", StringComparison.Ordinal) && line.Contains("stats.dat.unreadable-2", StringComparison.Ordinal));

        // With the bad file moved out of the way its name is free again, so a new count survives
        // the next load.
        stats.IncreaseStat(StatID.sirene, 1);
        m_Host.Load("Stats");
        Assert.Equal(1, StatManager.instance!.GetStatValue(StatID.sirene));
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_the_counts_reach_the_file_at_the_next_save_point()
    {
        m_Host.Load("Stats");
        var stats = StatManager.instance!;
        stats.IncreaseStat(StatID.tiki, 1);
        // A folder in the file's place: the rename over it fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(StatsFile, "in the way"));

        // The file is attempted twice, at a count of 1 and then of 2, and both attempts meet the
        // folder.
        stats.Save(stats.StatsPath);
        m_Host.Engine.WriteSavesNow();
        stats.IncreaseStat(StatID.tiki, 1);
        stats.Save(stats.StatsPath);
        m_Host.Engine.WriteSavesNow();

        // The log gets a line for each failed write, two here, while the storage notice is raised
        // only once for the file.
        Assert.Equal(2, m_Host.Log.Count(line => line.StartsWith("stats.dat could not be written", StringComparison.Ordinal)));
        Assert.Single(m_Host.Engine.StorageNotices.All, n => n.Problem == StorageProblem.WriteFailed && n.File == "stats.dat");
        Assert.Equal(2, stats.GetStatValue(StatID.tiki));
        // The obstacle goes before the scene is reloaded, so that the pending count of 2 can be
        // kept; one more kill then makes the 3 read from the file.
        Directory.Delete(StatsFile, recursive: true);

        m_Host.Load("Stats");
        Assert.Equal(2, StatManager.instance!.GetStatValue(StatID.tiki));
        StatManager.instance.IncreaseStat(StatID.tiki, 1);
        StatManager.instance.Save(StatManager.instance.StatsPath);
        m_Host.Engine.WriteSavesNow();
        using var file = File.OpenRead(StatsFile);
        Assert.Equal(3, SaveFileEncoding.ReadStatistics(file).Single(s => s.ID == StatID.tiki).Val);
    }

    [Fact]
    public void A_counter_stops_at_the_largest_count_instead_of_wrapping_and_a_negative_one_in_the_file_reads_as_zero()
    {
        using (var file = File.Create(StatsFile))
        {
            // The crab starts one below the limit: the first increase reaches int.MaxValue and the
            // second must leave it there, where plain addition would wrap to a negative number.
            // The pirate's -5 is taken as 0, so one kill gives 1 and not -4.
            SaveFileEncoding.WriteStatistics(file, [new Statistic(StatID.crabe, int.MaxValue - 1), new Statistic(StatID.pirate, -5)]);
        }

        m_Host.Load("Stats");
        var stats = StatManager.instance!;
        stats.IncreaseStat(StatID.crabe, 1);
        stats.IncreaseStat(StatID.crabe, 1);
        stats.IncreaseStat(StatID.pirate, 1);

        Assert.Equal((int.MaxValue, 1), (stats.GetStatValue(StatID.crabe), stats.GetStatValue(StatID.pirate)));
        Assert.Contains(m_Host.Log, line => line.Contains("pirate read as -5", StringComparison.Ordinal));
    }
}
