using System.Numerics;
using Game;
using Player;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

/// <summary>
/// A small fight scene run by a headless host: the player (tagged "Player", with its data, inventory, relics, body
/// animator and a sword whose executor fights for it), the potion button, a statistics controller, optionally the
/// fight controller with its four slots, the action points, the floating texts and the effects, and enemies spawned from
/// templates the way the fight creates them. The character scenarios have not moved to the real scene yet: some need a
/// scene without a fight, or a run controller standing in at a chosen level.
/// </summary>
public sealed class CharacterFixture : IDisposable
{
    public const string SceneName = "Characters";

    public static readonly Vector2 EnemyPosition = new(900, 360);

    /// <summary>Builds the scene and runs its first frame, so every component has started.</summary>
    /// <param name="run">A run controller outside the scene, for the level and drop-table index it reports.</param>
    public CharacterFixture(int seed = 1, int weaponDamage = 10, int weaponPerLevel = 0, bool withFight = false,
        GameManager? run = null, bool developerMode = false)
    {
        Host = new HeadlessHost(
            scenes => scenes.Register(SceneName, 0, scene => Build(scene, weaponDamage, weaponPerLevel, withFight)),
            seed,
            developerMode: developerMode);
        MissionReports.Listen(Host.Engine, Missions);
        if (run is not null)
        {
            Slot.Hold(Host, s => GameManager.Instance = s, run);
        }

        Host.Load(SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LoadedScene Scene => Host.Scene;

    public MissionLog Missions { get; } = new();

    public PlayerData Player { get; private set; } = null!;

    public Inventory Inventory { get; private set; } = null!;

    public PlayerRelicManager Relics { get; private set; } = null!;

    public Animator PlayerBody { get; private set; } = null!;

    public Weapon Weapon { get; private set; } = null!;

    public SkillManager WeaponSkills => Weapon.SkillManager!;

    public Potion Potion { get; private set; } = null!;

    /// <summary>The potion button of the HUD; a tap on it drinks.</summary>
    public UIButton PotionButton { get; private set; } = null!;

    public global::Fight.FightManager? Fight { get; private set; }

    public ActionPoint.PAManager? Points { get; private set; }

    public FeedBackManager? Effects { get; private set; }

    /// <summary>The template of the marker the effects place where an attack missed.</summary>
    public static SceneObject MissMarker { get; } = new("Miss");

    /// <summary>The texts of the floating-text pool, in rotation order.</summary>
    public List<UIText> FloatingTexts { get; } = [];

    public IReadOnlyCollection<string> Log => Host.Log;

    private void Build(LoadedScene scene, int weaponDamage, int weaponPerLevel, bool withFight)
    {
        var playerObject = scene.Create("Player", null, new Vector2(300, 400));
        playerObject.Tag = "Player";
        Player = playerObject.AddComponent<PlayerData>();
        Inventory = playerObject.AddComponent<Inventory>();
        Relics = playerObject.AddComponent<PlayerRelicManager>();
        playerObject.AddComponent<CharacterComponent>();

        var body = scene.Create("Body", playerObject);
        PlayerBody = body.AddComponent<Animator>();
        scene.Create("PlayerAnimator").AddComponent<PlayerAnimator>().m_Animator = PlayerBody;
        Player.m_PLayerRenderer = body;
        Player.m_FloatTextPosition = scene.Create("PlayerText", playerObject, new Vector2(0, -80));
        Player.m_FxCrit = Hidden(scene.Create("CritFx", playerObject));
        Player.m_UILife = scene.Create("LifeText", playerObject).AddComponent<UIText>();
        Player.m_UIAttack = scene.Create("AttackText", playerObject).AddComponent<UIText>();
        Player.m_Inventory = Inventory;

        Inventory.m_WeaponSlot = scene.Create("WeaponSlot", playerObject);
        var sword = scene.Create("Sword", Inventory.m_WeaponSlot);
        sword.Tag = "Item";
        var item = sword.AddComponent<GameItem>();
        item.m_Id = Inventory.WeaponID;
        item.m_Type = ItemType.Weapon;
        item.m_ItemId = ItemName.Sword;
        Weapon = sword.AddComponent<Weapon>();
        Weapon.m_DefaultAttack = weaponDamage;
        Weapon.m_AttackPerLevel = weaponPerLevel;
        Weapon.m_skillWeapon = sword.AddComponent<SkillManager>();
        Inventory.m_Weapon = Weapon;

        var hud = SceneKit.AddCanvas(scene, "Hud");
        var potionButton = scene.Create("PotionButton", hud, new Vector2(100, 650));
        PotionButton = potionButton.AddComponent<UIButton>();
        Potion = potionButton.AddComponent<Potion>();
        PotionButton.OnClick.Add(Potion.Heal);
        Potion.m_NbPotion = scene.Create("PotionCount", potionButton).AddComponent<UIText>();

        scene.Create("Statistics").AddComponent<StatManager>();
        if (withFight)
        {
            BuildFight(scene);
        }
    }

    private void BuildFight(LoadedScene scene)
    {
        var fightObject = scene.Create("Fight");
        var fight = fightObject.AddComponent<global::Fight.FightManager>();
        fight.m_Player = Player;
        fight.m_SpawnPoints = [.. Enumerable.Range(0, 4).Select(i => scene.Create(i.ToString(System.Globalization.CultureInfo.InvariantCulture), fightObject, new Vector2(500 + (i * 200), 360)))];
        Fight = fight;

        Points = scene.Create("ActionPoints").AddComponent<ActionPoint.PAManager>();
        Points.m_Player = Player;

        var pool = scene.Create("FloatingTexts").AddComponent<Interface.PoolBattleFloatingText>();
        for (var i = 0; i < 4; i++)
        {
            var text = scene.Create("FloatingText" + i, pool.SceneObject).AddComponent<Interfaces.BattleFloatingText>();
            text.Text = text.SceneObject.AddComponent<UIText>();
            pool.m_Texts.Add(text);
            FloatingTexts.Add(text.Text);
        }

        fight.m_BattleText = pool;

        Effects = scene.Create("Effects").AddComponent<FeedBackManager>();
        Effects.m_AnimBlindness = scene.Create("BlindOverlay", Effects.SceneObject).AddComponent<Animator>();
        Effects.m_MissFeedBack = MissMarker;
    }

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// An enemy template outside any scene: fixed life and damage (one-wide ranges), a collider, a body
    /// animator and every effect object the enemy shows, hidden until used.
    /// </summary>
    public static EnnemyClass EnemyTemplate(string name = "Crab", int life = 50, int damage = 10, int countdown = 1,
        Action<EnnemyClass, SkillManager>? configure = null)
    {
        var obj = new SceneObject(name) { Tag = "Enemy" };
        var enemy = obj.AddComponent<EnnemyClass>();
        var skills = obj.AddComponent<SkillManager>();
        skills.m_Character = obj;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(80, 80);
        enemy.m_AnimController = obj.AddComponent<Animator>();
        enemy.m_LifeMin = life;
        enemy.m_LifeMax = life + 1;
        enemy.m_AttackMin = damage;
        enemy.m_AttackMax = damage + 1;
        enemy.m_NbBeforeAttack = countdown;
        enemy.m_FloatTextPosition = Child(obj, "Text", active: true);
        enemy.m_EffectPosition = Child(obj, "Effect", active: true);
        enemy.m_Graphics = Child(obj, "Graphics", active: true);
        enemy.m_Shield = Child(obj, "Shield", active: false);
        enemy.m_ShieldAnim = enemy.m_Shield.AddComponent<Animator>();
        enemy.m_CriticAnimation = Child(obj, "Critic", active: false);
        enemy.m_FxStuned = Child(obj, "Stun", active: false);
        enemy.m_FxBlind = Child(obj, "Blind", active: true).AddComponent<Animator>();
        enemy.m_AnimChrono = Child(obj, "Chrono", active: true).AddComponent<Animator>();
        enemy.m_UISpriteAttack = Child(obj, "AttackIcon", active: false);
        enemy.m_UISpriteAttack.AddComponent<Animator>();
        enemy.m_DeathSprite = Child(obj, "Death", active: false);
        enemy.m_UiAttack = Child(obj, "AttackText", active: true).AddComponent<UIText>();
        enemy.m_UiLife = Child(obj, "LifeText", active: true).AddComponent<UIText>();
        enemy.m_UiNbBeforeAttack = Child(obj, "TurnsText", active: true).AddComponent<UIText>();
        configure?.Invoke(enemy, skills);
        return enemy;
    }

    private static SceneObject Child(SceneObject parent, string name, bool active)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        child.SetActive(active);
        return child;
    }

    /// <summary>Creates the enemy as the fight would and runs a frame so its rolls are made.</summary>
    public EnnemyClass Spawn(EnnemyClass template, int? slot = null, Vector2? position = null)
    {
        var parent = slot is { } s ? Fight!.m_SpawnPoints[s] : null;
        var obj = Scene.Instantiate(template.SceneObject, position ?? parent?.Position ?? EnemyPosition, parent);
        var enemy = obj.GetComponent<EnnemyClass>()!;
        Fight?.AddEnnemy(enemy);
        Host.Step();
        return enemy;
    }

    public EnnemyClass Spawn(string name = "Crab", int life = 50, int damage = 10, int countdown = 1,
        Action<EnnemyClass, SkillManager>? configure = null, int? slot = null) =>
        Spawn(EnemyTemplate(name, life, damage, countdown, configure), slot);

    /// <summary>A held relic item in the scene whose one effect counts its runs.</summary>
    public CountingRelic AddRelic(ItemName name, global::Game.Scene screen, GameEvent evt, bool consumable = false)
    {
        var relic = RelicItem(name, screen, evt, consumable);
        Relics.Equip(relic.GetComponent<Relic>()!);
        return relic;
    }

    /// <summary>A relic item in the scene, not held yet.</summary>
    public CountingRelic RelicItem(ItemName name, global::Game.Scene screen, GameEvent evt, bool consumable = false)
    {
        var obj = Scene.Create(name.ToString());
        var item = obj.AddComponent<GameItem>();
        item.m_Id = Inventory.RelicID;
        item.m_ItemId = name;
        obj.AddComponent<Relic>();
        var effect = obj.AddComponent<CountingRelic>();
        effect.m_Screen = screen;
        effect.m_Event = evt;
        effect.m_isConsomable = consumable;
        return effect;
    }

    /// <summary>A weapon item template outside any scene.</summary>
    public static SceneObject WeaponTemplate(ItemName name, int damage)
    {
        var obj = new SceneObject(name.ToString()) { Tag = "Item" };
        var item = obj.AddComponent<GameItem>();
        item.m_Id = Inventory.WeaponID;
        item.m_Type = ItemType.Weapon;
        item.m_ItemId = name;
        var weapon = obj.AddComponent<Weapon>();
        weapon.m_DefaultAttack = damage;
        weapon.m_skillWeapon = obj.AddComponent<SkillManager>();
        return obj;
    }

    /// <summary>A weapon item in the scene, not the current weapon yet.</summary>
    public GameItem WeaponItem(ItemName name, int damage) =>
        Scene.Instantiate(WeaponTemplate(name, damage), Vector2.Zero).GetComponent<GameItem>()!;

    public void Dispose()
    {
        Host.Dispose();
    }
}

/// <summary>The mission reports the game made, in order.</summary>
public sealed class MissionLog : IMissionListener
{
    public List<(GameEvent Event, global::Game.Scene Scene, StatID? Detail)> Reports { get; } = [];

    public void ActiveMissionGen(GameEvent evt, global::Game.Scene scene) => Reports.Add((evt, scene, null));

    public void ActiveMission(GameEvent evt, global::Game.Scene scene, StatID detail) => Reports.Add((evt, scene, detail));

    public int Count(GameEvent evt, StatID detail) => Reports.Count(r => r.Event == evt && r.Detail == detail);
}

/// <summary>A relic effect that counts how often it ran, and writes its trigger into a shared journal when given one.</summary>
public sealed class CountingRelic : ARelic
{
    public int Runs { get; private set; }

    public List<GameEvent>? Journal { get; set; }

    public override void Active(PlayerData player)
    {
        Runs++;
        Journal?.Add(m_Event);
    }
}
