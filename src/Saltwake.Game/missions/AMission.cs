using Game;
using Saltwake.Engine;

/// <summary>
/// One check of a held mission: the (event, scene) report it reacts to, its progress towards its goal, and the
/// texts and reward the mission screen shows. The first check on a mission object is the mission's primary check.
/// </summary>
public abstract class AMission : Component
{
    public SaveMission? m_Save;
    public MissionType m_TypeMission;
    public GameEvent Event;
    public Game.Scene SceneEvent;
    public int m_Value;
    public int m_InitValue;
    public bool m_Succes;
    public bool m_IsInit;
    public Relic? m_Reward;
    public WordingId m_Description;
    public WordingId m_RewardDescription;
    public bool m_IsBar;
    public bool m_IsCompteur;
    public StatID m_IDACOMPTER;
    public WordingId m_MissionName;

    public int ValueMission { get => m_Value; set => m_Value = value; }

    public int InitValue { get => m_InitValue; set => m_InitValue = value; }

    public bool Succes { get => m_Succes; set => m_Succes = value; }

    public bool IsInit { get => m_IsInit; set => m_IsInit = value; }

    public SaveMission? DataMissionSave { get => m_Save; set => m_Save = value; }

    public MissionType AMissionType { get => m_TypeMission; set => m_TypeMission = value; }

    public GameEvent GameEvt => Event;

    public Game.Scene SceneEvt => SceneEvent;

    public StatID IdACompter => m_IDACOMPTER;

    public bool IsCompteur => m_IsCompteur;

    public bool IsBar => m_IsBar;

    public Relic? Reward => m_Reward;

    public WordingId Description => m_Description;

    public WordingId RewardDescription => m_RewardDescription;

    public WordingId MissionName => m_MissionName;

    /// <summary>Reacts to a report that matches this check's trigger.</summary>
    public abstract void CheckMission();

    /// <summary>First-time set-up of a freshly chosen mission.</summary>
    public abstract void InitMission();

    public void SaveMissionData() => m_Save = new SaveMission(m_Value, m_InitValue, m_Succes, m_TypeMission);

    /// <summary>Takes progress, goal, success and type from the saved record: a loaded mission keeps its saved goal.</summary>
    public void LoadSaveData()
    {
        if (m_Save is null)
        {
            return;
        }

        m_InitValue = m_Save.InitValue;
        m_Value = m_Save.CurrentValue;
        m_Succes = m_Save.Succes;
        m_TypeMission = m_Save.TypeMission;
    }

    /// <summary>The same set-up for every kind: the first snapshot, once.</summary>
    protected void InitOnce()
    {
        if (!m_IsInit)
        {
            SaveMissionData();
            m_IsInit = true;
        }
    }

    /// <summary>Marks the goal reached, keeps the snapshot and announces it; the HUD then writes the mission file.</summary>
    protected void Succeed()
    {
        m_Succes = true;
        SaveMissionData();
        if (Hud is { } hud)
        {
            hud.WinMission(m_MissionName);
        }
        else
        {
            // No fight HUD to announce it (a report outside the game scene): the success is written all the same.
            MissionManager.instance?.SaveMissionUp();
        }
    }

    /// <summary>The fight HUD of the scene this mission is in now, if it has one.</summary>
    private Interface.InterfaceManager? Hud =>
        Interface.InterfaceManager.Instance is { } hud && hud.Exists() && ReferenceEquals(hud.SceneObject.Scene, SceneObject.Scene) ? hud : null;
}
