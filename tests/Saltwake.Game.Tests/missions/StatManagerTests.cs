using Game;
using Saltwake.Engine;

using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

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

        Assert.Equal([(StatID.crabe, 2), (StatID.pirate, 1)], stats.Stats.Select(s => (s.ID, s.Val)));
        Assert.Equal(-1, stats.GetStatValue(StatID.totem));
        Assert.Null(stats.GetStat(StatID.totem));

        // No save point was reached, and the kills are on disk all the same.
        m_Host.Load("Stats");
        var reloaded = StatManager.instance!;
        Assert.NotSame(stats, reloaded);
        Assert.Equal([(StatID.crabe, 2), (StatID.pirate, 1)], reloaded.Stats.Select(s => (s.ID, s.Val)));
        Assert.Equal(2, reloaded.GetStatValue(StatID.crabe));
    }

    [Fact]
    public void Save_writes_the_whole_list_in_the_save_file_encoding_and_leaves_no_temporary_file()
    {
        m_Host.Load("Stats");
        var stats = StatManager.instance!;
        stats.IncreaseStat(StatID.mage, 4);

        stats.Save(stats.StatsPath);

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
        File.WriteAllBytes(StatsFile + ".unreadable-1", [9]);

        m_Host.Load("Stats");
        var stats = StatManager.instance!;

        Assert.Empty(stats.Stats);
        Assert.False(File.Exists(StatsFile));
        Assert.Equal(new byte[] { 0, 1, 2, 3 }, File.ReadAllBytes(StatsFile + ".unreadable-2"));
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(StatsFile + ".unreadable-1"));
        Assert.Contains(m_Host.Log, line => line.StartsWith("stats.dat unreadable", StringComparison.Ordinal) && line.Contains("stats.dat.unreadable-2", StringComparison.Ordinal));

        stats.IncreaseStat(StatID.sirene, 1);
        m_Host.Load("Stats");
        Assert.Equal(1, StatManager.instance!.GetStatValue(StatID.sirene));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_is_logged()
    {
        m_Host.Load("Stats");
        var stats = StatManager.instance!;
        stats.IncreaseStat(StatID.tiki, 1);
        var before = File.ReadAllBytes(StatsFile);
        Directory.CreateDirectory(StatsFile + ".tmp");

        stats.IncreaseStat(StatID.tiki, 1);

        Assert.Equal(before, File.ReadAllBytes(StatsFile));
        Assert.Contains(m_Host.Log, line => line.StartsWith("Could not write stats.dat", StringComparison.Ordinal));
        Assert.Equal(2, stats.GetStatValue(StatID.tiki));
    }
}
