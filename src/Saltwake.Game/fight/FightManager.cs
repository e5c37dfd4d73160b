using System.Collections;
using System.Numerics;
using Saltwake.Engine;

namespace Fight;

/// <summary>The fight controller: set-up of waves on the four slots, the turn loop, and the end of a fight.</summary>
public sealed partial class FightManager : Component
{
    public static FightManager? Instance;

    public SceneObject[] m_SpawnPoints = [];
    public List<EnnemyClass> m_Ennemy = [];
    public PlayerData? m_Player;
    public SceneObject? m_ImgIslandBackground;
    public SceneObject? m_SpawnBackGround;
    public Vector2 m_InitIslandBackgroundPosition;
    public Vector2 m_InitPlayerPos;
    public SceneObject? m_PlayerTarget;
    public SceneObject? m_SpawnTreasur;
    public SceneObject? m_Treasure;
    public SceneObject? m_FightPanel;
    public Interface.PoolBattleFloatingText? m_BattleText;
    public VideoCamera.CameraManager? m_CamManager;
    public int m_NbTable;
    public bool m_Fortress;
    public bool m_invoke;
    public bool m_Explorer;
    public List<ACharacter> m_ListBleeds = [];
    public List<ACharacter> m_BleedNextTurns = [];
    public bool m_lastFight;
    public bool m_DontMoove;

    public List<EnnemyClass> Ennemy { get => m_Ennemy; set => m_Ennemy = value; }

    public Interface.PoolBattleFloatingText? BattleText => m_BattleText;

    public bool IsInvoke { get => m_invoke; set => m_invoke = value; }

    public List<ACharacter> ListBleeds => m_ListBleeds;

    public bool DontMoove { get => m_DontMoove; set => m_DontMoove = value; }

    public void FightLevel(int IslandValue, bool k, int indexBackground) => throw new NotImplementedException();

    public void StartFight(int level) => throw new NotImplementedException();

    public void ResetEnnemy() => throw new NotImplementedException();

    public void CreateEnemies() => throw new NotImplementedException();

    public bool CreateSimpleMob(EnnemyClass template) => throw new NotImplementedException();

    public bool CreateDoubleMob(EnnemyClass template) => throw new NotImplementedException();

    public SceneObject? GetSimpleSpawner() => throw new NotImplementedException();

    public IEnumerator InstantiateMob(SceneObject parent, Vector2 position, EnnemyClass enemi, float delay, SceneObject go) => throw new NotImplementedException();

    public void InitBackground(SceneObject islandBackground) => throw new NotImplementedException();

    public void ResetPositionForEvent() => throw new NotImplementedException();

    public SceneObject GetSpawn(int index) => m_SpawnPoints[index];

    public void AddEnnemy(EnnemyClass enemy) => m_Ennemy.Add(enemy);

    public void RemoveInListEnnemy(EnnemyClass enemy) => m_Ennemy.Remove(enemy);

    public void AddEnnemyAtIndex(EnnemyClass enemy, int index) => m_Ennemy.Insert(Math.Clamp(index, 0, m_Ennemy.Count), enemy);

    public int GetIndexInListEnnemy(EnnemyClass enemy) => m_Ennemy.IndexOf(enemy);
}
