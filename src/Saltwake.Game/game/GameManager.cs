using System.Collections;
using Game;
using Saltwake.Engine;

/// <summary>The run controller: starts or continues a run, advances levels, ends the run.</summary>
public sealed partial class GameManager : Component
{
    public static GameManager? Instance;

    public int m_CurrentLevel;
    public List<LevelTable> m_Levels = [];
    public int m_luck;
    public Language m_Language;
    public List<GameItem> m_WeaponCommon = [];
    public List<GameItem> m_WeaponRare = [];
    public List<GameItem> m_WeaponEpic = [];
    public GameItem? m_CurrentWeapon;
    public int m_CurrentIndexDropTable;
    public SceneObject? m_TutoObject;
    public Fight.FightManager? m_FightManager;
    public ShopManager? m_ShopManager;
    public Player.RelicManager? m_RelicManager;
    public WordingManager? m_WordingManager;

    public int CurrentLevel { get => m_CurrentLevel; set => m_CurrentLevel = value; }

    public int Luck { get => m_luck; set => m_luck = value; }

    /// <summary>The language chosen with the language switch; setting it makes it the one in use, remembered, and reloads the texts.</summary>
    public Language Language
    {
        get => m_Language;
        set
        {
            m_Language = value;
            AppData.ChooseLanguage(Host, value);
            Wording?.Init();
        }
    }

    public GameItem? CurrentWeapon { get => m_CurrentWeapon; set => m_CurrentWeapon = value; }

    public int CurrentIndexDropTable => m_CurrentIndexDropTable;

    private Fight.FightManager? Fights => m_FightManager.Exists() ? m_FightManager : Fight.FightManager.Instance;

    private Player.RelicManager? Relics => m_RelicManager.Exists() ? m_RelicManager : Player.RelicManager.instance;

    private WordingManager? Wording => m_WordingManager.Exists() ? m_WordingManager : WordingManager.Instance;

    private static Interface.InterfaceManager? Hud => Interface.InterfaceManager.Instance;

    private static ActionPoint.PAManager? Gems => ActionPoint.PAManager.Instance;

    private static VideoCamera.CameraManager? Cameras => VideoCamera.CameraManager.Instance;

    /// <summary>
    /// The table of the current level. A level index past the last table (a save from a longer run) plays the
    /// last table rather than failing.
    /// </summary>
    private LevelTable CurrentTable => m_Levels.Count > 0
        ? m_Levels[Math.Clamp(m_CurrentLevel, 0, m_Levels.Count - 1)]
        : throw new InvalidOperationException("The run controller has no level tables.");

    private bool HasSavedRelics => Host.Prefs.HasKey(RunKeys.Relics) && Host.Prefs.GetString(RunKeys.Relics).Length > 0;

    protected override void Awake()
    {
        SingleInstance.Plain(ref Instance, this);
        m_Language = AppData.LanguageOf(Host);
        var prefs = Host.Prefs;
        if (!prefs.HasKey(RunKeys.Continu) || prefs.GetInt(RunKeys.Continu) == 0)
        {
            prefs.SetInt(RunKeys.Continu, 0);
            CarteManager.instance?.SetTriggerAnim("0");
        }

        if (!prefs.HasKey(RunKeys.Tutorial))
        {
            prefs.SetInt(RunKeys.Tutorial, 0);
        }
    }

    protected override void Start()
    {
        if (Host.Prefs.GetInt(RunKeys.Continu) != 0)
        {
            Game.Logbook.RunLog.Of(Host).Continue(Host.Prefs.GetInt(RunKeys.Seed));
            SaveManager.Instance?.LoadData();
            if (HasSavedRelics)
            {
                Relics?.LoadRelic();
            }

            NextLevel();
        }
        else
        {
            // A won run leaves its revive mark behind; a new run has not been revived yet.
            Host.Prefs.DeleteKey(RunKeys.AdRetry);
            SetSail();
            StartLevel();
            if (HasSavedRelics)
            {
                Relics?.ShowReplayRelics();
            }

            EquipMissionRewards();

            CarteManager.instance?.SetTriggerAnim("0");
        }

        if (Host.Prefs.GetInt(RunKeys.Continu) == 0 && MissionManager.Live(Host) is not null)
        {
            MissionReports.ActiveMissionGen(this, GameEvent.Enter, Game.Scene.Fight);
        }

        AudioManager.instance?.ChangeValueMixer("map", -80f, 5.5f);
    }

    /// <summary>The rewards claimed on the mission screen join the new run; the key goes once they are handed out.</summary>
    private void EquipMissionRewards()
    {
        if (Host.Prefs.HasKey(MissionManager.RewardKey) && MissionManager.Live(Host) is { } missions && missions.EquipRelic())
        {
            Host.Prefs.DeleteKey(MissionManager.RewardKey);
        }
    }

    /// <summary>
    /// A new voyage: the seed chosen in the menu (typed in, or the day's), else a fresh one from the generator,
    /// which then restarts from it, so the same seed sails the same islands.
    /// </summary>
    private void SetSail()
    {
        var (seed, daily) = Game.Logbook.VoyageSeed.Take(Host.Prefs, Host.Random);
        Host.Random.Reseed(seed);
        Host.Prefs.SetInt(RunKeys.Seed, seed);
        Game.Logbook.RunLog.Of(Host).Begin(seed, daily);
    }

    /// <summary>Starts the level at the current index as the first of a stretch (new run, after the shop).</summary>
    public void StartLevel()
    {
        if (PlayerData.Instance is { } player)
        {
            m_luck = player.MinLuck;
        }

        if (RandomEnnemy() is var content && IsIslandEvent(content))
        {
            // Straight from the shop: the farewell has no time to play out and take the shop's view with it.
            m_ShopManager?.HideShop();
            BeginIslandEvent(content);
            // The shop is gone at once: its art goes with it, in the frame that draws the island anyway.
            Host.Platform.TidyMemory();
            return;
        }

        RemoveEvent();
        Hud?.UpdateUILevelFight();
        StartCoroutine(InterractIsland(1, false, 0, 1.5f));
        Gems?.ResetPa();
        Gems?.ResetDefense();
        Hud?.UpdatePAUI();
    }

    /// <summary>Advances to the next level and starts it (continued run, next island).</summary>
    public void NextLevel()
    {
        Fights?.EndFight();
        m_CurrentLevel += 1;
        Hud?.UpdateUILevelFight();
        if (RandomEnnemy() is var content && IsIslandEvent(content))
        {
            BeginIslandEvent(content);
            return;
        }

        RemoveEvent();
        Hud?.InitNextStep(0);
        FollowStageSong();
        Fights?.FightLevel(1, false, 0);
        Cameras?.ActiveFightCam();
        Hud?.ChangeInterface(1);
        Gems?.ResetPa();
        Gems?.ResetDefense();
        Hud?.UpdatePAUI();
    }

    /// <summary>The fight song of the map stage the run is on; a boss of the fight then puts on its own.</summary>
    private void FollowStageSong() =>
        AudioManager.instance?.FollowStage(CarteManager.instance.Exists() ? CarteManager.instance.GetIndexMap() : Host.Prefs.GetInt("IndexCarte"));

    public SceneObject RandomEnnemy()
    {
        var table = CurrentTable;
        return table.LootProbability(table.m_EnnemyGroup, Host.Random, Host.Log).item;
    }

    public SceneObject RandomBackground()
    {
        var table = CurrentTable;
        return table.LootProbability(table.m_IslandList, Host.Random, Host.Log).item;
    }

    /// <summary>Drops the island events of the current level's encounters for good, so the fight draws a group.</summary>
    public void RemoveEvent() => CurrentTable.CheckIfEvent().RemoveAll(entry => IsIslandEvent(entry.item));

    /// <summary>The approach to an island: dark screen, a pause of game time, then the fight is set up.</summary>
    public IEnumerator InterractIsland(int nbScene, bool isFortress, int backgroundId, float delay)
    {
        // At a voyage's start the chart already covers the island being set up: it is not dimmed for it.
        var covered = CarteManager.instance is { IsShown: true } chart && chart.Exists();
        if (!covered)
        {
            FeedBackManager.Instance?.FadeScreen(true, 0f);
        }

        AudioManager.instance?.ChangeValueMixer("map", -80f, 5.5f);
        yield return new WaitForSeconds(delay);
        if (!covered)
        {
            FeedBackManager.Instance?.FadeScreen(false, 0f);
        }

        Hud?.InitNextStep(nbScene - 1);
        FollowStageSong();
        Fights?.FightLevel(nbScene, isFortress, backgroundId);
        AudioManager.instance?.ChangeValueMixer("fight", -5f, 1.5f);
        Cameras?.ActiveFightCam();
        Hud?.ChangeInterface(1);
        // Still dark: what the shop or the last voyage showed is given back before the island is drawn.
        Host.Platform.TidyMemory();
    }

    public void ActiveShop()
    {
        Fights?.EndFight();
        InterfaceShop.Instance?.ActiveDialogueLuck();
        Cameras?.ActiveShopCam();
        if (m_ShopManager.Exists())
        {
            m_ShopManager.ActiveShop();
        }

        Hud?.ChangeInterface(3);
        InterfaceShop.Instance?.ShowDialogue();
    }

    public DialogueId GetDialID() => CurrentTable.ShopDial();

    public void EnableTutorial()
    {
        if (Host.Prefs.GetInt(RunKeys.Tutorial) != 0)
        {
            return;
        }

        m_TutoObject?.SetActive(true);
        Fights?.EnableButton(false);
    }

    /// <summary>An encounter that is not an enemy group is an island event.</summary>
    private static bool IsIslandEvent(SceneObject content) => content.GetComponent<EnnemyGroup>() is null;

    /// <summary>
    /// An island event is played on the island, so its stage's song comes in as for a fight: left as it was, the
    /// shop's tune would play on through an event met right after the shop.
    /// </summary>
    private void BeginIslandEvent(SceneObject content)
    {
        // An island reached from the shop shows its own number too, not the one of the island before the shop.
        Hud?.UpdateUILevelFight();
        FollowStageSong();
        AudioManager.instance?.ChangeValueMixer("map", -80f, 5.5f);
        AudioManager.instance?.ChangeValueMixer("fight", -5f, 1.5f);
        Hud?.ChangeInterface(1);
        Cameras?.ActiveFightCam();
        Gems?.ResetPa();
        if (content.GetComponent<UIsland.EventIsland>() is { } island)
        {
            UIsland.EventManager.Instance?.StartEventIsland(island.IndexEvent);
        }
    }
}
