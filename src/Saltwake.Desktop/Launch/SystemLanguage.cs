using System.Globalization;

namespace Saltwake.Desktop.Launch;

/// <summary>The interface language of this machine, as the desktop hands it to the host as the device's.</summary>
public static class SystemLanguage
{
    /// <summary>The variables that name the interface language on a desktop, the strongest first.</summary>
    public static readonly IReadOnlyList<string> Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The first set variable of <see cref="Variables"/> ("fr_FR.UTF-8"), else the culture's name.</summary>
    public static string Detect(Func<string, string?> readVariable, CultureInfo uiCulture)
    {
        foreach (var name in Variables)
        {
            var value = readVariable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return value.Trim();
            }
        }

        return uiCulture.Name;
    }
}
