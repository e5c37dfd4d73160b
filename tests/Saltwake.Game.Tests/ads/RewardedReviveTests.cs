/*
 * Loses a fight, presses the revive button of the game-over panel and follows the advert to one of
 * its endings: watched, skipped, failed, or cut off by a scene change. LoseTheFight brings each
 * test to the button. The local advert panel serves the tests except the one for failure, which
 * puts FailingService in its place.
 */
using Ad;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>The game-over panel's rewarded revive: full life on the click, again when the advert is watched to the end.</summary>
[Collection(GamePlay.Collection)]
public sealed class RewardedReviveTests : IDisposable
{
    /// <summary>
    /// Null until a test builds its game, since the failure test needs its own platform; Dispose
    /// allows for a test that stopped before that.
    /// </summary>
    private GamePlay? m_Play;

    public void Dispose() => m_Play?.Dispose();

    /// <summary>
    /// The flag chooses between the Escape key and the Skip button, so it matters only for a
    /// skipped advert.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, false)]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Skipped, true)]
    public void A_click_revives_at_normal_speed_and_a_finished_advert_revives_again_but_a_skipped_one_does_not(ShowResult ending, bool byKey)
    {
        m_Play = new GamePlay(seed: 7);
        var revive = LoseTheFight(m_Play);

        m_Play.Press(revive);

        Assert.Equal(m_Play.Player.MaxLife, m_Play.Player.Life);
        Assert.Equal(1f, m_Play.Engine.Time.TimeScale);
        Assert.Equal(1, m_Play.Prefs.GetInt(RunKeys.AdRetry));
        Assert.False(m_Play.Hud.m_GameOverPanel!.ActiveInHierarchy);
        var advert = m_Play.Scene.FindComponents<RewardedAdPanel>().Single();
        Assert.True(advert.IsPlaying);

        // The click has already filled life. Lowering it to 10 lets the later check tell a second
        // revive, which gives MaxLife, from none, which leaves 10.
        m_Play.Player.Life = 10;
        if (ending == ShowResult.Skipped && byKey)
        {
            m_Play.Frames(2);
            m_Play.Host.PressKey(Key.Escape);
            m_Play.Frames();
        }
        else if (ending == ShowResult.Skipped)
        {
            m_Play.Click("Skip");
        }
        else
        {
            // The extra second is slack for the countdown's last frames.
            m_Play.Until(() => !advert.IsPlaying, "the countdown to end", LocalRewardedVideos.DefaultAdvertSeconds + 1f);
        }

        Assert.False(advert.IsPlaying);
        Assert.Equal(ending == ShowResult.Finished ? m_Play.Player.MaxLife : 10, m_Play.Player.Life);

        // The revive is once per run: the next new run is offered one again.
        m_Play.Prefs.SetInt(RunKeys.Continu, 0);
        m_Play.Restart();
        Assert.False(m_Play.Prefs.HasKey(RunKeys.AdRetry));
    }

    [Fact]
    public void A_failed_advert_logs_the_warning_and_keeps_the_reward_given_at_the_click()
    {
        var service = new FailingService();
        m_Play = new GamePlay(seed: 7, platform: p => p.RewardedVideos = service);
        var revive = LoseTheFight(m_Play);

        m_Play.Press(revive);

        // Exactly one request, for the default placement, reached the service.
        Assert.Equal([RewardedAdsButton.DefaultPlacement], service.Shown);
        Assert.Contains(RewardedAdsButton.FailureWarning, m_Play.Log);
        Assert.Equal(m_Play.Player.MaxLife, m_Play.Player.Life);
    }

    [Fact]
    public void An_advert_cut_short_by_leaving_the_scene_ends_quietly()
    {
        m_Play = new GamePlay(seed: 7);
        m_Play.Press(LoseTheFight(m_Play));
        Assert.True(m_Play.Scene.FindComponents<RewardedAdPanel>().Single().IsPlaying);

        // The advert is still playing here, so the scene goes away beneath it; that must not be
        // reported as a failed advert.
        m_Play.Engine.Scenes.Load(SaltwakeGame.MenuScene);
        m_Play.Frames(3);

        Assert.Equal(SaltwakeGame.MenuScene, m_Play.Scene.Name);
        Assert.DoesNotContain(RewardedAdsButton.FailureWarning, m_Play.Log);
    }

    /// <summary>The killing blow, then the game-over panel and its revive button, offered once the placement is ready.</summary>
    private static UIButton LoseTheFight(GamePlay play)
    {
        play.UntilPlayersTurn();
        // Setting life to zero does not end the run here; GameOver is called directly, and the
        // panel may take some frames to appear.
        play.Player.Life = 0;
        play.Game.GameOver();
        var panel = play.Hud.m_GameOverPanel!;
        play.Until(() => panel.ActiveInHierarchy, "the game-over panel");
        // The button must still be hidden when the panel appears, which is why the wait below
        // looks for it anew each frame.
        Assert.False(panel.GetComponent<ReviveOffer>()!.m_AdButton!.ActiveSelf);
        UIButton? revive = null;
        play.Until(() => (revive = play.ButtonBoundTo(nameof(RewardedAdsButton.ShowRewardedVideo))) is not null, "the revive button");
        return revive!;
    }

    /// <summary>A rewarded service whose every advert fails, as a broken one would.</summary>
    private sealed class FailingService : IRewardedVideoService
    {
        private readonly List<IRewardedVideoListener> m_Listeners = [];

        public List<string> Shown { get; } = [];

        /// <summary>
        /// Ready at once, so the offer appears and the failure comes only from Show.
        /// </summary>
        public bool IsReady(string placementId) => true;

        public void Show(string placementId)
        {
            Shown.Add(placementId);
            // Iterates over a copy, because a listener that removes itself during OnFinish would
            // change the list and make the loop throw.
            foreach (var listener in m_Listeners.ToArray())
            {
                // Reported inside Show, before it returns, so the listener must cope with an
                // ending that comes during its own call.
                listener.OnFinish(placementId, ShowResult.Failed);
            }
        }

        public void AddListener(IRewardedVideoListener listener) => m_Listeners.Add(listener);

        public void RemoveListener(IRewardedVideoListener listener) => m_Listeners.Remove(listener);
    }
}
