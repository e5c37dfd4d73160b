using Game;
using Saltwake.Engine;

/// <summary>
/// Lifetime counters by <see cref="StatID"/>, kept in the statistics file of the data folder, and the damage
/// of the last hit that reached a character's life.
/// </summary>
public sealed class StatManager : Component
{
    public const string FileName = "/stats.dat";

    public static StatManager? instance;

    private List<Statistic> stat = [];
    private int m_dmg;

    /// <summary>Damage of the last hit that reached a character's life.</summary>
    public int Dammage
    {
        get => m_dmg;
        set => m_dmg = value;
    }

    /// <summary>Where the statistics file lives: the data folder followed by "/stats.dat".</summary>
    public string StatsPath => Host.Platform.DataFolder + FileName;

    /// <summary>The counters, in order of first use.</summary>
    public IReadOnlyList<Statistic> Stats => stat;

    protected override void Awake()
    {
        SingleInstance.Plain(ref instance, this);
        stat = Load(StatsPath);
    }

    /// <summary>
    /// Adds to the counter of <paramref name="IDstat"/>, creating it at the end when new. The file is written
    /// at once, so no count is lost when the scene is left or the application closes.
    /// </summary>
    public void IncreaseStat(StatID IDstat, int value)
    {
        if (IDstat <= StatID.totem)
        {
            Game.Logbook.RunLog.Of(Host).Kill(IDstat);
        }

        if (GetStat(IDstat) is { } counter)
        {
            counter.Val += value;
        }
        else
        {
            stat.Add(new Statistic(IDstat, value));
        }

        Save(StatsPath);
    }

    /// <summary>The count of <paramref name="SID"/>, or −1 when it was never counted.</summary>
    public int GetStatValue(StatID SID) => GetStat(SID)?.Val ?? -1;

    public Statistic? GetStat(StatID SID) => stat.Find(s => s.ID == SID);

    public void Save(string path) =>
        SaveFileStore.TryWrite(path, s => SaveFileEncoding.WriteStatistics(s, stat), Host.Log);

    /// <summary>The counters in the file; none when there is no file or it cannot be read (it is then set aside).</summary>
    public List<Statistic> Load(string path) =>
        SaveFileStore.ReadOrSetAside(path, SaveFileEncoding.ReadStatistics, Host.Log) ?? [];
}
