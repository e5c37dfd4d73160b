/*
 * Checks each entry of the weapon file and builds one object per weapon, carrying a GameItem, a
 * SkillManager and a Weapon that points to that SkillManager. Build validates the list as a whole
 * and then runs Create on each entry. Enemy templates must exist beforehand, since replacement
 * monsters are resolved by name while the weapon is built. A failed check names the file and the
 * weapon concerned.
 */
namespace Game;

/// <summary>Turns weapons.json into weapon item templates: a game item, its weapon and the weapon's executor.</summary>
internal static class WeaponTemplates
{
    public const string FileName = "weapons.json";
    private const int MaxWeapons = 64;

    /// <summary>
    /// Matching is case-sensitive, so "execute" is refused although "Execute" is allowed.
    /// </summary>
    private static readonly HashSet<string> Effects = new(StringComparer.Ordinal) { "", "Execute", "Stuned", "ReplaceMonster", "DecreaseAttack" };

    /// <summary>Every weapon item, in file order, and the one a new run starts with.</summary>
    public static (List<GameItem> Items, GameItem Starting) Build(WeaponFile file, IReadOnlyDictionary<string, EnnemyClass> enemies)
    {
        ContentFile.CheckCount(file.Weapons, MaxWeapons, FileName, "weapons");
        ContentFile.Check(file.Weapons.Count(w => w.Starting) == 1, FileName, "weapons", "exactly one weapon is the starting one.");
        // ToList runs Create on every entry now, so a bad weapon fails the build here and not at
        // some later enumeration.
        var items = file.Weapons.Select(data => Create(data, enemies)).ToList();
        // The items keep the file's order, so an index found in file.Weapons fits both lists. The
        // check for exactly one starting weapon guarantees that FindIndex does not return -1.
        return (items, items[file.Weapons.FindIndex(w => w.Starting)]);
    }

    private static GameItem Create(WeaponData data, IReadOnlyDictionary<string, EnnemyClass> enemies)
    {
        var id = data.Item;
        ContentFile.Check(data.Pool is >= 0 and <= 2, FileName, id, "pool must be 0, 1 or 2.");
        ContentFile.Check(data.DefaultAttack >= 1, FileName, id, "damage must be at least 1.");
        ContentFile.Check(Effects.Contains(data.Effect), FileName, id, $"\"{data.Effect}\" is not a weapon effect.");
        // Other effects may leave Invoke empty; any names listed are still resolved below,
        // whatever the effect.
        ContentFile.Check(data.Effect != "ReplaceMonster" || data.Invoke.Count > 0, FileName, id, "a replacing weapon needs monsters to replace with.");

        var root = TemplateKit.Node(id);
        root.Tag = RelicCatalogue.ItemTag;
        var item = root.AddComponent<GameItem>();
        item.m_Id = Player.Inventory.WeaponID;
        item.m_Type = ItemType.Weapon;
        item.m_ItemId = ContentFile.ParseEnum<ItemName>(data.Item, FileName, id);
        item.m_Rarity = ContentFile.ParseEnum<ItemRarity>(data.Rarity, FileName, id);
        item.m_Price = data.Price;

        var skills = root.AddComponent<SkillManager>();
        skills.m_Damage = data.DefaultAttack;
        skills.m_InitDamage = data.DefaultAttack;
        // The flag is derived from the amount, so 0 turns the vampiric effect off.
        skills.m_HasVampiric = data.Vampiric > 0;
        skills.m_Vampiric = data.Vampiric;
        skills.m_HasBleed = data.Bleed;
        // Each name adds the shared enemy template itself, so a name listed twice appears twice in
        // the list.
        skills.m_InvokeMonsters = [.. data.Invoke.Select(name =>
        {
            ContentFile.Check(enemies.TryGetValue(name, out var enemy), FileName, id, $"refers to the unknown enemy \"{name}\".");
            return enemy!;
        })];

        var weapon = root.AddComponent<Weapon>();
        weapon.m_skillWeapon = skills;
        weapon.m_WeaponId = ContentFile.ParseEnum<WeaponId>(data.WeaponId, FileName, id);
        weapon.m_DefaultAttack = data.DefaultAttack;
        weapon.m_AttackPerLevel = data.AttackPerLevel;
        weapon.m_Critical = data.Critical;
        weapon.m_RarityIndex = data.Pool;
        weapon.m_PourcentageEffet = data.EffectChance;
        weapon.m_EffetName = data.Effect;
        return item;
    }
}
