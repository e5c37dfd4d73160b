using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>The fight HUD: gold, gems and costs, level and luck, layouts, step marker, panels.</summary>
public sealed class InterfaceManager : Component
{
    public static InterfaceManager? Instance;

    public UIText[] m_InterfaceGold = [];
    public SceneObject? m_GameOverPanel;
    public SceneObject[] m_ChangeInterface = [];
    public Animator? m_NextSetp;
    public SceneObject[] m_NextSetpTable = [];
    public Animator[] m_PAui = [];
    public UIText? m_PaCountAttack;
    public UIText? m_PaCountDefense;
    public UIButton[] m_FightCard = [];
    public UIText? m_LevelText;
    public UIImage? m_LuckBar;
    public UIText? m_LuckText;
    public Animator? m_LuckFlash;
    public SceneObject[] m_WinPanel = [];
    public int m_IndexWin;
    public SceneObject[] m_Carte = [];
    public SceneObject? m_Error;
    public SceneObject? m_WinMission;
    public UIText? m_WinMissionName;

    public Animator? NextStep => m_NextSetp;

    public void UpdateInterface() => throw new NotImplementedException();

    public void UpdateGold() => throw new NotImplementedException();

    public void EnableGem() => throw new NotImplementedException();

    public void IncreasePAView(int nbGemme) => throw new NotImplementedException();

    public void UpdatePAUI() => throw new NotImplementedException();

    public void IncreasePaUi() => throw new NotImplementedException();

    public void DecreasePaUi(int decreasePa) => throw new NotImplementedException();

    public void UpdateUILevelFight() => throw new NotImplementedException();

    public void ChangeInterface(int m_index) => throw new NotImplementedException();

    public void CleanInterface() => throw new NotImplementedException();

    public void InitNextStep(int numberIsland) => throw new NotImplementedException();

    public void EnableGameOverPanel(bool bo) => throw new NotImplementedException();

    public void OpenWinPanel() => throw new NotImplementedException();

    public void ActiveCarte(int index) => throw new NotImplementedException();

    public void ActiveError() => throw new NotImplementedException();

    public void EnableFightCard(bool bo) => throw new NotImplementedException();

    public void WinMission(WordingId t) => throw new NotImplementedException();
}
