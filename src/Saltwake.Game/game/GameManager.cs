using System.Collections;
using Game;
using Saltwake.Engine;

/// <summary>The run controller: starts or continues a run, advances levels, ends the run.</summary>
public sealed class GameManager : Component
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

    public int CurrentLevel { get => m_CurrentLevel; set => m_CurrentLevel = value; }

    public int Luck { get => m_luck; set => m_luck = value; }

    public GameItem? CurrentWeapon { get => m_CurrentWeapon; set => m_CurrentWeapon = value; }

    public int CurrentIndexDropTable => m_CurrentIndexDropTable;

    public void StartLevel() => throw new NotImplementedException();

    public void NextLevel() => throw new NotImplementedException();

    public SceneObject RandomEnnemy() => throw new NotImplementedException();

    public SceneObject RandomBackground() => throw new NotImplementedException();

    public void RemoveEvent() => throw new NotImplementedException();

    public IEnumerator InterractIsland(int nbScene, bool isFortress, int backgroundId, float delay) => throw new NotImplementedException();

    public void ActiveShop() => throw new NotImplementedException();

    public void GameOver() => throw new NotImplementedException();

    public void EnableGameOverPanel() => throw new NotImplementedException();

    public void RestartCallBack() => throw new NotImplementedException();

    public void Restart() => throw new NotImplementedException();

    public void Retry() => throw new NotImplementedException();

    public void GameOverAndRetry() => throw new NotImplementedException();

    public GameItem GetWeapon(int index) => throw new NotImplementedException();

    public void AddRemoveWeapon(int index, bool remove, GameItem Witem) => throw new NotImplementedException();

    public DialogueId GetDialID() => throw new NotImplementedException();

    public void EnableTutorial() => throw new NotImplementedException();
}
