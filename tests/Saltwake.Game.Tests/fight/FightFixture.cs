/*
 * Builds a compact fight scene in code and hands its parts to tests as properties. The constructor
 * registers the scene with a headless host and loads it, which runs Build and its helpers to
 * create the objects and wire their fields together. Tests then make enemy templates, put them on
 * the slots with Place, act through Tap or the managers, and look at the result through OnSlot and
 * Shown. Disposing the fixture disposes the host.
 */
using System.Numerics;
using ActionPoint;
using Fight;
using Player;
using Saltwake.Engine;
using VideoCamera;

namespace Saltwake.Game.Tests.Fight;

/// <summary>
/// A small fight scene: four slots named "0".."3" under the fight, the player with a weapon and the parrot,
/// the action points, six virtual cameras, the drag source with its aiming line, and the four cards.
/// Enemy templates are built in code. Its enemy template builder serves the scenarios on the real scene too; the
/// wave, victory, turn, placement and aim scenarios still play here, as they assert this scene's fixed slot names
/// and positions and a fight with no run behind it.
/// </summary>
internal sealed class FightFixture : IDisposable
{
    public const string SceneName = "Fight";
    public const int VictoryIndex = 4;

    /// <summary>
    /// Slots stand 120 apart on one line, which the touch area widths in EnemyTemplate are matched
    /// to.
    /// </summary>
    public static readonly Vector2[] SlotPositions = [new(700, 450), new(820, 450), new(940, 450), new(1060, 450)];
    public static readonly Vector2 PlayerStart = new(300, 500);
    /// <summary>
    /// Adding BeachLocal gives (390, 510), and adding ChestSpotLocal to that gives (430, 500).
    /// </summary>
    public static readonly Vector2 IslandPosition = new(640, 360);
    public static readonly Vector2 BeachLocal = new(-250, 150);
    public static readonly Vector2 ChestSpotLocal = new(40, -10);
    public static readonly Vector2 DragSourcePosition = new(300, 400);
    /// <summary>
    /// Rig and camera offset add up to (640, 360), the same point as IslandPosition: 617 + 23 and
    /// 355.5 + 4.5.
    /// </summary>
    public static readonly Vector2 CameraRigPosition = new(617, 355.5f);
    public static readonly Vector2 CameraLocal = new(23, 4.5f);
    public static readonly Rgba AimColor = Rgba.Hex("#ffd040");
    public static readonly Rgba TargetColor = Rgba.Hex("#40ff60");

    private readonly HeadlessHost m_Host;

    public FightFixture(int seed = 1)
    {
        m_Host = new HeadlessHost(scenes =>
        {
            scenes.Register(SceneName, 1, Build);
            scenes.Register("Victory", VictoryIndex, scene => scene.Create("Victory"));
        }, seed);
        // Loading runs Build, which fills the properties declared with null!. They must not be
        // read before this call.
        m_Host.Load(SceneName);
    }

    public HeadlessHost Host => m_Host;

    public LoadedScene Scene => m_Host.Scene;

    public FightManager Fight { get; private set; } = null!;

    public PAManager Pa { get; private set; } = null!;

    public CameraManager Cameras { get; private set; } = null!;

    public PlayerData Player { get; private set; } = null!;

    public Animator PlayerAnim { get; private set; } = null!;

    public CompanionManager Parrot { get; private set; } = null!;

    public EnableDragAndDrop DragSource { get; private set; } = null!;

    public SceneObject Line { get; private set; } = null!;

    public SpriteRenderer Marker { get; private set; } = null!;

    /// <summary>
    /// Read from the fight on each call, so it shows the array the fight is using at that moment.
    /// </summary>
    public SceneObject[] Slots => Fight.m_SpawnPoints;

    public Card BoostCard { get; private set; } = null!;

    public Card ZoneCard { get; private set; } = null!;

    public Card ShieldCard { get; private set; } = null!;

    public Card PotionCard { get; private set; } = null!;

    public Interface.InterfaceManager Hud { get; private set; } = null!;

    public FeedBackManager Effects { get; private set; } = null!;

    /// <summary>Templates of the summon flash and the smoke puff the effects clone.</summary>
    public static SceneObject SummonFlash { get; } = new("Summon flash");

    /// <summary>
    /// Both templates are static and shared by the fixtures of a test run, so a change made to one
    /// of them in a test reaches the tests after it.
    /// </summary>
    public static SceneObject Smoke { get; } = new("Smoke");

    public void Dispose()
    {
        m_Host.Dispose();
    }

    /// <summary>An enemy template outside the scene, tagged "Enemy", with its executor and touch area.</summary>
    public static EnnemyClass EnemyTemplate(string name, bool doubleWidth = false, int priority = 0, int life = 100,
        int damage = 10, int nbBeforeAttack = 1)
    {
        var root = new SceneObject(name) { Tag = "Enemy" };
        // The upper bounds are one above the lower ones. A life of 100 gives 100 and 101, so a
        // roll that leaves out its upper bound can only yield 100, and tests can count on exact
        // numbers.
        var enemy = (EnnemyClass)root.AddComponent(new EnnemyClass
        {
            m_Doublecase = doubleWidth,
            m_Priority = priority,
            m_LifeMin = life,
            m_LifeMax = life + 1,
            m_AttackMin = damage,
            m_AttackMax = damage + 1,
            m_NbBeforeAttack = nbBeforeAttack,
            m_AnimController = root.AddComponent<Animator>(),
        });
        root.AddComponent(new SkillManager { m_Character = root });
        // The double width covers two neighbouring slots: 220 is the 120 between them plus half of
        // a 100 wide area on either side.
        root.AddComponent(new BoxCollider2D { Size = doubleWidth ? new Vector2(220, 120) : new Vector2(100, 120) });
        enemy.m_FeedBackPrio = Hidden(root, "Priority marker");
        enemy.m_UISpriteAttack = Hidden(root, "Attack icon");
        enemy.m_UISpriteAttack.AddComponent<Animator>();
        enemy.m_FxStuned = Hidden(root, "Stun");
        enemy.m_BleedAnimation = Hidden(root, "Bleed");
        enemy.m_FloatTextPosition = Child(root, "Text anchor");
        enemy.m_EffectPosition = Child(root, "Effect anchor");
        enemy.m_UiNbBeforeAttack = Child(root, "Turns").AddComponent<UIText>();
        enemy.m_UiLife = Child(root, "Life").AddComponent<UIText>();
        enemy.m_UiAttack = Child(root, "Damage").AddComponent<UIText>();
        return enemy;
    }

    /// <summary>An enemy-group template holding the given enemy templates in order.</summary>
    public static EnnemyGroup Group(params EnnemyClass[] enemies)
    {
        var group = new SceneObject("Group").AddComponent<EnnemyGroup>();
        group.m_enemy.AddRange(enemies);
        return group;
    }

    /// <summary>
    /// Places a group and lets its enemies start; each keeps its template's countdown exactly, so a test does not
    /// depend on the countdown roll.
    /// </summary>
    public List<EnnemyClass> Place(params EnnemyClass[] templates)
    {
        Fight.PlaceGroup(Group(templates));
        // The step has to come before the loop, because the enemies set their countdown when they
        // start and would overwrite a value written earlier.
        m_Host.Step();
        foreach (var enemy in Fight.m_Ennemy)
        {
            enemy.m_NbBeforeAttack = enemy.m_InitAttack;
        }

        // A new list is returned, so a test keeps its enemies even after the fight drops some from
        // its own list.
        return [.. Fight.m_Ennemy];
    }

    /// <summary>
    /// Taps the enemy's current position, so it still hits one that has moved since it was placed.
    /// </summary>
    public void Tap(EnnemyClass enemy) => m_Host.TapWorld(enemy.SceneObject.Position);

    /// <summary>
    /// Gives null for a slot without a living enemy object. Children that carry no enemy component
    /// are passed over, and an index outside 0 to 3 throws.
    /// </summary>
    public EnnemyClass? OnSlot(int index) =>
        Slots[index].Children.Select(c => c.GetComponent<EnnemyClass>()).FirstOrDefault(e => e.Exists());

    /// <summary>
    /// The shown view is worked out from the camera priorities, not stored. The result is never
    /// null here because BuildCameras always adds six cameras.
    /// </summary>
    public VirtualCamera Shown => CameraBrain.Highest(Scene)!;

    /// <summary>
    /// The order matters. The action points and the fight take Player, and the fight and the aiming
    /// line take Cameras, so those two are built first. Moved later, they would hand over null.
    /// </summary>
    private void Build(LoadedScene scene)
    {
        BuildCameras(scene);
        BuildPlayer(scene);

        var paObject = scene.Create("Action points");
        Pa = paObject.AddComponent<PAManager>();
        Pa.m_Player = Player;
        Pa.m_FxPlayer = [.. Enumerable.Range(0, 4).Select(i => Hidden(paObject, "Boost fx " + i))];
        Pa.m_FxShield = Hidden(paObject, "Shield fx");
        Pa.m_AnimFxShield = Pa.m_FxShield.AddComponent<Animator>();
        // The position in the array carries the meaning: 0 is the boost marker, 1 the shield
        // marker.
        Pa.m_BuffUiPlayer = [Hidden(paObject, "Boost marker"), Hidden(paObject, "Shield marker")];

        var fightObject = scene.Create("Fight");
        Fight = fightObject.AddComponent<FightManager>();
        // Each slot is named after its index in invariant digits, so the name and the position in
        // the array agree whatever the culture of the machine.
        Fight.m_SpawnPoints = [.. SlotPositions.Select((p, i) => scene.Create(i.ToString(System.Globalization.CultureInfo.InvariantCulture), fightObject, p))];
        Fight.m_Player = Player;
        Fight.m_CamManager = Cameras;
        // Stands 60 to the right of the player's start, at (360, 500).
        Fight.m_PlayerTarget = scene.Create("Player target", fightObject, PlayerStart + new Vector2(60, 0));
        var island = scene.Create("Island", null, IslandPosition);
        Fight.m_ImgIslandBackground = island;
        Fight.m_SpawnBackGround = scene.Create("Background", island);
        var beach = scene.Create("Beach", island, BeachLocal);
        Fight.m_SpawnTreasur = scene.Create("Chest spot", beach, ChestSpotLocal);
        Fight.m_FightPanel = Hidden(scene.Create("Hud"), "Fight panel");

        BuildAim(scene);
        BuildCards(scene);
        BuildHud(scene);
    }

    private void BuildHud(LoadedScene scene)
    {
        var hud = scene.Create("Fight HUD");
        Hud = hud.AddComponent<Interface.InterfaceManager>();
        // Hidden makes the object inactive, while Child leaves it active. The error and the win
        // panel therefore start out of sight, and the game over object does not.
        Hud.m_Error = Hidden(hud, "Priority error");
        Hud.m_GameOverPanel = Child(hud, "Game over");
        Hud.m_NextSetp = Child(hud, "Step marker").AddComponent<Animator>();
        Hud.m_WinPanel = [Hidden(hud, "Win panel")];
        Hud.m_FightCard = [.. Enumerable.Range(0, 2).Select(i => Child(hud, "Card button " + i).AddComponent<UIButton>())];

        var effects = scene.Create("Effects");
        Effects = scene.Create("Feedback", effects).AddComponent<FeedBackManager>();
        Effects.m_FxInvoke = SummonFlash;
        Effects.m_FxSmoke = Smoke;
        Effects.m_FadeAnimator = Child(effects, "Fade").AddComponent<Animator>();
    }

    private void BuildCameras(LoadedScene scene)
    {
        var rig = scene.Create("Camera rig", null, CameraRigPosition);
        Cameras = rig.AddComponent<CameraManager>();
        // Each camera shares the same offset from the rig and starts at priority 0, so no view is
        // preferred until the manager switches. Only the enemy, pirate and default views get a
        // shaker.
        VirtualCamera Cam(string name, bool shakes)
        {
            var obj = scene.Create(name, rig, CameraLocal);
            var cam = obj.AddComponent<VirtualCamera>();
            cam.Priority = 0;
            if (shakes)
            {
                obj.AddComponent<CameraShaker>();
            }

            return cam;
        }

        Cameras.m_FightVCam = Cam("Fight view", false);
        Cameras.m_ShopVCam = Cam("Shop view", false);
        Cameras.m_FollowCamera = Cam("Follow view", false);
        Cameras.m_EnemyCamera = Cam("Enemy view", true);
        Cameras.m_PirateCamera = Cam("Pirate view", true);
        Cameras.m_DefaultCamera = Cam("Default view", true);
    }

    private void BuildPlayer(LoadedScene scene)
    {
        var playerObject = scene.Create("Player");
        playerObject.Tag = "Player";
        // The start position is given to the renderer child and not to the player object, so code
        // that wants the place where the captain is seen must read the renderer.
        var renderer = scene.Create("Renderer", playerObject, PlayerStart);
        PlayerAnim = renderer.AddComponent<Animator>();
        renderer.AddComponent(new PlayerAnimator { m_Animator = PlayerAnim });

        var weaponObject = scene.Create("Weapon", playerObject);
        var weaponSkill = weaponObject.AddComponent<SkillManager>();
        weaponSkill.m_Character = playerObject;
        // Current damage, initial damage and the weapon's default attack are all 10. They should
        // be changed together, or a reset to the initial value would alter the blow.
        weaponSkill.m_Damage = 10;
        weaponSkill.m_InitDamage = 10;
        var weapon = weaponObject.AddComponent<Weapon>();
        weapon.m_skillWeapon = weaponSkill;
        weapon.m_DefaultAttack = 10;

        var inventory = playerObject.AddComponent<Inventory>();
        inventory.m_Weapon = weapon;

        var parrotObject = scene.Create("Parrot", playerObject);
        parrotObject.Tag = "Companion";
        parrotObject.AddComponent(new SkillManager { m_Character = parrotObject, m_Damage = 5, m_InitDamage = 5 });
        Parrot = parrotObject.AddComponent<CompanionManager>();
        Parrot.m_Animator = parrotObject.AddComponent<Animator>();
        // The parrot starts switched off, so ordinary scenarios are not disturbed by its strikes.
        // A test that needs it has to activate it.
        parrotObject.SetActive(false);

        Player = playerObject.AddComponent<PlayerData>();
        Player.m_PLayerRenderer = renderer;
        Player.m_FloatTextPosition = scene.Create("Text anchor", renderer);
        Player.m_BleedAnimation = Hidden(renderer, "Bleed");
        Player.m_Inventory = inventory;
        Player.m_Companion = Parrot;
    }

    /// <summary>
    /// Needs BuildCameras to have run, since both the pointer follower and the drag source take the
    /// default camera's object.
    /// </summary>
    private void BuildAim(LoadedScene scene)
    {
        var source = scene.Create("Drag source", null, DragSourcePosition);
        source.AddComponent(new BoxCollider2D { Size = new Vector2(80, 80) });
        Line = scene.Create("Aiming line");
        var lineManager = Line.AddComponent<LineManager>();
        lineManager.m_FirstStep = scene.Create("Line start", Line, DragSourcePosition);
        lineManager.m_Middle = scene.Create("Line middle", Line, DragSourcePosition);
        var end = scene.Create("Line end", Line, DragSourcePosition);
        lineManager.m_LastStep = end;
        // One renderer serves as the marker at the end of the line and as the sprite the drag
        // source recolors, so tests can read the aiming color from Marker.
        Marker = end.AddComponent<SpriteRenderer>();
        var follower = end.AddComponent<MouseMove2D>();
        follower.m_FightCam = Cameras.m_DefaultCamera!.SceneObject;
        Line.SetActive(false);

        DragSource = source.AddComponent<EnableDragAndDrop>();
        DragSource.LineCurve = Line;
        DragSource.m_sprite = Marker;
        // The order counts: index 0 is the plain aiming color, index 1 the color over a target.
        DragSource.m_Color = [AimColor, TargetColor];
        DragSource.m_FightCam = Cameras.m_DefaultCamera!.SceneObject;
    }

    private void BuildCards(LoadedScene scene)
    {
        var row = scene.Create("Cards");
        // Builds a card with its cost, looks and label, then lets the callback set the one flag
        // that decides which kind it is. The looks must stay in this order, unavailable at 0 and
        // available at 1.
        Card Make(string name, int cost, Action<Card> kind)
        {
            var obj = scene.Create(name, row);
            var card = obj.AddComponent<Card>();
            card.m_NumberOfPa = cost;
            card.m_CardRenderer = [scene.Create("Unavailable", obj), scene.Create("Available", obj)];
            card.m_Texts = [scene.Create("Label", obj).AddComponent<UIText>()];
            kind(card);
            return card;
        }

        BoostCard = Make("Boost card", 1, c => c.m_DoubleAttack = true);
        ZoneCard = Make("Zone card", 3, c => c.m_TripleAttack = true);
        ShieldCard = Make("Shield card", 2, c => c.m_IsDefenseCard = true);
        PotionCard = Make("Potion card", 1, c => c.m_IsPotionCard = true);
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var obj = Child(parent, name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// A parent in a scene needs the child added through that scene, so that it becomes part of it.
    /// Templates from EnemyTemplate have no scene, and there linking the child to its parent is
    /// enough.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        if (parent.Scene is { } scene)
        {
            scene.Add(obj, parent);
        }
        else
        {
            obj.SetParent(parent);
        }

        return obj;
    }
}
