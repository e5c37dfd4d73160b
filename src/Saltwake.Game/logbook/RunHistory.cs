namespace Game.Logbook;

/// <summary>Everything "history.json" holds: the last runs, the one under way, lifetime figures, what was met, daily bests.</summary>
public sealed class RunHistory
{
    /// <summary>Runs kept in the list; older ones leave it, their figures stay in <see cref="Totals"/>.</summary>
    public const int MostRuns = 200;

    /// <summary>Dates whose daily best is kept.</summary>
    public const int MostDailyBests = 60;

    /// <summary>Finished runs, oldest first.</summary>
    public List<RunRecord> Runs { get; set; } = [];

    /// <summary>The run under way, kept across launches, so a continued run stays one run.</summary>
    public RunRecord? Current { get; set; }

    public LifetimeTotals Totals { get; set; } = new();

    /// <summary>Enemy kinds and relic names the player has met, for the compendium.</summary>
    public SortedSet<string> MetEnemies { get; set; } = new(StringComparer.Ordinal);

    public SortedSet<string> MetRelics { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The best daily voyage of each date, by date ("yyyy-MM-dd").</summary>
    public SortedDictionary<string, RunRecord> DailyBests { get; set; } = new(StringComparer.Ordinal);
}

/// <summary>Figures over every run ever finished, the autoplayer's left out.</summary>
public sealed class LifetimeTotals
{
    public int Runs { get; set; }

    public int Victories { get; set; }

    public int DeepestLevel { get; set; }

    /// <summary>The quickest victory in seconds, or null before the first one.</summary>
    public double? BestVictorySeconds { get; set; }

    public long GoldEarned { get; set; }

    public double Seconds { get; set; }
}
