using System.Collections;
using Saltwake.Engine;

/// <summary>The mission screen: one row per held mission, appearing one after the other, then the leave button.</summary>
public sealed class MissionUI : Component
{
    public const string StartTrigger = "start";
    public const float RowDelay = 0.2f;

    public static MissionUI? instance;

    public List<QuestUI> m_Quest = [];
    public SceneObject? m_BtnNext;

    protected override void Awake()
    {
        Game.SingleInstance.Plain(ref instance, this);
        StartCoroutine(ShowRows());
    }

    protected override void Start() => StartCoroutine(WaitForMissions());

    /// <summary>Fills every row from the mission of its slot.</summary>
    public void InitQuestUI()
    {
        if (MissionManager.Live(Host) is not { } missions)
        {
            return;
        }

        for (var i = 0; i < missions.GameMission.Count && i < m_Quest.Count; i++)
        {
            m_Quest[i].InitQuestUI(missions.GameMission[i]);
        }
    }

    /// <summary>Refills a row after its reward was claimed and plays its appearance again.</summary>
    public void ActiveQuest(int index)
    {
        if (MissionManager.Live(Host) is not { } missions || index < 0 || index >= m_Quest.Count || index >= missions.GameMission.Count)
        {
            return;
        }

        m_Quest[index].InitQuestUI(missions.GameMission[index]);
        m_Quest[index].GetComponent<Animator>()?.SetTrigger(StartTrigger);
    }

    private IEnumerator ShowRows()
    {
        foreach (var row in m_Quest)
        {
            row.GetComponent<Animator>()?.SetTrigger(StartTrigger);
            yield return new WaitForSeconds(RowDelay);
        }

        m_BtnNext?.SetActive(true);
    }

    private IEnumerator WaitForMissions()
    {
        while (MissionManager.Live(Host) is not { isReady: true })
        {
            yield return null;
        }

        InitQuestUI();
    }
}
