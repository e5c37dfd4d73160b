/*
 * Feeds SystemLanguage.Detect a dictionary in place of the real environment and a fixed de-DE
 * culture, so the result does not depend on the machine. A null or blank variable passes the
 * choice on, and the culture's name comes last.
 */
using System.Globalization;
using Saltwake.Desktop.Launch;

namespace Saltwake.Desktop.Tests.Launch;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("fr_FR.UTF-8", "pt_BR.UTF-8", "es_ES.UTF-8", "fr_FR.UTF-8")]
    [InlineData(null, "pt_BR.UTF-8", "es_ES.UTF-8", "pt_BR.UTF-8")]
    [InlineData("", " ", "es_ES.UTF-8", "es_ES.UTF-8")]
    [InlineData(null, null, null, "de-DE")]
    public void The_device_language_is_LC_ALL_then_LC_MESSAGES_then_LANG_then_the_interface_culture(
        string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.Detect(name => variables[name], new CultureInfo("de-DE")));
    }
}
