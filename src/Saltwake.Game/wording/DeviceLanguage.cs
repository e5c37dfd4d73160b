namespace Game;

/// <summary>
/// The display language a device's interface language (as the front end hands it to the host) selects.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>French gives FR, Portuguese POR, Spanish ES, anything else EN; a language name stands for itself.</summary>
    public static Language ToLanguage(string? deviceLanguage)
    {
        if (TryParseName(deviceLanguage, out var named))
        {
            return named;
        }

        return LanguageCode(deviceLanguage) switch
        {
            "fr" => Language.FR,
            "pt" => Language.POR,
            "es" => Language.ES,
            _ => Language.EN,
        };
    }

    /// <summary>A <see cref="Language"/> name in any case ("POR", "fr"), as given to --lang.</summary>
    public static bool TryParseName(string? name, out Language language)
    {
        foreach (var value in Enum.GetValues<Language>())
        {
            if (string.Equals(EnumNames.Name(value), name, StringComparison.OrdinalIgnoreCase))
            {
                language = value;
                return true;
            }
        }

        language = Language.EN;
        return false;
    }

    // "pt_BR.UTF-8@euro", "pt-BR" and "pt" all start with the two-letter language code.
    private static string LanguageCode(string? culture)
    {
        if (string.IsNullOrEmpty(culture))
        {
            return "";
        }

        var end = culture.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? culture : culture[..end]).ToLowerInvariant();
    }
}
