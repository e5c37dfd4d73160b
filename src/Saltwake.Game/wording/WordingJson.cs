using System.Text.Json;

namespace Wording;

/// <summary>
/// Maps a wording resource, a JSON array, onto its root record: the text becomes the value of a member
/// "result" of an object, and members are matched to public fields by exact name.
/// </summary>
public static class WordingJson
{
    // Nulls are refused so that a record never hands a null text to a caller.
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    public static string Wrap(string text) => "{\"result\":" + text + "}";

    /// <summary>The mapped root, or null when the text is not valid JSON of that shape.</summary>
    public static TRoot? Map<TRoot>(string text) where TRoot : class
    {
        try
        {
            return JsonSerializer.Deserialize<TRoot>(Wrap(text), s_Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
