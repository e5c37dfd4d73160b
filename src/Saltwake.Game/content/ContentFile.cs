using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Saltwake.Engine;

namespace Game;

/// <summary>Reads one content file through the host's resource store, refusing oversized files and malformed or unexpected JSON.</summary>
internal static class ContentFile
{
    /// <summary>Far above any file the game ships; a bigger one is a mistake, not content.</summary>
    public const long MaxBytes = 512 * 1024;

    /// <summary>The file parsed into <typeparamref name="T"/>, once per host.</summary>
    public static T Read<T>(ResourceStore resources, string name, JsonTypeInfo<T> type) where T : class =>
        resources.Content(name, MaxBytes, text => Parse(text, name, type));

    private static T Parse<T>(string text, string name, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type) ?? throw new InvalidDataException($"Content file {name} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Content file {name} is not valid: {e.Message}", e);
        }
    }

    /// <summary>Fails with the file's name and the entry when a check does not hold.</summary>
    public static void Check(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException($"{file}, {entry}: {problem}");
        }
    }

    /// <summary>A list no longer than the bound the loaders accept.</summary>
    public static void CheckCount<T>(IReadOnlyCollection<T> list, int max, string file, string entry) =>
        Check(list.Count <= max, file, entry, $"holds {list.Count} entries; at most {max} are accepted.");

    public static T ParseEnum<T>(string name, string file, string entry) where T : struct, Enum
    {
        Check(EnumNames.TryParse<T>(name, out var value), file, entry, $"\"{name}\" is not a {typeof(T).Name}.");
        return value;
    }
}
