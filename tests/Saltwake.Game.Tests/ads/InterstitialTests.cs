using Ad;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>
/// The interstitial: one advert loaded ahead, shown at the marked exits of the treasure step and at the chart's
/// reveal when the computer has a network route, the next loading once it closes.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class InterstitialTests : IDisposable
{
    private GamePlay m_Play = null!;

    public void Dispose() => m_Play.Dispose();

    private InterstitialCard Card => m_Play.Scene.FindComponents<InterstitialCard>().Single();

    [Fact]
    public void Two_show_moments_with_one_loaded_advert_show_it_once_and_the_next_one_after_its_load()
    {
        m_Play = new GamePlay(seed: 6);
        m_Play.AutoplayUntil(() => m_Play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel of the first island");
        var ads = AdManager.Instance!;
        Assert.True(ads.interstitial!.IsLoaded());
        m_Play.Treasure.AdAdd = true;

        m_Play.SailOn();
        Assert.True(Card.IsShowing);
        m_Play.Until(() => Card.m_Card!.ActiveInHierarchy, "the card, once the choice panel has gone");
        Assert.False(m_Play.Treasure.AdAdd);
        Assert.NotEmpty(Card.m_Tip!.Text);
        Assert.NotEmpty(Card.m_RelicName!.Text);

        // The close button comes a moment later, so a tap meant for the panel below is not taken by it.
        Assert.False(Card.m_CloseButton!.ActiveInHierarchy);
        m_Play.Until(() => Card.m_CloseButton.ActiveInHierarchy, "the card's close button", 2f);
        // Its focus ring fades in with it rather than framing an empty spot first.
        m_Play.Frames();
        var ring = Interfaces.Menu.FocusScope.Front(m_Play.Scene)!.m_Ring!;
        Assert.True(ring.SceneObject.ActiveInHierarchy);
        Assert.True(ring.Color.A < 128, $"ring alpha {ring.Color.A} while the close button fades in");
        m_Play.Seconds(0.4f);
        Assert.Equal(255, ring.Color.A);
        m_Play.Click("Close");
        Assert.False(Card.IsShowing);

        // The second moment finds the new advert still loading.
        ads.ShowDefaultAd();
        m_Play.Frames();
        Assert.False(Card.IsShowing);
        m_Play.Host.StepSeconds(LocalInterstitialClient.DefaultLoadSeconds);
        ads.ShowDefaultAd();
        m_Play.Frames();
        Assert.True(Card.IsShowing);

        // The keys close it as well, and the next advert starts loading.
        m_Play.Frames(2);
        m_Play.Host.PressKey(Key.Escape);
        m_Play.Frames();
        Assert.False(Card.IsShowing);
        Assert.False(ads.interstitial!.IsLoaded());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_charts_reveal_after_a_boss_shows_the_loaded_advert_only_with_a_network_route(bool network)
    {
        m_Play = new GamePlay(seed: 6, platform: p => p.IsNetworkReachable = network);
        m_Play.UntilPlayersTurn();
        m_Play.Host.StepSeconds(LocalInterstitialClient.DefaultLoadSeconds);
        Assert.True(AdManager.Instance!.interstitial!.IsLoaded());

        CarteManager.instance!.UnHideMapFn();
        m_Play.Seconds(CarteManager.RevealDelay + 0.2f);

        Assert.Equal(network, Card.IsShowing);
        Assert.True(CarteManager.instance.IsShown);
        Assert.Equal([false, true, false, false], CarteManager.instance.BtnMap.Select(b => b.Interactable));
    }
}
