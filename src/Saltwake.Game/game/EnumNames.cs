namespace Game;

/// <summary>The exact value-name conversions that stored and loaded texts rely on.</summary>
public static class EnumNames
{
    /// <summary>The value's name exactly as declared.</summary>
    public static string Name<T>(T value) where T : struct, Enum => Enum.GetName(value) ?? value.ToString();

    /// <summary>The value whose name is exactly <paramref name="name"/> (case-sensitive); no numbers accepted.</summary>
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(name) || !Enum.IsDefined(typeof(T), name))
        {
            return false;
        }

        return Enum.TryParse(name, ignoreCase: false, out value);
    }
}
