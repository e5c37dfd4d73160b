namespace Game;

/// <summary>enemies.json: the growth every enemy uses unless it sets its own, and the enemy templates.</summary>
internal sealed class EnemyFile
{
    public GrowthData Growth { get; init; } = new();

    public List<EnemyData> Enemies { get; init; } = [];
}

internal sealed class GrowthData
{
    public float LifePercent { get; init; }

    public float AttackPercent { get; init; }
}

/// <summary>One enemy template: its kind, rolls, chances and skill switches.</summary>
internal sealed class EnemyData
{
    public string Id { get; init; } = "";

    /// <summary>The statistics kind, a <see cref="StatID"/> name from crabe to totem.</summary>
    public string Kind { get; init; } = "";

    public string Type { get; init; } = nameof(EnemyType.All);

    /// <summary>Life roll at level 0, maximum excluded.</summary>
    public int[] Life { get; init; } = [];

    /// <summary>Damage roll at level 0, maximum excluded.</summary>
    public int[] Attack { get; init; } = [];

    public float? LifePercent { get; init; }

    public float? AttackPercent { get; init; }

    public int Turns { get; init; }

    public int Dodge { get; init; }

    public int Priority { get; init; }

    public int Crit { get; init; }

    public int MinPower { get; init; }

    public bool Double { get; init; }

    public bool NoAttack { get; init; }

    public List<string> Skills { get; init; } = [];

    public int Heal { get; init; }

    public int Vampiric { get; init; }

    public List<string> Invoke { get; init; } = [];

    public string? DeadForm { get; init; }

    public string? ReviveForm { get; init; }

    public bool Boss { get; init; }

    /// <summary>The boss whose death ends the run in victory.</summary>
    public bool ClosingBoss { get; init; }

    public List<string> Tentacles { get; init; } = [];

    public bool DontDestroyOnDie { get; init; }

    /// <summary>Base name of the pose sprites; the kind when not set.</summary>
    public string? Sprite { get; init; }

    /// <summary>Full name of the idle sprite when it is not the base name's idle pose.</summary>
    public string? IdleSprite { get; init; }

    public string? Tint { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>The template's own offset from the place it is created at.</summary>
    public float[]? Position { get; init; }
}

/// <summary>weapons.json: every weapon item.</summary>
internal sealed class WeaponFile
{
    public List<WeaponData> Weapons { get; init; } = [];
}

internal sealed class WeaponData
{
    /// <summary>The <see cref="ItemName"/> of the item.</summary>
    public string Item { get; init; } = "";

    public string WeaponId { get; init; } = "";

    /// <summary>The <see cref="ItemRarity"/> of the item.</summary>
    public string Rarity { get; init; } = "";

    /// <summary>The run's weapon pool: 0 common, 1 rare, 2 epic.</summary>
    public int Pool { get; init; }

    public int Price { get; init; }

    public int DefaultAttack { get; init; }

    public int AttackPerLevel { get; init; }

    public int Critical { get; init; }

    public string Effect { get; init; } = "";

    public int EffectChance { get; init; }

    public int Vampiric { get; init; }

    public bool Bleed { get; init; }

    /// <summary>Enemy templates a replacing effect turns its target into.</summary>
    public List<string> Invoke { get; init; } = [];

    /// <summary>The weapon a new run starts with.</summary>
    public bool Starting { get; init; }
}

/// <summary>levels.json: one table per level of the run, in order.</summary>
internal sealed class LevelFile
{
    public List<LevelData> Levels { get; init; } = [];
}

internal sealed class LevelData
{
    public string Dialogue { get; init; } = nameof(DialogueId.S1);

    public List<EncounterData> Encounters { get; init; } = [];

    public List<IslandData> Islands { get; init; } = [];

    public List<ChestData> Chests { get; init; } = [];
}

/// <summary>An enemy group, placed left to right in this order.</summary>
internal sealed class EncounterData
{
    public List<string> Enemies { get; init; } = [];

    public float Weight { get; init; }
}

internal sealed class IslandData
{
    /// <summary>Sprite name under Graphics/Environment.</summary>
    public string Background { get; init; } = "";

    public float Weight { get; init; }
}

internal sealed class ChestData
{
    public string Chest { get; init; } = "";

    public float Weight { get; init; }
}
