using Saltwake.Engine;

namespace Game;

/// <summary>
/// The game data read from the content folder and turned into templates: enemies, weapon items and the run's
/// level tables. Built afresh for each scene load, since a run edits its level tables in place.
/// </summary>
public sealed class ContentLibrary
{
    private ContentLibrary(Dictionary<string, EnnemyClass> enemies, List<GameItem> weapons, GameItem starting, List<LevelTable> levels,
        (GameItem Item, int HealPercent) potion, List<SceneObject> events, int potionsForParrot)
    {
        Events = events;
        PotionsForParrot = potionsForParrot;
        Potion = potion.Item;
        PotionHealPercent = potion.HealPercent;
        Enemies = enemies;
        Weapons = weapons;
        StartingWeapon = starting;
        Levels = levels;
    }

    /// <summary>Enemy templates by their id in enemies.json.</summary>
    public IReadOnlyDictionary<string, EnnemyClass> Enemies { get; }

    /// <summary>Every weapon item template, the starting one included.</summary>
    public IReadOnlyList<GameItem> Weapons { get; }

    public GameItem StartingWeapon { get; }

    /// <summary>The potion item template the shop sells.</summary>
    public GameItem Potion { get; }

    /// <summary>Share of the maximum life, in percent, that a potion heals.</summary>
    public int PotionHealPercent { get; }

    /// <summary>One table per level of the run, in order.</summary>
    public List<LevelTable> Levels { get; }

    /// <summary>The island event templates, in the order of events.json (their event index).</summary>
    public List<SceneObject> Events { get; }

    /// <summary>Potions Ossel takes for his parrot.</summary>
    public int PotionsForParrot { get; }

    /// <summary>
    /// Fresh templates from the content files of the host's resource store (read and checked once per host); a fault
    /// in them is reported with the file and entry.
    /// </summary>
    public static ContentLibrary Load(ResourceStore resources, EngineLog log)
    {
        var enemies = EnemyTemplates.Build(ContentFile.Read(resources, EnemyTemplates.FileName, ContentJson.Default.EnemyFile), resources);
        var (weapons, starting) = WeaponTemplates.Build(ContentFile.Read(resources, WeaponTemplates.FileName, ContentJson.Default.WeaponFile), enemies);
        var eventFile = ContentFile.Read(resources, EventTemplates.FileName, ContentJson.Default.EventFile);
        var sceneries = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var events = EventTemplates.Build(eventFile, enemies, resources,
            name => LevelTemplates.Island(new IslandData { Background = name, Weight = 1 }, false, sceneries, resources, EventTemplates.FileName));
        var eventsById = eventFile.Events.Select((e, i) => (e.Id, Island: events[i])).ToDictionary(e => e.Id, e => e.Island, StringComparer.Ordinal);
        var levels = LevelTemplates.Build(ContentFile.Read(resources, LevelTemplates.FileName, ContentJson.Default.LevelFile), enemies,
            new Dictionary<string, SceneObject>(StringComparer.Ordinal), resources, log, eventsById);
        return new ContentLibrary(enemies, weapons, starting, levels, PotionTemplate.Build(resources), events, eventFile.PotionsForParrot);
    }

    /// <summary>A fresh list of the weapons of a run pool (0 common, 1 rare, 2 epic), the starting weapon left out.</summary>
    public List<GameItem> WeaponPool(int index) =>
        [.. Weapons.Where(w => w != StartingWeapon && w.GetComponent<Weapon>()?.RarityIndex == index)];
}
