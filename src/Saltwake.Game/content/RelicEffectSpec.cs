using System.Text.Json;

namespace Game;

/// <summary>
/// One relic effect of the content: its class, trigger, single-use flag, the values of its own fields, and
/// the numbers the item texts quote that the effect's code holds (kept so the content can be checked).
/// </summary>
public sealed record RelicEffectSpec(
    string ClassName,
    Scene Screen,
    GameEvent Event,
    bool SingleUse,
    IReadOnlyDictionary<string, JsonElement> Fields,
    IReadOnlyDictionary<string, int> Quoted);
