namespace Game;

/// <summary>The preference keys the run controller reads and writes.</summary>
public static class RunKeys
{
    public const string Continu = "Continu";
    public const string Tutorial = "Tutorial";
    public const string Relics = "Relics";
    public const string AdRetry = "AdRetry";
    public const string MGold = "mGold";
    public const string Parrot = "Parrot";
    public const string Weapon = "Weapon";
    public const string Berserk = "Berserk";

    /// <summary>The seed of the run under way, shown in the pause panel and the summary.</summary>
    public const string Seed = "Seed";
}
