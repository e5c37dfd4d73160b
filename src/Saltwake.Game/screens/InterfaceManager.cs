/*
 * Copies fight state into HUD widgets when told to: there is no per-frame update, so a change to
 * gold, action points, costs, level or luck stays unseen until the matching method is called.
 * Values are read from the player, action point and game managers at that moment, and a missing
 * manager leaves its texts as they were. Each action point icon has two separate states: its slot
 * is shown or hidden through ShowSlot, and its gem is lit or unlit through SetGem. Panels and
 * layouts are picked by index from arrays, and an index outside the array shows nothing.
 */
using System.Collections;
using System.Globalization;
using ActionPoint;
using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>The fight HUD: gold, gems and costs, level and luck, layouts, step marker, panels.</summary>
public sealed class InterfaceManager : Component
{
    /// <summary>Luck runs from 0 to this value; the gauge is full at the top.</summary>
    private const float MaxLuck = 9f;

    private const float GemLightDelay = 0.5f;

    public static InterfaceManager? Instance;

    public UIText[] m_InterfaceGold = [];
    public SceneObject? m_GameOverPanel;
    public SceneObject[] m_ChangeInterface = [];
    public Animator? m_NextSetp;
    public SceneObject[] m_NextSetpTable = [];
    /// <summary>
    /// Index n stands for action point n + 1, so holding 3 points means icons 0 to 2 are lit.
    /// </summary>
    public Animator[] m_PAui = [];
    public UIText? m_PaCountAttack;
    public UIText? m_PaCountDefense;
    public UIButton[] m_FightCard = [];
    public UIText? m_LevelText;
    public UIImage? m_LuckBar;
    public UIText? m_LuckText;
    public Animator? m_LuckFlash;
    public SceneObject[] m_WinPanel = [];
    /// <summary>
    /// Index of the next win panel to open; OpenWinPanel moves it on by one per call.
    /// </summary>
    public int m_IndexWin;
    public SceneObject[] m_Carte = [];
    public SceneObject? m_Error;
    public SceneObject? m_WinMission;
    public UIText? m_WinMissionName;

    private NumberText m_GoldText;

    public Animator? NextStep => m_NextSetp;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    public void UpdateInterface()
    {
        UpdateGold();
        EnableGem();
    }

    public void UpdateGold()
    {
        if (!PlayerData.Instance.Exists())
        {
            return;
        }

        var coin = m_GoldText.Of(PlayerData.Instance.Coin, static gold => gold.ToString(CultureInfo.InvariantCulture));
        foreach (var text in m_InterfaceGold)
        {
            text.Text = coin;
        }
    }

    /// <summary>
    /// Shows only the slot of the highest point: a MaxPa of 5 shows index 4 and leaves 0 to 3 as
    /// they are. IncreasePAView sets the whole row.
    /// </summary>
    public void EnableGem()
    {
        if (PAManager.Instance.Exists())
        {
            ShowSlot(PAManager.Instance.MaxPa - 1, true);
        }
    }

    public void IncreasePAView(int nbGemme)
    {
        for (var i = 0; i < m_PAui.Length; i++)
        {
            ShowSlot(i, false);
        }

        for (var i = 0; i < nbGemme; i++)
        {
            ShowSlot(i, true);
        }
    }

    /// <summary>
    /// Unlights every gem, even without an action point manager, and does not relight the held
    /// ones; ShowHeldGems does that.
    /// </summary>
    public void UpdatePAUI()
    {
        foreach (var gem in m_PAui)
        {
            gem.SetBool(FeedbackLooks.GemBool, false);
        }

        if (!PAManager.Instance.Exists())
        {
            return;
        }

        SetText(m_PaCountAttack, PAManager.Instance.GetAttackCost);
        SetText(m_PaCountDefense, PAManager.Instance.GetDefenseCost);
    }

    /// <summary>Lights one icon per action point held and unlights the others: points granted at once, as the guide does.</summary>
    public void ShowHeldGems()
    {
        var held = PAManager.Instance.Exists() ? PAManager.Instance.GetActionPoint : 0;
        for (var i = 0; i < m_PAui.Length; i++)
        {
            SetGem(i, i < held);
        }
    }

    /// <summary>
    /// The count must already include the new point, because the coroutine lights the icon at count
    /// - 1.
    /// </summary>
    public void IncreasePaUi()
    {
        if (PAManager.Instance.Exists() && PAManager.Instance.GetActionPoint <= PAManager.Instance.MaxPa)
        {
            StartCoroutine(LightNewestGem());
        }
    }

    public void DecreasePaUi(int decreasePa)
    {
        if (!PAManager.Instance.Exists())
        {
            return;
        }

        // The count must still include the points being spent: with 5 held and 2 spent, icons 4
        // and 3 go dark.
        var pa = PAManager.Instance.GetActionPoint;
        for (var i = pa - 1; i >= pa - decreasePa; i--)
        {
            SetGem(i, false);
        }
    }

    public void UpdateUILevelFight()
    {
        if (!GameManager.Instance.Exists())
        {
            return;
        }

        var run = GameManager.Instance;
        // Level and luck count from 0 but are displayed from 1, so luck 0 reads "1" with an empty
        // bar and luck 9 reads "10" with a full one.
        SetText(m_LevelText, run.CurrentLevel + 1);
        if (m_LuckBar is not null)
        {
            m_LuckBar.FillAmount = run.Luck / MaxLuck;
        }

        SetText(m_LuckText, run.Luck + 1);
        m_LuckFlash?.SetTrigger(FeedbackLooks.FlashTrigger);
    }

    /// <summary>
    /// All layouts are hidden first, so an index outside the array, such as -1, leaves none
    /// showing.
    /// </summary>
    public void ChangeInterface(int m_index)
    {
        CleanInterface();
        Show(m_ChangeInterface, m_index);
    }

    public void CleanInterface()
    {
        foreach (var layout in m_ChangeInterface)
        {
            layout.SetActive(false);
        }
    }

    public void InitNextStep(int numberIsland)
    {
        foreach (var step in m_NextSetpTable)
        {
            step.SetActive(false);
        }

        Show(m_NextSetpTable, numberIsland);
    }

    public void EnableGameOverPanel(bool bo) => m_GameOverPanel?.SetActive(bo);

    public void OpenWinPanel()
    {
        Show(m_WinPanel, m_IndexWin);
        m_IndexWin += 1;
    }

    public void ActiveCarte(int index) => Show(m_Carte, index);

    public void ActiveError() => m_Error?.SetActive(true);

    public void EnableFightCard(bool bo)
    {
        foreach (var card in m_FightCard)
        {
            card.Interactable = bo;
        }
    }

    /// <summary>
    /// The mission is saved even when the panel or the wording is missing; only a live mission
    /// manager is needed.
    /// </summary>
    public void WinMission(WordingId t)
    {
        m_WinMission?.SetActive(true);
        if (m_WinMissionName is not null && WordingManager.Instance.Exists())
        {
            m_WinMissionName.Text = WordingManager.Instance.GetWord(t);
        }

        MissionManager.Live(Host)?.SaveMissionUp();
    }

    private IEnumerator LightNewestGem()
    {
        yield return new WaitForSeconds(GemLightDelay);
        // The points may have changed during the wait; the icon follows the count of that moment.
        if (PAManager.Instance.Exists())
        {
            SetGem(PAManager.Instance.GetActionPoint - 1, true);
        }
    }

    private void SetGem(int index, bool lit)
    {
        // Callers rely on this check: a count of 0 gives index -1, and a count may exceed the
        // icons.
        if (index >= 0 && index < m_PAui.Length)
        {
            m_PAui[index].SetBool(FeedbackLooks.GemBool, lit);
        }
    }

    private void ShowSlot(int index, bool shown)
    {
        if (index >= 0 && index < m_PAui.Length)
        {
            // The icon's parent is the slot, so hiding it takes the gem and its surroundings away
            // together without touching the lit flag.
            m_PAui[index].SceneObject.Parent?.SetActive(shown);
        }
    }

    private static void Show(SceneObject[] objects, int index)
    {
        if (index >= 0 && index < objects.Length)
        {
            objects[index].SetActive(true);
        }
    }

    private static void SetText(UIText? text, int value)
    {
        if (text is not null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
