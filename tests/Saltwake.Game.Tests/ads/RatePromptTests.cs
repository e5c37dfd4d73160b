using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>The rate prompt: offered once, after five minutes of play, on the treasure step's choice panel.</summary>
[Collection(GamePlay.Collection)]
public sealed class RatePromptTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 8, platform: p => p.IsNetworkReachable = true);

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void Not_at_299_s_then_at_300_s_and_not_a_third_time_and_never_in_a_later_launch_once_rated()
    {
        var rate = RateManager.instance!;
        var choice = m_Play.Treasure.m_ChoicePanel!;
        var popup = rate.popup!;

        PlayUntil(299f);
        ShowScreen(choice);
        Assert.False(popup.ActiveInHierarchy);

        PlayUntil(300.1f);
        ShowScreen(choice);
        Assert.True(popup.ActiveInHierarchy);
        // "Not now" holds the keys' focus: Enter answers it.
        m_Play.Frames(2);
        m_Play.Host.PressKey(Key.Enter);
        m_Play.Frames();
        Assert.False(popup.ActiveInHierarchy);
        Assert.False(m_Play.Prefs.HasKey(RateManager.RateKey));

        ShowScreen(choice);
        Assert.False(popup.ActiveInHierarchy);

        // A later launch offers it again, and rating stores the key and opens the game's page.
        m_Play.Restart();
        PlayUntil(300.1f);
        ShowScreen(m_Play.Treasure.m_ChoicePanel!);
        m_Play.Click("Rate");
        Assert.Equal(1, m_Play.Prefs.GetInt(RateManager.RateKey));
        Assert.Equal(RateManager.instance!.m_StorePage, Assert.Single(m_Play.Engine.Platform.OpenedUrls).AbsoluteUri);
        Assert.StartsWith("https://", RateManager.instance.m_StorePage, StringComparison.Ordinal);

        m_Play.Restart();
        PlayUntil(300.1f);
        ShowScreen(m_Play.Treasure.m_ChoicePanel!);
        Assert.False(RateManager.instance!.popup!.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_browser_the_prompt_stays_and_tells_the_page_to_open_by_hand()
    {
        m_Play.Engine.Platform.UrlOpener = _ => false;
        PlayUntil(300.1f);
        ShowScreen(m_Play.Treasure.m_ChoicePanel!);
        var rate = RateManager.instance!;

        m_Play.Click("Rate");
        m_Play.Frames();

        Assert.True(rate.popup!.ActiveInHierarchy);
        Assert.Equal("No web browser could be opened. To rate the game, open its page by hand: " + rate.m_StorePage, rate.m_Text!.Text);
        Assert.False(rate.m_RateButton!.ActiveSelf);
        Assert.Equal("Close", rate.m_LaterLabel!.Text);
        Assert.Equal(1, m_Play.Prefs.GetInt(RateManager.RateKey));

        m_Play.Click("NotNow");
        m_Play.Frames();
        Assert.False(rate.popup.ActiveInHierarchy);
    }

    /// <summary>Plays on until the rate controller has lived that many seconds of game time.</summary>
    private void PlayUntil(float seconds)
    {
        var rate = RateManager.instance!;
        m_Play.Seconds(rate.delay - (RateManager.PlaySecondsBeforePrompt - seconds));
    }

    /// <summary>The choice panel comes up, as after a won fight.</summary>
    private void ShowScreen(Saltwake.Engine.SceneObject screen)
    {
        screen.SetActive(false);
        m_Play.Frames();
        screen.SetActive(true);
        m_Play.Frames(2);
    }
}
