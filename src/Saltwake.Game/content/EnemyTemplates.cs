/*
 * Builds one enemy template per entry of the parsed enemy file and stops with an
 * InvalidDataException naming the entry at the first rule broken. Build makes two passes over the
 * list: Create checks an entry and assembles its scene objects and components, then Wire resolves
 * the names of other enemies. The passes share the dictionary keyed by id, which must be full
 * before Wire starts, because an entry may name one that comes later. ContentLibrary.Load passes
 * the finished dictionary on to the weapon, event and level builders, so enemies are built first.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Turns enemies.json into enemy templates, tagged "Enemy", with every reference between them wired.</summary>
internal static class EnemyTemplates
{
    public const string FileName = "enemies.json";
    private const string SpriteFolder = "Graphics/Characters/Enemies";
    private const int MaxEnemies = 128;
    private const int MaxList = 16;
    /// <summary>
    /// Stands in for the idle sprite's size when that sprite is null, so the collider and overlay
    /// still get usable dimensions.
    /// </summary>
    private static readonly Vector2 MissingSpriteSize = new(150, 200);

    /// <summary>
    /// Maps each skill name to the flag it sets. Lookup is ordinal, so "heal" does not match
    /// "Heal"; a new skill flag needs an entry here before the content can use it.
    /// </summary>
    private static readonly Dictionary<string, Action<SkillManager>> Switches = new(StringComparer.Ordinal)
    {
        ["Heal"] = s => s.m_HasHeal = true,
        ["Boost"] = s => s.m_HasBoost = true,
        ["Invoke"] = s => s.m_HasInvoke = true,
        ["Vampiric"] = s => s.m_HasVampiric = true,
        ["Bleed"] = s => s.m_HasBleed = true,
        ["Revive"] = s => s.m_HasRevive = true,
        ["Blindness"] = s => s.m_HasBlindness = true,
        ["BuffAttack"] = s => s.m_HasBuffAttack = true,
        ["BuffDefense"] = s => s.m_HasBuffDefense = true,
        ["BlindnessPlusAttack"] = s => s.m_BlindnessPlusAttack = true,
        ["BeginWithShield"] = s => s.m_BeginWithShield = true,
        ["FinalReviveForm"] = s => s.m_IsFinalReviveForm = true,
    };

    /// <summary>The skill switch names enemies.json may use.</summary>
    public static IReadOnlyCollection<string> SwitchNames => Switches.Keys;

    /// <summary>
    /// Returns templates keyed by id, compared by exact case. An empty file gives an empty
    /// dictionary.
    /// </summary>
    public static Dictionary<string, EnnemyClass> Build(EnemyFile file, ResourceStore res)
    {
        ContentFile.CheckCount(file.Enemies, MaxEnemies, FileName, "enemies");
        var byId = new Dictionary<string, EnnemyClass>(StringComparer.Ordinal);
        foreach (var data in file.Enemies)
        {
            // Checked before the assignment below, which would otherwise silently replace the
            // earlier enemy of the same id.
            ContentFile.Check(data.Id.Length > 0 && !byId.ContainsKey(data.Id), FileName, data.Id, "needs an id of its own.");
            byId[data.Id] = Create(data, file.Growth, res);
        }

        // A second loop, so that references can point forward, backward or in a circle, as when a
        // dead form and its revive form name each other.
        foreach (var data in file.Enemies)
        {
            Wire(data, byId[data.Id], byId);
        }

        return byId;
    }

    /// <summary>
    /// Assembles everything that depends on this entry alone; links to other enemies are left to
    /// Wire.
    /// </summary>
    private static EnnemyClass Create(EnemyData data, GrowthData growth, ResourceStore res)
    {
        var id = data.Id;
        // The pattern also demands exactly two numbers, which makes the indexing of Life and
        // Attack further down valid. The upper end is excluded, so [5, 8] rolls 5 to 7 and [5, 5]
        // is refused as empty.
        ContentFile.Check(data.Life is [var lMin, var lMax] && lMin > 0 && lMin < lMax, FileName, id, "life must be [min, max) with 0 < min < max.");
        ContentFile.Check(data.Attack is [var aMin, var aMax] && aMin >= 0 && aMin < aMax, FileName, id, "attack must be [min, max) with 0 <= min < max.");
        ContentFile.Check(data.Turns >= 1, FileName, id, "turns must be at least 1.");
        ContentFile.Check(data.Scale > 0, FileName, id, "scale must be positive.");
        ContentFile.CheckCount(data.Skills, MaxList, FileName, id);
        ContentFile.CheckCount(data.Invoke, MaxList, FileName, id);

        var root = TemplateKit.Node(id, order: 10);
        root.Tag = "Enemy";
        if (data.Position is [var x, var y])
        {
            root.LocalPosition = new Vector2(x, y);
        }

        var enemy = root.AddComponent<EnnemyClass>();
        var skills = root.AddComponent<SkillManager>();
        var collider = root.AddComponent<BoxCollider2D>();

        var spriteName = data.Sprite ?? data.Kind;
        var poses = CharacterPoses.Load(res, SpriteFolder, spriteName, data.IdleSprite);
        var graphics = TemplateKit.Node("Graphics", root);
        // The last argument puts the bottom centre of the sprite at the origin, which is why the
        // collider and overlay offsets are negative.
        var bodyRenderer = TemplateKit.Sprite("Body", graphics, poses.Idle, Vector2.Zero, 0, new Vector2(0.5f, 1f));
        if (data.Tint is { } tint)
        {
            bodyRenderer.Color = Rgba.Hex(tint);
        }

        var body = bodyRenderer.SceneObject;
        var scale = new Vector2(data.Scale, data.Scale);
        body.LocalScale = scale;
        // Drawn size, used for both collider and overlay: a missing sprite at scale 1.5 counts as
        // 225 by 300.
        var size = (poses.Idle is { } idle ? new Vector2(idle.Width, idle.Height) : MissingSpriteSize) * scale;
        collider.Size = size * new Vector2(0.8f, 0.9f);
        // 0.45 is half of the 0.9 height factor, so a box centred on this offset starts at the
        // feet and leaves the top tenth of the body uncovered.
        collider.Offset = new Vector2(0, -size.Y * 0.45f);

        enemy.m_Type = ContentFile.ParseEnum<EnemyType>(data.Type, FileName, id);
        enemy.m_IDEnnemy = ContentFile.ParseEnum<StatID>(data.Kind, FileName, id);
        // Compares enum order, so the enemy kinds must stay ahead of the other StatID members,
        // with totem last among them.
        ContentFile.Check(enemy.m_IDEnnemy <= StatID.totem, FileName, id, "kind must be an enemy kind, crabe to totem.");
        enemy.m_LifeMin = data.Life[0];
        enemy.m_LifeMax = data.Life[1];
        enemy.m_AttackMin = data.Attack[0];
        enemy.m_AttackMax = data.Attack[1];
        // Only an absent value falls back to the shared growth; an explicit 0 stays 0 and means no
        // growth from this setting.
        enemy.m_LifePercent = data.LifePercent ?? growth.LifePercent;
        enemy.m_AttackPercent = data.AttackPercent ?? growth.AttackPercent;
        enemy.m_NbBeforeAttack = data.Turns;
        enemy.m_PourcentageEsquive = data.Dodge;
        enemy.m_Priority = data.Priority;
        enemy.m_Crit = data.Crit;
        enemy.m_MinPowerValue = data.MinPower;
        enemy.m_Doublecase = data.Double;
        enemy.m_DontDestroyOnDie = data.DontDestroyOnDie;
        enemy.m_SkillManager = skills;
        enemy.m_Graphics = graphics;
        // Handler names are plain strings, so they are verified here, before the body's animator
        // is built with them.
        ContentFile.Check(IsSound(data.AttackSound) && IsSound(data.DeathSound), FileName, id, "sounds must name sound handlers.");
        enemy.m_AnimController = TemplateKit.Animate(body, CharacterLooks.EnemyBody(poses, data.DontDestroyOnDie, data.AttackSound, data.DeathSound));
        SoundKit.Voice(body);
        EnemyOverlay.Build(enemy, graphics, body, scale, size, res);

        // The owner is set on the template: a shield raised at wake reads it.
        skills.m_Character = root;
        // Both damage values start at the lower end of the attack roll: [4, 7] gives 4.
        skills.m_Damage = data.Attack[0];
        skills.m_InitDamage = data.Attack[0];
        skills.m_Heal = data.Heal;
        skills.m_Vampiric = data.Vampiric;
        skills.m_noAttack = data.NoAttack;
        foreach (var name in data.Skills)
        {
            ContentFile.Check(Switches.TryGetValue(name, out var turnOn), FileName, id, $"\"{name}\" is not a skill switch.");
            // Check throws when the lookup fails, so turnOn is set here; the compiler cannot see
            // that, hence the "!". A name listed twice just sets its flag again.
            turnOn!(skills);
        }

        // A closing boss gets the Boss component even when its entry does not also set the boss
        // flag.
        if (data.Boss || data.ClosingBoss)
        {
            root.AddComponent<Boss>();
        }

        if (data.ClosingBoss)
        {
            root.AddComponent<PlayerDontMove>().m_Win = true;
        }

        return enemy;
    }

    /// <summary>
    /// Accepts a public PlayerAudio method of exactly this name, case included, that takes no
    /// parameters and returns void.
    /// </summary>
    private static bool IsSound(string handler) =>
        typeof(PlayerAudio).GetMethod(handler, Type.EmptyTypes) is { ReturnType: var returns } && returns == typeof(void);

    /// <summary>
    /// Needs the skill flags that Create has set, since the checks below compare them with the
    /// references found.
    /// </summary>
    private static void Wire(EnemyData data, EnnemyClass enemy, Dictionary<string, EnnemyClass> byId)
    {
        var skills = enemy.m_SkillManager!;
        skills.m_InvokeMonsters = [.. data.Invoke.Select(name => Find(byId, name, data.Id))];
        // The pool is an empty array when nothing is listed, which is accepted only without the
        // Invoke switch.
        ContentFile.Check(!skills.m_HasInvoke || skills.m_InvokeMonsters.Length > 0, FileName, data.Id, "a summoner needs a summon pool.");
        if (data.DeadForm is { } dead)
        {
            skills.m_DeadPrefab = Find(byId, dead, data.Id);
        }

        ContentFile.Check(!skills.m_HasRevive || skills.m_DeadPrefab is not null, FileName, data.Id, "a reviving enemy needs a dead form.");
        if (data.ReviveForm is { } revive)
        {
            skills.m_RevivePrefab = Find(byId, revive, data.Id);
        }

        ContentFile.Check(!skills.m_IsFinalReviveForm || skills.m_RevivePrefab is not null, FileName, data.Id, "a dead form needs a revive form.");
        if (data.Tentacles.Count > 0)
        {
            ContentFile.Check(data.Tentacles.Count == 2, FileName, data.Id, "the sea monster has exactly two tentacles.");
            var kraken = enemy.SceneObject.AddComponent<Kraken>();
            // Stores the scene objects of the two templates, in the order of the entry, not their
            // enemy components.
            kraken.Tentacles = [.. data.Tentacles.Select(name => Find(byId, name, data.Id).SceneObject)];
            kraken.k_collider = enemy.GetComponent<BoxCollider2D>();
        }
    }

    /// <summary>
    /// The error names the entry that holds the bad reference, since that is the one to correct.
    /// </summary>
    private static EnnemyClass Find(Dictionary<string, EnnemyClass> byId, string name, string owner)
    {
        ContentFile.Check(byId.TryGetValue(name, out var found), FileName, owner, $"refers to the unknown enemy \"{name}\".");
        return found!;
    }
}
