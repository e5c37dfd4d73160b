using System.Text.Json.Serialization;

namespace Game;

/// <summary>One mission template of content/mission_values.json, keyed there by its <see cref="MissionType"/> name.</summary>
internal sealed class MissionData
{
    /// <summary>"Common", "Medium" or "Hard": the slots the mission can be drawn for.</summary>
    public string Tier { get; set; } = "";

    /// <summary>The class of the primary check: Compteur, DamageSubi, DamageSubiWDie, WinGold or CheckIfIsTimed.</summary>
    public string Kind { get; set; } = "";

    public string Event { get; set; } = "";

    public string Scene { get; set; } = "";

    /// <summary>The <see cref="StatID"/> a detailed report must carry; none for reports without detail.</summary>
    public string? Stat { get; set; }

    public int Goal { get; set; }

    /// <summary>Counting kinds: one report per launch of the game counts.</summary>
    public bool Uniq { get; set; }

    /// <summary>The mission screen shows a bar and the digits; by default the counting kinds do.</summary>
    public bool? Bar { get; set; }

    public bool? Digits { get; set; }

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>The <see cref="ItemName"/> of the reward relic.</summary>
    public string Reward { get; set; } = "";

    public string RewardText { get; set; } = "";

    /// <summary>A timed mission: the report that starts its countdown, and the countdown's length.</summary>
    public MissionTimerData? Timer { get; set; }
}

internal sealed class MissionTimerData
{
    public string Event { get; set; } = "";

    public string Scene { get; set; } = "";

    public string? Stat { get; set; }

    public int Seconds { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    MaxDepth = 8,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Dictionary<string, MissionData>))]
internal sealed partial class MissionJson : JsonSerializerContext;
