using System.Collections;
using System.Numerics;
using Game;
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

    /// <summary>Tells what a won fight brought.</summary>
    public Interface.FightResult? m_Result;

    /// <summary>Brings a boss in with its portrait, name and line.</summary>
    public Interface.BossIntro? m_BossIntro;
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

    /// <summary>The last boss fell and its ending is playing.</summary>
    private bool m_EndingPlays;

    /// <summary>The treasure step that takes over after a won fight, wired by the scene; none skips its steps.</summary>
    public ITreasureStep? m_TreasureStep;

    public List<EnnemyClass> Ennemy { get => m_Ennemy; set => m_Ennemy = value; }

    public ITreasureStep? TreasureStep { get => m_TreasureStep; set => m_TreasureStep = value; }

    public Interface.PoolBattleFloatingText? BattleText => m_BattleText;

    public bool IsInvoke { get => m_invoke; set => m_invoke = value; }

    public List<ACharacter> ListBleeds => m_ListBleeds;

    public bool DontMoove { get => m_DontMoove; set => m_DontMoove = value; }

    private PlayerData? Player => m_Player ?? PlayerData.Instance;

    private SceneObject? PlayerRenderer => Player?.PlayerRenderer;

    private static Animator? PlayerAnim => PlayerAnimator.Instance?.Animator;

    private VideoCamera.CameraManager? Cameras => m_CamManager.Exists() ? m_CamManager : VideoCamera.CameraManager.Instance;

    /// <summary>
    /// Registers, and records the scenery and player positions at creation rather than at start: the run
    /// controller may start the first fight from its own start step.
    /// </summary>
    protected override void Awake()
    {
        SingleInstance.Plain(ref Instance, this);
        if (m_ImgIslandBackground is not null)
        {
            m_InitIslandBackgroundPosition = m_ImgIslandBackground.Position;
        }

        if (PlayerRenderer is { } renderer)
        {
            m_InitPlayerPos = renderer.Position;
        }
    }

    public void FightLevel(int IslandValue, bool k, int indexBackground)
    {
        if (IslandValue <= 0)
        {
            BeginWithTreasur();
            return;
        }

        if (k)
        {
            m_Fortress = true;
        }

        m_NbTable = IslandValue;
        m_Result?.Begin();
        StartFight(GameManager.Instance?.CurrentLevel ?? 0);
    }

    /// <summary>One wave: reset, place a group drawn from the level's table, set the scenery.</summary>
    public void StartFight(int level)
    {
        PlayerAnim?.Rebind();
        m_ListBleeds = [];
        m_BleedNextTurns = [];
        ActionPoint.PAManager.Instance?.ResetPa();
        m_FightPanel?.SetActive(true);
        ResetEnnemy();
        CreateEnemies();
        if (GameManager.Instance?.RandomBackground() is { } background)
        {
            InitBackground(background);
        }

        Destroy(m_Treasure);
        Cameras?.ActivePirateCamera();
        PlayerRenderer?.Position = m_InitPlayerPos;
        m_invoke = false;
        Player?.Companion?.ResetTurn();
    }

    public void ResetEnnemy()
    {
        foreach (var enemy in m_Ennemy)
        {
            if (enemy.Exists())
            {
                PlayerAnim?.ResetTrigger("attack");
                enemy.SendAway();
            }
        }

        m_Ennemy.Clear();
    }

    public void CreateEnemies()
    {
        // A new player's first fight is the guided one, against the tutorial's own enemies.
        if (global::Tutorial.Instance is { } guide && guide.Exists() && guide.TakeGuidedEnemies() is { Length: > 0 } guided)
        {
            foreach (var enemy in guided)
            {
                CreateSimpleMob(enemy);
            }

            return;
        }

        var source = m_Explorer ? UIsland.ExplorerManager.instance?.CurrentGroup : GameManager.Instance?.RandomEnnemy();
        if (source?.GetComponent<EnnemyGroup>() is { } group)

        {
            PlaceGroup(group);
        }
    }

    /// <summary>Places a group's enemies in order; an enemy that finds no room is left out.</summary>
    internal void PlaceGroup(EnnemyGroup group)
    {
        foreach (var template in group.GetEnnemy())
        {
            if (template.m_Doublecase)
            {
                CreateDoubleMob(template);
            }
            else
            {
                CreateSimpleMob(template);
            }
        }
    }

    public bool CreateSimpleMob(EnnemyClass template)
    {
        var slot = GetSimpleSpawner();
        if (slot is null)
        {
            return false;
        }

        var go = Instantiate(template.SceneObject, slot.Position + template.SceneObject.Position, slot);
        Register(go);
        if (m_invoke)
        {
            EnableButton(false);
            ShowInvokeEffect(slot.Position);
            StartCoroutine(InstantiateMob(slot, slot.Position, template, 0.8f, go));
            m_invoke = false;
        }

        return true;
    }

    /// <summary>A double-width enemy stands on slots 0–1 (child of 0) or 2–3 (child of 3); 0–1 wins when both are free.</summary>
    public bool CreateDoubleMob(EnnemyClass template)
    {
        SceneObject? parent = null;
        SceneObject? other = null;
        if (IsFree(2) && IsFree(3))
        {
            (other, parent) = (m_SpawnPoints[2], m_SpawnPoints[3]);
        }

        if (IsFree(0) && IsFree(1))
        {
            (other, parent) = (m_SpawnPoints[1], m_SpawnPoints[0]);
        }

        if (parent is null || other is null)
        {
            return false;
        }

        var place = new Vector2((parent.Position.X + other.Position.X) * 0.5f, parent.Position.Y);
        if (!m_invoke)
        {
            Register(Instantiate(template.SceneObject, place + template.SceneObject.Position, parent));
            return true;
        }

        ShowInvokeEffect(place);
        var go = Instantiate(template.SceneObject, place, parent);
        Register(go);
        StartCoroutine(InstantiateMob(parent, place, template, 0.8f, go));
        m_invoke = false;
        return true;
    }

    /// <summary>The first free slot from the left that no double-width enemy on a neighbouring slot covers.</summary>
    public SceneObject? GetSimpleSpawner()
    {
        for (var i = 0; i < m_SpawnPoints.Length; i++)
        {
            if (IsFree(i) && !HasDouble(i - 1) && !HasDouble(i + 1))
            {
                return m_SpawnPoints[i];
            }
        }

        return null;
    }

    /// <summary>A summon stays hidden, and no enemy can be touched, until it appears in a puff of smoke.</summary>
    public IEnumerator InstantiateMob(SceneObject parent, Vector2 position, EnnemyClass enemi, float delay, SceneObject go)
    {
        go.SetActive(false);
        yield return new WaitForSeconds(delay);
        if (go.Exists())
        {
            go.SetActive(true);
        }

        FeedBackManager.Instance?.CallFxSmoke(position, 0.3f);
        EnableButton(true);
    }

    public void InitBackground(SceneObject islandBackground)
    {
        m_ImgIslandBackground?.Position = m_InitIslandBackgroundPosition;
        if (m_SpawnBackGround is null)
        {
            return;
        }

        foreach (var child in m_SpawnBackGround.Children)
        {
            Destroy(child);
        }

        Instantiate(islandBackground, Vector2.Zero, m_SpawnBackGround).Transform.LocalRotation = 0f;
    }

    public void ResetPositionForEvent()
    {
        ResetEnnemy();
        Destroy(m_Treasure);
        PlayerRenderer?.Position = m_InitPlayerPos;
    }

    public SceneObject GetSpawn(int index) => m_SpawnPoints[index];

    public void AddEnnemy(EnnemyClass enemy) => m_Ennemy.Add(enemy);

    public void RemoveInListEnnemy(EnnemyClass enemy) => m_Ennemy.Remove(enemy);

    public void AddEnnemyAtIndex(EnnemyClass enemy, int index) => m_Ennemy.Insert(Math.Clamp(index, 0, m_Ennemy.Count), enemy);

    public int GetIndexInListEnnemy(EnnemyClass enemy) => m_Ennemy.IndexOf(enemy);

    private void Register(SceneObject go)
    {
        var enemy = go.GetComponent<EnnemyClass>()!;
        m_Ennemy.Add(enemy);
        enemy.m_CurrentTurn = 0;
    }

    private static void ShowInvokeEffect(Vector2 position)
    {
        if (FeedBackManager.Instance is { m_FxInvoke: { } fx } feedback)
        {
            feedback.InstantiateAndDestroy(fx, position, 3f);
        }
    }

    private bool IsFree(int index) => index >= 0 && index < m_SpawnPoints.Length && Occupant(m_SpawnPoints[index]) is null;

    private bool HasDouble(int index) =>
        index >= 0 && index < m_SpawnPoints.Length && OccupantEnemy(index) is { m_Doublecase: true };

    private EnnemyClass? OccupantEnemy(int index) => Occupant(m_SpawnPoints[index])?.GetComponent<EnnemyClass>();

    /// <summary>
    /// The enemy standing on a slot. A dead enemy keeps its object for a second after its death; its slot is
    /// already free, so the next wave and zone attacks do not see it.
    /// </summary>
    private static SceneObject? Occupant(SceneObject slot)
    {
        foreach (var child in slot.Children)
        {
            if (!child.IsDestroyed && child.GetComponent<EnnemyClass>() is not { m_IsAlive: false })
            {
                return child;
            }
        }

        return null;
    }
}
