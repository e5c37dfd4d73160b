using System.Text.Json.Serialization;

namespace Game;

/// <summary>Source-generated readers of the content files; unknown members are refused so typos fail loudly.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    MaxDepth = 8,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EnemyFile))]
[JsonSerializable(typeof(WeaponFile))]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(EventFile))]
internal sealed partial class ContentJson : JsonSerializerContext;
