using Game;
using Saltwake.Engine;

/// <summary>
/// Lifetime counters by <see cref="StatID"/>, kept in the statistics file of the data folder, and the damage
/// of the last hit that reached a character's life. Counts are written at the save points (an island left), when
/// the scene goes and when the game closes, not at every kill.
/// </summary>
public sealed class StatManager : Component
{
    public const string FileName = "/stats.dat";

    public static StatManager? instance;

    private List<Statistic> stat = [];
    private int m_dmg;
    private bool m_Unsaved;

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
        Host.Closing += SaveUnsaved;
    }

    protected override void OnDestroy()
    {
        SaveUnsaved();
        Host.Closing -= SaveUnsaved;
    }

    /// <summary>
    /// Adds to the counter of <paramref name="IDstat"/>, creating it at the end when new. A counter stops at the
    /// largest count the file holds instead of wrapping. The count reaches the file at the next save point.
    /// </summary>
    public void IncreaseStat(StatID IDstat, int value)
    {
        if (IDstat <= StatID.totem)
        {
            Game.Logbook.RunLog.Of(Host).Kill(IDstat);
        }

        if (GetStat(IDstat) is { } counter)
        {
            counter.Val = Statistic.Saturated((long)counter.Val + value);
        }
        else
        {
            stat.Add(new Statistic(IDstat, Statistic.Saturated(value)));
        }

        m_Unsaved = true;
    }

    /// <summary>The count of <paramref name="SID"/>, or −1 when it was never counted.</summary>
    public int GetStatValue(StatID SID) => GetStat(SID)?.Val ?? -1;

    public Statistic? GetStat(StatID SID) => stat.Find(s => s.ID == SID);

    public void Save(string path)
    {
        if (SaveFileStore.TryWrite(path, s => SaveFileEncoding.WriteStatistics(s, stat), Host))
        {
            m_Unsaved = false;
        }
    }

    /// <summary>
    /// The counters in the file, each checked: a negative count (no game counts below zero) reads as zero. None when
    /// there is no file or it cannot be read (it is then set aside).
    /// </summary>
    public List<Statistic> Load(string path)
    {
        var counters = SaveFileStore.ReadOrSetAside(path, SaveFileEncoding.ReadStatistics, Host) ?? [];
        foreach (var counter in counters.Where(c => c.Val < 0))
        {
            Host.Log.Write($"Statistic {counter.ID} read as {counter.Val}; counted from zero.");
            counter.Val = 0;
        }

        return counters;
    }

    private void SaveUnsaved()
    {
        if (m_Unsaved)
        {
            Save(StatsPath);
        }
    }
}
