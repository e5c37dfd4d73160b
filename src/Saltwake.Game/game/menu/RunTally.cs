using Saltwake.Engine;

namespace Game;

/// <summary>
/// The figures of the run in play that the victory scene shows: enemies defeated and time at sea (paused time not
/// counted), carried over in the run save so that a continued run keeps them.
/// </summary>
public sealed class RunTally : Component
{
    public const string KillsKey = "RunKills";
    public const string SecondsKey = "RunSeconds";

    public static RunTally? Instance;

    private int m_KillsBefore;
    private int m_KillsCarried;
    private float m_Seconds;

    public int Kills => m_KillsCarried + (TotalKills() - m_KillsBefore);

    public float Seconds => m_Seconds;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        m_KillsBefore = TotalKills();
        if (Host.Prefs.GetInt(RunKeys.Continu) != 0)
        {
            m_KillsCarried = Host.Prefs.GetInt(KillsKey);
            m_Seconds = Host.Prefs.GetInt(SecondsKey);
        }
    }

    protected override void Update()
    {
        if (!Time.Paused)
        {
            m_Seconds += Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Written with the run save.</summary>
    public void Save(PreferenceStore prefs)
    {
        prefs.SetInt(KillsKey, Kills);
        prefs.SetInt(SecondsKey, (int)m_Seconds);
    }

    /// <summary>The finished run's figures, kept by the settings object for the victory scene.</summary>
    public void KeepForVictory()
    {
        if (AppData.Instance is { } settings && GameManager.Instance is { } run)
        {
            settings.m_LastRun = new RunSummary(run.CurrentLevel + 1, PlayerData.Instance?.Coin ?? 0, Kills, m_Seconds);
        }
    }

    private int TotalKills()
    {
        var stats = StatManager.instance;
        if (stats is null || !stats.Exists())
        {
            return 0;
        }

        var total = 0;
        for (var kind = 0; kind <= (int)StatID.totem; kind++)
        {
            total += Math.Max(0, stats.GetStatValue((StatID)kind));
        }

        return total;
    }
}

/// <summary>What a won run is remembered by: levels crossed, gold held, enemies defeated and time at sea.</summary>
public sealed record RunSummary(int Levels, int Gold, int Kills, float Seconds);
