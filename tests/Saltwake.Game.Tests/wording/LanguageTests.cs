/*
 * Checks how the game picks its language from the device, the command line, the remembered choice
 * and the language buttons, and that the words then come from that language. Most scenarios start
 * a WordingScene, press a button found by Button, and read the result from WordingScene.Wording
 * and AppData.Instance. Two scenes given the same data folder, one disposed before the other
 * starts, play a quit and a relaunch.
 */
using Game;
using Interfaces.Wording;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Wording;

/// <summary>
/// Tests of one xUnit collection never run side by side, which matters here because the wording and
/// AppData.Instance are reached through static members.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// A new name for each test keeps a remembered language from leaking into another test.
    /// </summary>
    private readonly string m_DataFolder = Path.Combine(Path.GetTempPath(), "saltwake-lang-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test uses the folder, and deleting one that does not exist would throw.
        if (Directory.Exists(m_DataFolder))
        {
            Directory.Delete(m_DataFolder, recursive: true);
        }
    }

    /// <summary>
    /// Only the language part decides, whatever follows it: pt_BR.UTF-8 and pt-PT both give POR.
    /// The game's own code is accepted in either case, and an unknown, empty or null value falls
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", Language.FR)]
    [InlineData("fr_CA.UTF-8", Language.FR)]
    [InlineData("pt_BR.UTF-8", Language.POR)]
    [InlineData("pt-PT", Language.POR)]
    [InlineData("es_MX.UTF-8@euro", Language.ES)]
    [InlineData("es", Language.ES)]
    [InlineData("de-DE", Language.EN)]
    [InlineData("it_IT.UTF-8", Language.EN)]
    [InlineData("C", Language.EN)]
    [InlineData("", Language.EN)]
    [InlineData(null, Language.EN)]
    [InlineData("POR", Language.POR)]
    [InlineData("por", Language.POR)]
    public void French_Portuguese_and_Spanish_select_their_language_and_anything_else_English(string? device, Language expected) =>
        Assert.Equal(expected, DeviceLanguage.ToLanguage(device));

    [Fact]
    public void On_a_German_device_all_three_resources_are_loaded_in_English()
    {
        using var locale = new LocaleFolder();
        // Removes nine files, three languages for each of three resources, so a load that asked
        // for anything but English would find no file.
        foreach (var resource in new[] { "Global", "Items", "Dialogues" })
        {
            foreach (var other in new[] { "FR", "POR", "ES" })
            {
                locale.Delete(resource + "/" + other);
            }
        }

        using var scene = new WordingScene(deviceLanguage: "de_DE.UTF-8", resourceRoot: locale.Root).Started();

        Assert.True(WordingScene.Wording.IsReady);
        Assert.Equal("Dodged!", WordingScene.Wording.GetWord(WordingId.Dodge));
    }

    [Fact]
    public void A_language_chosen_with_the_button_takes_effect_at_once_and_at_the_next_launch()
    {
        // The block disposes the first scene before the second opens the same data folder, as a
        // real quit would.
        using (var scene = new WordingScene(deviceLanguage: "en_GB.UTF-8", dataFolder: m_DataFolder, addObjects: AddButtons).Started())
        {
            Button(scene, Language.FR).SwitchLanguage();

            Assert.True(WordingScene.Wording.IsReady);
            Assert.Equal("Esquivé !", WordingScene.Wording.GetWord(WordingId.Dodge));
            Assert.Equal("FR", scene.Host.Engine.Prefs.GetString(AppData.LanguageKey));
        }

        using var relaunched = new WordingScene(deviceLanguage: "en_GB.UTF-8", dataFolder: m_DataFolder).Started();
        // The device still says English, so French can only come from the remembered choice.
        Assert.Equal(Language.FR, AppData.Instance!.Language);
        Assert.Equal("Esquivé !", WordingScene.Wording.GetWord(WordingId.Dodge));
    }

    [Fact]
    public void The_button_of_the_language_in_use_neither_reloads_nor_remembers_anything()
    {
        using var locale = new LocaleFolder();
        using var scene = new WordingScene(deviceLanguage: "es_ES.UTF-8", resourceRoot: locale.Root, addObjects: AddButtons).Started();
        // Deleted after the start, so a needless reload would have no Spanish file to read and the
        // checks below would show it.
        locale.Delete("Global/ES");

        Button(scene, Language.ES).SwitchLanguage();

        Assert.True(WordingScene.Wording.IsReady);
        Assert.Equal("¡Esquivado!", WordingScene.Wording.GetWord(WordingId.Dodge));
        Assert.False(scene.Host.Engine.Prefs.HasKey(AppData.LanguageKey));
    }

    [Fact]
    public void The_command_line_language_outranks_the_remembered_one_until_the_button_is_pressed()
    {
        using (var first = new WordingScene(dataFolder: m_DataFolder, addObjects: AddButtons).Started())
        {
            Button(first, Language.ES).SwitchLanguage();
        }

        // Spanish was remembered by the first run, so Portuguese here shows that the given
        // language wins over it.
        using var scene = new WordingScene(deviceLanguage: "POR", dataFolder: m_DataFolder, addObjects: AddButtons).Started();
        Assert.Equal(Language.POR, AppData.Instance!.Language);

        Button(scene, Language.FR).SwitchLanguage();
        Assert.Equal(Language.FR, AppData.Instance.Language);
    }

    [Fact]
    public void A_second_settings_object_from_a_scene_reload_leaves_the_first_one_and_its_choice()
    {
        using var scene = new WordingScene(addObjects: AddButtons).Started();
        var first = AppData.Instance;
        Button(scene, Language.POR).SwitchLanguage();

        // Loading the same scene again brings in a second AppData; after one step only the first
        // may be left, with its Portuguese choice.
        scene.Host.Load(WordingScene.Name);
        scene.Host.Step();

        Assert.Same(first, AppData.Instance);
        Assert.Single(scene.Host.Scene.FindComponents<AppData>());
        Assert.Equal(Language.POR, AppData.Instance!.Language);
        Assert.Equal("Esquivou!", WordingScene.Wording.GetWord(WordingId.Dodge));
    }

    /// <summary>
    /// Creates one button for each Language value, named for example "Language FR"; Button relies
    /// on exactly this name.
    /// </summary>
    private static void AddButtons(LoadedScene scene)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            scene.Create("Language " + language).AddComponent<SwitchLanguageButton>().m_Language = language;
        }
    }

    /// <summary>
    /// Works only in a scene built with AddButtons, as otherwise no object of that name exists.
    /// </summary>
    private static SwitchLanguageButton Button(WordingScene scene, Language language) =>
        scene.Host.Scene.FindByName("Language " + language)!.GetComponent<SwitchLanguageButton>()!;
}
