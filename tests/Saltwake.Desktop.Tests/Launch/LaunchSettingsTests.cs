/*
 * Checks how LaunchSettings.Resolve combines parsed options with environment variables into the
 * data folder, language, seed and screenshot settings. The environment comes in as a lookup
 * function, so the tests supply their own variables without changing those of the process. Where
 * both speak to the same setting, the command line wins.
 */
using Saltwake.Desktop.Launch;

namespace Saltwake.Desktop.Tests.Launch;

public class LaunchSettingsTests
{
    /// <summary>
    /// An unlisted name finds the default tuple, whose Value is null, just as an unset variable
    /// reads. An empty string stands for a variable that is set but empty.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    private static LaunchSettings Resolve(string[] args, params (string, string)[] vars) =>
        LaunchSettings.Resolve(CommandLine.Parse(args).Options!, Env(vars));

    /// <summary>
    /// An empty or relative XDG_DATA_HOME is ignored, and the folder falls back to .local/share
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg/saltwake", "/xdg", "/home/ann")]
    [InlineData("/home/ann/.local/share/saltwake", "", "/home/ann")]
    [InlineData("/home/ann/.local/share/saltwake", "relative/xdg", "/home/ann")]
    public void The_data_folder_follows_the_xdg_rules(string expected, string xdg, string home) =>
        Assert.Equal(expected, Resolve([], ("XDG_DATA_HOME", xdg), ("HOME", home)).DataFolder);

    [Fact]
    public void The_data_dir_option_wins_over_the_environment() =>
        Assert.Equal("/saves", Resolve(["--data-dir", "/saves"], ("XDG_DATA_HOME", "/xdg")).DataFolder);

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, and an empty one is passed over as if unset. The
    /// value is handed on whole, with its region and encoding.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "fr_FR.UTF-8", "es_ES.UTF-8", "en_US.UTF-8")]
    [InlineData("es_ES.UTF-8", "", "es_ES.UTF-8", "en_US.UTF-8")]
    [InlineData("pt_BR.UTF-8", "", "", "pt_BR.UTF-8")]
    public void The_system_language_is_the_first_set_locale_variable(string expected, string all, string messages, string lang) =>
        Assert.Equal(expected, Resolve([], ("LC_ALL", all), ("LC_MESSAGES", messages), ("LANG", lang)).DeviceLanguage);

    [Fact]
    public void Without_locale_variables_the_interface_culture_speaks() =>
        Assert.False(string.IsNullOrEmpty(Resolve([]).DeviceLanguage));

    /// <summary>
    /// LC_ALL is set to German in each case, so a pass also shows that the option beats the
    /// environment. "es" comes out as "ES".
    /// </summary>
    [Theory]
    [InlineData("EN", "EN")]
    [InlineData("FR", "FR")]
    [InlineData("POR", "POR")]
    [InlineData("es", "ES")]
    public void The_lang_option_goes_to_the_host_by_its_exact_name(string lang, string name) =>
        Assert.Equal(name, Resolve(["--lang", lang], ("LC_ALL", "de_DE.UTF-8")).DeviceLanguage);

    [Fact]
    public void A_given_seed_is_kept_and_a_missing_one_comes_from_the_clock()
    {
        var given = Resolve(["--seed", "12"]);
        var drawn = Resolve([]);

        Assert.Equal(12, given.Seed);
        Assert.False(given.SeedFromClock);
        // A seed drawn from the clock cannot be foretold, so only the flag that marks its source
        // is checked.
        Assert.True(drawn.SeedFromClock);
    }

    [Fact]
    public void Screenshot_mode_defaults_its_frame_count()
    {
        var settings = Resolve(["--screenshot", "a.png", "--dev"]);

        Assert.Equal("a.png", settings.ScreenshotPath);
        // No --frames is given, so the count must be the default one.
        Assert.Equal(LaunchSettings.DefaultScreenshotFrames, settings.ScreenshotFrames);
        Assert.True(settings.DeveloperMode);
        Assert.Null(Resolve([]).ScreenshotPath);
    }
}
