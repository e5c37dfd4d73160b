namespace Game;

/// <summary>enemies.json: the growth every enemy uses unless it sets its own, and the enemy templates.</summary>
internal sealed class EnemyFile
{
    public GrowthData Growth { get; set; } = new();

    public List<EnemyData> Enemies { get; set; } = [];
}

internal sealed class GrowthData
{
    public float LifePercent { get; set; }

    public float AttackPercent { get; set; }
}

/// <summary>One enemy template: its kind, rolls, chances and skill switches.</summary>
internal sealed class EnemyData
{
    public string Id { get; set; } = "";

    /// <summary>The statistics kind, a <see cref="StatID"/> name from crabe to totem.</summary>
    public string Kind { get; set; } = "";

    public string Type { get; set; } = nameof(EnemyType.All);

    /// <summary>Life roll at level 0, maximum excluded.</summary>
    public int[] Life { get; set; } = [];

    /// <summary>Damage roll at level 0, maximum excluded.</summary>
    public int[] Attack { get; set; } = [];

    public float? LifePercent { get; set; }

    public float? AttackPercent { get; set; }

    public int Turns { get; set; }

    public int Dodge { get; set; }

    public int Priority { get; set; }

    public int Crit { get; set; }

    public int MinPower { get; set; }

    public bool Double { get; set; }

    public bool NoAttack { get; set; }

    public List<string> Skills { get; set; } = [];

    public int Heal { get; set; }

    public int Vampiric { get; set; }

    public List<string> Invoke { get; set; } = [];

    public string? DeadForm { get; set; }

    /// <summary>The sound of its lunge, a <see cref="PlayerAudio"/> handler name.</summary>
    public string AttackSound { get; set; } = nameof(PlayerAudio.Attack);

    /// <summary>The sound of its death, a <see cref="PlayerAudio"/> handler name.</summary>
    public string DeathSound { get; set; } = nameof(PlayerAudio.HumanDeath);

    public string? ReviveForm { get; set; }

    public bool Boss { get; set; }

    /// <summary>The boss whose death ends the run in victory.</summary>
    public bool ClosingBoss { get; set; }

    public List<string> Tentacles { get; set; } = [];

    public bool DontDestroyOnDie { get; set; }

    /// <summary>Base name of the pose sprites; the kind when not set.</summary>
    public string? Sprite { get; set; }

    /// <summary>Full name of the idle sprite when it is not the base name's idle pose.</summary>
    public string? IdleSprite { get; set; }

    public string? Tint { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>The template's own offset from the place it is created at.</summary>
    public float[]? Position { get; set; }
}

/// <summary>weapons.json: every weapon item.</summary>
internal sealed class WeaponFile
{
    public List<WeaponData> Weapons { get; set; } = [];
}

internal sealed class WeaponData
{
    /// <summary>The <see cref="ItemName"/> of the item.</summary>
    public string Item { get; set; } = "";

    public string WeaponId { get; set; } = "";

    /// <summary>The <see cref="ItemRarity"/> of the item.</summary>
    public string Rarity { get; set; } = "";

    /// <summary>The run's weapon pool: 0 common, 1 rare, 2 epic.</summary>
    public int Pool { get; set; }

    public int Price { get; set; }

    public int DefaultAttack { get; set; }

    public int AttackPerLevel { get; set; }

    public int Critical { get; set; }

    public string Effect { get; set; } = "";

    public int EffectChance { get; set; }

    public int Vampiric { get; set; }

    public bool Bleed { get; set; }

    /// <summary>Enemy templates a replacing effect turns its target into.</summary>
    public List<string> Invoke { get; set; } = [];

    /// <summary>The weapon a new run starts with.</summary>
    public bool Starting { get; set; }
}

/// <summary>levels.json: one table per level of the run, in order.</summary>
internal sealed class LevelFile
{
    public List<LevelData> Levels { get; set; } = [];
}

internal sealed class LevelData
{
    public string Dialogue { get; set; } = nameof(DialogueId.S1);

    /// <summary>Leaving this level's island shows an interstitial advert.</summary>
    public bool Advert { get; set; }

    public List<EncounterData> Encounters { get; set; } = [];

    public List<IslandData> Islands { get; set; } = [];

    public List<ChestData> Chests { get; set; } = [];
}

/// <summary>An enemy group, placed left to right in this order, or an island event of events.json by its id.</summary>
internal sealed class EncounterData
{
    public List<string> Enemies { get; set; } = [];

    public string? Event { get; set; }

    public float Weight { get; set; }
}

internal sealed class IslandData
{
    /// <summary>Sprite name under Graphics/Environment.</summary>
    public string Background { get; set; } = "";

    public float Weight { get; set; }

    /// <summary>The island's light as "#rrggbb" (night, dusk), white when absent.</summary>
    public string? Ambient { get; set; }
}

internal sealed class ChestData
{
    public string Chest { get; set; } = "";

    public float Weight { get; set; }
}

/// <summary>events.json: the island events the levels can hold, and the potions Ossel asks for his parrot.</summary>
internal sealed class EventFile
{
    public int PotionsForParrot { get; set; }

    public List<EventData> Events { get; set; } = [];
}

internal sealed class EventData
{
    public string Id { get; set; } = "";

    /// <summary>"chest", "toll", "healer", "merchant" or "dialogue".</summary>
    public string Kind { get; set; } = "";

    /// <summary>Gold asked for the toll or the heal.</summary>
    public int Price { get; set; }

    /// <summary>Gold of one chest of a chest island, from the first to below the second.</summary>
    public List<int> ChestGold { get; set; } = [];

    /// <summary>Enemy ids of the pirates a toll may call.</summary>
    public List<string> Pirates { get; set; } = [];

    /// <summary>Sprite names under Graphics/Environment of the scenery behind the island.</summary>
    public List<string> Backgrounds { get; set; } = [];
}
