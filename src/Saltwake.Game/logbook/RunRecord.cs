namespace Game.Logbook;

/// <summary>How a run ended; a run still under way has none.</summary>
public enum RunResult
{
    Victory,
    GaveUp,
    Abandoned,
}

/// <summary>One voyage as the logbook keeps it: its seed, its dates, how far it went and what it held at the end.</summary>
public sealed class RunRecord
{
    public int Seed { get; set; }

    /// <summary>The local date ("yyyy-MM-dd") of the daily voyage this run was, or null.</summary>
    public string? Daily { get; set; }

    /// <summary>Played by the autoplayer, not a person.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Local date and time the run started and ended ("yyyy-MM-dd HH:mm").</summary>
    public string Started { get; set; } = "";

    public string? Ended { get; set; }

    public RunResult? Result { get; set; }

    /// <summary>The deepest level reached, counted from 1.</summary>
    public int Level { get; set; } = 1;

    /// <summary>The map stage, counted from 1.</summary>
    public int Stage { get; set; } = 1;

    /// <summary>The levels at which each stage began, the first stage's included: the run's timeline.</summary>
    public List<int> StageStarts { get; set; } = [1];

    /// <summary>Gold held at the end.</summary>
    public int Gold { get; set; }

    /// <summary>Every coin that came in during the run.</summary>
    public int GoldEarned { get; set; }

    /// <summary>Relics held at the end, by item name.</summary>
    public List<string> Relics { get; set; } = [];

    public string? Weapon { get; set; }

    /// <summary>Enemies killed, by kind (the statistics' enemy names).</summary>
    public Dictionary<string, int> Kills { get; set; } = [];

    /// <summary>The kind of enemy whose blow ended the run, or null.</summary>
    public string? KilledBy { get; set; }

    /// <summary>Seconds played, pauses left out.</summary>
    public double Seconds { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public int TotalKills => Kills.Values.Sum();
}
