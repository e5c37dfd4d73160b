using ActionPoint;
using Game;
using Item;
using Saltwake.Engine;

/// <summary>
/// Writes the run save into the preference store when an island is left, and restores it. Every restored value is
/// checked against what a run can reach; one outside is brought within it, with a log line, so that a hostile or
/// damaged save never reaches a loop or a multiplication unchecked.
/// </summary>
public sealed class SaveManager : Component
{
    /// <summary>Far above anything a run reaches: the most life, gold and fixed damage a save may restore.</summary>
    public const int MostLife = 100_000;
    public const int MostGold = 10_000_000;
    public const int MostFixedDamage = 100_000;

    public static SaveManager? Instance;

    public bool m_Load;
    public SceneObject? m_FightCard;

    public bool Load => m_Load;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    /// <summary>The development reset on R: the saved run, the relics, the tutorial and the intro are forgotten.</summary>
    protected override void Update()
    {
        if (!Host.Options.DeveloperMode || !Host.Input.GetKeyDown(Key.R))
        {
            return;
        }

        Host.Prefs.SetInt("Continu", 0);
        Host.Prefs.DeleteKey("Relics");
        Host.Prefs.DeleteKey("Tutorial");
        Host.Prefs.DeleteKey("intro");
    }

    /// <summary>Saves the run; without a player or a run there is nothing to continue, so nothing is written.</summary>
    public void SaveData()
    {
        if (PlayerData.Instance is not { } player || !player.Exists() || GameManager.Instance is not { } run || !run.Exists())
        {
            return;
        }

        Game.Logbook.RunTracker.Snapshot(Host);
        Game.Logbook.RunLog.Of(Host).Save();

        var prefs = Host.Prefs;
        prefs.SetInt("Continu", 1);
        prefs.SetInt("PLife", player.Life);
        prefs.SetInt("PMaxLife", player.MaxLife);
        prefs.SetInt("PFixedDegat", player.PassiveAttaque);
        prefs.SetInt("GameLevel", run.CurrentLevel);
        prefs.SetInt("Potion", Player.Inventory.Instance.Exists() ? Player.Inventory.Instance.m_NbPotions : 0);
        prefs.SetInt("IndexCarte", MapStage);
        prefs.SetString("Relics", Player.PlayerRelicManager.Instance.Exists() ? Player.PlayerRelicManager.Instance.ToString() : "");
        prefs.SetInt("Luck", run.Luck);
        prefs.SetInt("Gold", player.Coin);
        RunTally.Instance?.Save(prefs);
    }

    public void LoadData()
    {
        m_Load = true;
        var prefs = Host.Prefs;
        if (PlayerData.Instance is { } player && player.Exists())
        {
            // Maximum first, so that a saved life above the scene's maximum survives.
            player.MaxLife = Checked("PMaxLife", 1, MostLife);
            player.Life = Checked("PLife", 1, player.MaxLife);
            player.PassiveAttaque = Checked("PFixedDegat", 0, MostFixedDamage);
        }

        var potions = Checked("Potion", 0, int.MaxValue);
        if (Player.Inventory.Instance is { } inventory && inventory.Exists() && potions <= inventory.MaxPotions)
        {
            inventory.m_NbPotions = potions;
        }

        if (GameManager.Instance is { } run && run.Exists())
        {
            run.CurrentLevel = Checked("GameLevel", 0, Math.Max(0, run.m_Levels.Count - 1)) - 1;
        }

        if (PlayerData.Instance is { } owner && owner.Exists())
        {
            owner.Coin = Checked("Gold", 0, MostGold);
            if (prefs.HasKey("Parrot"))
            {
                owner.GetCompanion()?.SetActive(true);
            }
        }

        if (GameManager.Instance is { } luckRun && luckRun.Exists())
        {
            var (least, most) = PlayerData.Instance is { } lucky && lucky.Exists() ? (lucky.MinLuck, lucky.MaxLuck) : (0, int.MaxValue);
            luckRun.Luck = Checked("Luck", Math.Min(least, most), most);
        }

        LoadMap();
    }

    public void LoadMap() => GetInitIslandLoad(Host.Prefs.GetInt("IndexCarte"));

    /// <summary>The saved value of <paramref name="key"/>, brought within the range a run can reach.</summary>
    private int Checked(string key, int min, int max)
    {
        var saved = Host.Prefs.GetInt(key);
        var value = Math.Clamp(saved, min, max);
        if (value != saved)
        {
            Host.Log.Write($"Run save: {key} {saved} is outside {min} to {max}; {value} is used.");
        }

        return value;
    }

    /// <summary>Puts the map, the gem maximum, the fight card and the fight song where the saved map stage had them.</summary>
    public void GetInitIslandLoad(int indexCarte)
    {
        RestoreMap(indexCarte);
        if (indexCarte is < 1 or > 3)
        {
            return;
        }

        if (indexCarte == 1)
        {
            PAManager.Instance?.WinGem();
        }
        else
        {
            PAManager.Instance?.AddGem(indexCarte);
        }

        m_FightCard?.SetActive(true);
        AudioManager.instance?.SwitchFightSong(indexCarte - 1);
    }

    /// <summary>
    /// The map stage to save: the chart's, one further in the shop after a boss (the level saved is already the next
    /// stage's), or the stage saved last when the scene has no chart.
    /// </summary>
    private int MapStage => CarteManager.instance.Exists()
        ? CarteManager.instance.GetIndexMap() + (TreasureManager.Instance is { StageAhead: true } ? 1 : 0)
        : Host.Prefs.GetInt("IndexCarte");

    /// <summary>The chart of a continued run shows the ship at its saved stage and stays hidden over the island.</summary>
    private static void RestoreMap(int indexCarte)
    {
        if (CarteManager.instance is not { } map || !map.Exists() || indexCarte is < 0 or > 3)
        {
            return;
        }

        if (indexCarte == 0)
        {
            map.SetTriggerAnim("1");
        }
        else
        {
            map.SetIndexMap(indexCarte);
            map.SetTriggerAnim((indexCarte + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            map.EnableButtonIndex(indexCarte);
        }

        map.HideCarteFn();
    }
}
