/*
 * Gives the preference store's JSON its shape, serialized through source-generated metadata.
 */
using System.Text.Json.Serialization;

namespace Saltwake.Engine;

/// <summary>
/// A map missing from the JSON is null and loads as empty.
/// </summary>
internal sealed record PreferenceFile(Dictionary<string, int>? Ints, Dictionary<string, string?>? Strings);

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceJson : JsonSerializerContext;
