/*
 * Starts the whole game with a chosen device language, clicks the Privacy button of the menu scene
 * and checks what follows. The first test plays, loses and saves so that files gather in the data
 * folder, lists them, then restarts into the menu and compares the list with the opened page's
 * text. The second refuses to open the browser and reads the notice instead.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>The privacy button opens the page shipped with the game, in the player's language, and the page tells what the data folder holds.</summary>
[Collection(GamePlay.Collection)]
public sealed class PrivacyPageTests
{
    /// <summary>
    /// One case per name in the Language enum. The same string sets the device language and ends
    /// the expected file name, as in privacy_EN.html, so a new language needs its own page to pass.
    /// </summary>
    public static readonly TheoryData<string> Languages = new(Enum.GetNames<Language>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_button_opens_the_shipped_page_of_the_language_which_names_every_file_play_leaves_in_the_data_folder(string language)
    {
        using var play = new GamePlay(seed: 4, platform: p => p.DeviceLanguage = language);
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel of the first island");
        play.SailOn();
        play.UntilPlayersTurn();
        play.Game.GameOverAndRetry();
        play.Frames(2);
        play.Engine.WriteSavesNow();
        // Listed before the restart, so the names are those left by the lost run and the forced
        // save.
        var kept = Directory.GetFiles(play.DataFolder).Select(Path.GetFileName).OfType<string>().ToList();

        play.Restart(scene: SaltwakeGame.MenuScene);
        play.Click("Privacy");

        var page = Assert.Single(play.Engine.Platform.OpenedUrls);
        Assert.True(page.IsFile);
        Assert.EndsWith("privacy_" + language + ".html", page.LocalPath, StringComparison.Ordinal);
        var text = File.ReadAllText(page.LocalPath);
        Assert.Contains("unreadable", text, StringComparison.Ordinal);
        // The preferences and lock names are appended by hand, so the page must name them even if
        // the listing lacks them; a repeated name does no harm.
        Assert.All(kept.Append("prefs.json").Append(Saltwake.Engine.DataFolderLock.FileName), file => Assert.Contains(file, text, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("EN", "No web browser")]
    [InlineData("ES", "No se pudo abrir")]
    public void Without_a_browser_a_notice_tells_where_the_page_lies_then_fades(string language, string words)
    {
        using var play = new GamePlay(scene: SaltwakeGame.MenuScene, platform: p =>
        {
            p.DeviceLanguage = language;
            // A false return stands for a browser that would not open; the attempt is still
            // recorded in OpenedUrls, which is where the expected path comes from.
            p.UrlOpener = _ => false;
        });
        play.Frames(2);
        var notice = play.Scene.FindByName("PrivacyNotice")!;
        Assert.False(notice.ActiveSelf);

        play.Click("Privacy");

        var page = Assert.Single(play.Engine.Platform.OpenedUrls);
        var text = notice.Find("Text")!.GetComponent<UIText>()!.Text;
        Assert.True(notice.ActiveInHierarchy);
        Assert.StartsWith(words, text, StringComparison.Ordinal);
        Assert.EndsWith(page.LocalPath, text, StringComparison.Ordinal);
        // An upper bound on the notice's life, not its exact length.
        play.Seconds(13f);
        Assert.False(notice.ActiveSelf);
    }
}
