using System.Numerics;
using Game;
using Saltwake.Engine;

/// <summary>
/// The five held missions (two common, two medium, one hard), what advances them, and their file. Keeps the first
/// copy and survives scene loads; the mission file is read once, when the first copy is created.
/// </summary>
public sealed partial class MissionManager : Component, IMissionListener
{
    public const string FileName = "/Mission.dat";
    public const int SlotCount = 5;

    public static MissionManager? instance;

    public List<SaveMission> m_Mission = [];
    public List<SceneObject> m_GameMission = [];
    public List<SceneObject> m_CommonMission = [];
    public List<SceneObject> m_MediumMission = [];
    public List<SceneObject> m_HardMission = [];
    public List<SceneObject> m_RelicsReward = [];

    /// <summary>Reward relic templates by item name, for the pending rewards read back from the preferences.</summary>
    public List<Relic> m_RewardCatalogue = [];

    private bool m_isReady;

    public List<SceneObject> GameMission => m_GameMission;

    public bool isReady => m_isReady;

    /// <summary>Where the mission file lives: the data folder followed by "/Mission.dat".</summary>
    public string MissionPath => Host.Platform.DataFolder + FileName;

    /// <summary>The primary check of a mission object: its first mission check, which the file, the texts and the reward use.</summary>
    public static AMission? Primary(SceneObject? mission) => mission.Exists() ? mission.GetComponent<AMission>() : null;

    /// <summary>The controller of this host, if one is alive (a copy left by another host does not count).</summary>
    public static MissionManager? Live(EngineHost host) =>
        instance.Exists() && ReferenceEquals(instance.SceneObject.Scene?.Host, host) ? instance : null;

    protected override void Awake()
    {
        if (!SingleInstance.KeepFirst(ref instance, this))
        {
            return;
        }

        MissionReports.Listen(Host, this);
        if (Load(MissionPath) is { } saved)
        {
            m_Mission = saved;
            LoadAndGenerateMission();
            Host.Log.Write("LoadFIle");
        }
        else
        {
            GenerateMissions();
        }

        if (Host.Prefs.HasKey(RewardKey))
        {
            LoadRelic();
        }
    }

    protected override void Update()
    {
        // Developer shortcut: the file goes, the missions in memory stay and are written at the next save point.
        if (Host.Options.DeveloperMode && Host.Input.GetKeyDown(Key.R))
        {
            Host.KeptFiles.Delete(MissionPath);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(MissionReports.ListenerOf(Host), this))
        {
            MissionReports.Listen(Host, null);
        }
    }

    public void ActiveMissionGen(GameEvent evt, Game.Scene scene) => Report(evt, scene, null);

    public void ActiveMission(GameEvent evt, Game.Scene scene, StatID detail) => Report(evt, scene, detail);

    /// <summary>Five fresh missions, one per slot from its tier, written to the file at once.</summary>
    public void GenerateMissions()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var mission = Draw(i);
            m_GameMission.Add(mission);
            m_Mission.Add(Primary(mission)!.DataMissionSave!);
        }

        Save(MissionPath, m_Mission);
        m_isReady = true;
    }

    /// <summary>
    /// The missions of the file, slot by slot. A record whose type has no template in its slot's tier, whose values
    /// cannot be a mission's, or a slot the file lacks gets a fresh mission, so no slot is paired with another's record.
    /// </summary>
    public void LoadAndGenerateMission()
    {
        if (m_Mission.Count > SlotCount)
        {
            Host.Log.Write($"Mission.dat holds {m_Mission.Count} missions; the first {SlotCount} are kept.");
            m_Mission.RemoveRange(SlotCount, m_Mission.Count - SlotCount);
        }

        for (var i = 0; i < SlotCount; i++)
        {
            var record = i < m_Mission.Count ? m_Mission[i] : null;
            if (record is not null && IsPlausible(record) && TemplateOf(Tier(i), record.TypeMission) is { } template)
            {
                var mission = Clone(template);
                var check = Primary(mission)!;
                check.DataMissionSave = record;
                check.LoadSaveData();
                m_GameMission.Add(mission);
                continue;
            }

            var fresh = Draw(i);
            var freshRecord = Primary(fresh)!.DataMissionSave!;
            Host.Log.Write(record is null
                ? $"Mission.dat has no mission for slot {i}; a new one is drawn ({EnumNames.Name(freshRecord.TypeMission)})."
                : $"Mission.dat slot {i} ({(int)record.TypeMission}) matches no mission of its tier; a new one is drawn ({EnumNames.Name(freshRecord.TypeMission)}).");
            m_GameMission.Add(fresh);
            if (i < m_Mission.Count)
            {
                m_Mission[i] = freshRecord;
            }
            else
            {
                m_Mission.Add(freshRecord);
            }
        }

        m_isReady = true;
    }

    /// <summary>Writes the file from the held missions' primary checks, in slot order.</summary>
    public void SaveMissionUp()
    {
        var records = new List<SaveMission>(SlotCount);
        foreach (var mission in m_GameMission)
        {
            if (Primary(mission)?.DataMissionSave is { } record)
            {
                records.Add(record);
            }
        }

        Save(MissionPath, records);
    }

    /// <summary>Replaces the mission of a slot whose reward is claimed, and keeps its reward for the next new run.</summary>
    public void SwitchMission(int index)
    {
        if (index < 0 || index >= m_GameMission.Count)
        {
            return;
        }

        var fresh = Draw(index);
        if (Primary(m_GameMission[index])?.Reward is { } reward)
        {
            m_RelicsReward.Add(Instantiate(reward.SceneObject, Vector2.Zero, RewardShelf));
        }

        Host.Prefs.SetString(RewardKey, SaveReward());
        Destroy(m_GameMission[index]);
        m_GameMission[index] = fresh;
        m_Mission[index] = Primary(fresh)!.DataMissionSave!;
        SaveMissionUp();
        if (MissionUI.instance is { } screen && screen.Exists())
        {
            screen.ActiveQuest(index);
        }
    }

    public void Save(string path, List<SaveMission> t) =>
        SaveFileStore.TryWrite(path, s => SaveFileEncoding.WriteMissions(s, t), Host);

    /// <summary>The records of the file; none when it cannot be read (it is then set aside and logged).</summary>
    public List<SaveMission>? Load(string path) =>
        SaveFileStore.ReadOrSetAside(path, SaveFileEncoding.ReadMissions, Host);

    /// <summary>The tier of a slot: 0 and 1 common, 2 and 3 medium, the others hard.</summary>
    public List<SceneObject> Tier(int slot) => slot <= 1 ? m_CommonMission : slot <= 3 ? m_MediumMission : m_HardMission;

    private void Report(GameEvent evt, Game.Scene scene, StatID? id)
    {
        // Index loops: a success may lead to a reward claim that replaces a slot.
        for (var i = 0; i < m_GameMission.Count; i++)
        {
            var checks = m_GameMission[i].GetComponents<AMission>();
            foreach (var check in checks)
            {
                if (check.Event == evt && check.SceneEvent == scene && (id is null || check.IdACompter == id))
                {
                    check.CheckMission();
                }
            }
        }
    }

    /// <summary>A fresh mission for a slot: a template of its tier drawn uniformly, cloned and initialised.</summary>
    private SceneObject Draw(int slot)
    {
        var tier = Tier(slot);
        if (tier.Count == 0)
        {
            throw new InvalidOperationException($"The mission controller has no mission for slot {slot}.");
        }

        var mission = Clone(tier[Host.Random.Range(0, tier.Count)]);
        Primary(mission)!.InitMission();
        return mission;
    }

    private SceneObject Clone(SceneObject template) => Instantiate(template, Vector2.Zero, SceneObject);

    /// <summary>The first template of the tier whose primary check is of that type; a second one never pairs.</summary>
    private static SceneObject? TemplateOf(List<SceneObject> tier, MissionType type) =>
        tier.Find(t => Primary(t)?.AMissionType == type);

    /// <summary>A goal of at least 1 and a progress that is not negative.</summary>
    private static bool IsPlausible(SaveMission record) =>
        record.InitValue >= 1 && record.CurrentValue >= 0 && Enum.IsDefined(record.TypeMission);
}
