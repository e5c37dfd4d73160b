using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>The privacy button opens the page shipped with the game, in the player's language, and the page tells what the data folder holds.</summary>
[Collection(GamePlay.Collection)]
public sealed class PrivacyPageTests
{
    public static readonly TheoryData<string> Languages = new(Enum.GetNames<Language>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_button_opens_the_shipped_page_of_the_language_which_names_every_file_of_the_data_folder(string language)
    {
        using var play = new GamePlay(scene: SaltwakeGame.MenuScene, platform: p => p.DeviceLanguage = language);

        play.Click("Privacy");

        var page = Assert.Single(play.Engine.Platform.OpenedUrls);
        Assert.True(page.IsFile);
        Assert.EndsWith("privacy_" + language + ".html", page.LocalPath, StringComparison.Ordinal);
        var text = File.ReadAllText(page.LocalPath);
        Assert.All(["prefs.json", "Mission.dat", "stats.dat", "unreadable"], file => Assert.Contains(file, text, StringComparison.Ordinal));
    }
}
