using System.Numerics;
using Game;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>
/// The real game scene at the player's first turn of the first island, its wave taken away, with the names the
/// character scenarios read: the player (no critical or dodge chance of the captain's own), the weapon in hand set to
/// the given damage and growth, the potion card, the fight, the gems, the floating texts, the effects and the
/// mission reports. Enemies come from code-built templates spawned the way the fight creates them.
/// </summary>
internal sealed class CharactersOnIsland : IDisposable
{
    private readonly FightOnIsland m_Fight;

    public CharactersOnIsland(int seed = 1, int weaponDamage = 10, int weaponPerLevel = 0, int? level = null, bool developerMode = false)
    {
        m_Fight = new FightOnIsland(seed, developerMode);
        MissionReports.Listen(Host.Engine, Missions);
        if (level is { } l)
        {
            Run.CurrentLevel = l;
        }

        Player.m_Crit = 0;
        Player.m_Esquive = 0;
        Weapon.m_DefaultAttack = weaponDamage;
        Weapon.m_AttackPerLevel = weaponPerLevel;
        Weapon.m_Critical = 0;
        Weapon.m_PourcentageEffet = 0;
        Weapon.m_EffetName = "";
        WeaponSkills.Damage = weaponDamage;
        WeaponSkills.InitDamage = weaponDamage;
        Host.Step();
    }

    public GamePlay Play => m_Fight.Play;

    public HeadlessHost Host => m_Fight.Host;

    public LoadedScene Scene => m_Fight.Scene;

    public MissionLog Missions { get; } = new();

    public GameManager Run => Play.Game;

    public PlayerData Player => m_Fight.Player;

    public Inventory Inventory => Player.Inventory!;

    public PlayerRelicManager Relics => Play.Relics;

    /// <summary>The captain's body; its controller takes a trigger the frame after it is set.</summary>
    public Animator PlayerBody => m_Fight.PlayerAnim;

    public Weapon Weapon => Inventory.Weapon!;

    /// <summary>Whether the body was given that trigger: still pending, or already taken into its state of the same name.</summary>
    public bool BodyTook(string trigger) => PlayerBody.IsTriggerSet(trigger) || PlayerBody.CurrentState == trigger;

    /// <summary>Drinks by tapping the potion card once it has had a frame to show what the gems allow.</summary>
    public void Drink()
    {
        Host.Step();
        Host.Click(PotionButton);
    }

    public SkillManager WeaponSkills => Weapon.SkillManager!;

    public Potion Potion => m_Fight.PotionCard.GetComponent<Potion>()!;

    /// <summary>The potion card's live face; a tap on it drinks.</summary>
    public UIButton PotionButton => m_Fight.PotionCard.m_CardRenderer[1].GetComponent<UIButton>()!;

    public global::Fight.FightManager Fight => m_Fight.Fight;

    public ActionPoint.PAManager Points => m_Fight.Pa;

    public FeedBackManager Effects => m_Fight.Effects;

    /// <summary>The texts of the floating-text pool, in rotation order.</summary>
    public IReadOnlyList<UIText> FloatingTexts => [.. Fight.m_BattleText!.m_Texts.Select(t => t.Text!)];

    public IReadOnlyCollection<string> Log => Host.Log;

    /// <summary>Where an enemy spawned on no slot stands: the first slot's place.</summary>
    public Vector2 EnemyPosition => Fight.m_SpawnPoints[0].Position;

    /// <summary>An enemy template of the character scenarios: a crab of 50 life unless told otherwise.</summary>
    public static EnnemyClass EnemyTemplate(string name = "Crab", int life = 50, int damage = 10, int countdown = 1,
        Action<EnnemyClass, SkillManager>? configure = null) =>
        TestEnemies.Enemy(name, life: life, damage: damage, nbBeforeAttack: countdown, configure: configure);

    /// <summary>Creates the enemy as the fight would, on a slot or at a place, and runs a frame so its rolls are made.</summary>
    public EnnemyClass Spawn(EnnemyClass template, int? slot = null, Vector2? position = null)
    {
        var parent = slot is { } s ? Fight.m_SpawnPoints[s] : null;
        var obj = Scene.Instantiate(template.SceneObject, position ?? parent?.Position ?? EnemyPosition, parent);
        var enemy = obj.GetComponent<EnnemyClass>()!;
        Fight.AddEnnemy(enemy);
        Host.Step();
        return enemy;
    }

    public EnnemyClass Spawn(string name = "Crab", int life = 50, int damage = 10, int countdown = 1,
        Action<EnnemyClass, SkillManager>? configure = null, int? slot = null) =>
        Spawn(EnemyTemplate(name, life, damage, countdown, configure), slot);

    /// <summary>Taps an enemy's touch area, as a player does.</summary>
    public void Tap(EnnemyClass enemy) => m_Fight.Tap(enemy);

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
    public static SceneObject WeaponTemplate(ItemName name, int damage, int perLevel = 0)
    {
        var obj = new SceneObject(name.ToString()) { Tag = "Item" };
        var item = obj.AddComponent<GameItem>();
        item.m_Id = Inventory.WeaponID;
        item.m_Type = ItemType.Weapon;
        item.m_ItemId = name;
        var weapon = obj.AddComponent<Weapon>();
        weapon.m_DefaultAttack = damage;
        weapon.m_AttackPerLevel = perLevel;
        weapon.m_skillWeapon = obj.AddComponent<SkillManager>();
        return obj;
    }

    /// <summary>A weapon item in the scene, not the current weapon yet.</summary>
    public GameItem WeaponItem(ItemName name, int damage, int perLevel = 0) =>
        Scene.Instantiate(WeaponTemplate(name, damage, perLevel), Vector2.Zero).GetComponent<GameItem>()!;

    public void Dispose() => m_Fight.Dispose();
}
