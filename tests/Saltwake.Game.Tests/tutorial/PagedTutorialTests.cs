/*
 * Opens the paged tutorial in the middle of a fight, turns its slides by click or by key, and
 * closes it. The panel opens only if 0 is stored under RunKeys.Tutorial before EnableTutorial is
 * called, and closing it stores 1. ShownSlide tells which page is up after each turn.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Tutorial;

/// <summary>The paged tutorial: shown while "Tutorial" holds 0, its arrows turn the slides, closing it ends it for good.</summary>
[Collection(GamePlay.Collection)]
public sealed class PagedTutorialTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 2);

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void The_panel_keeps_the_enemies_untouchable_turns_its_slides_and_once_closed_stays_closed_until_the_key_goes()
    {
        m_Play.UntilPlayersTurn();
        var panel = m_Play.Game.m_TutoObject!;

        // The run starts with a value other than 0 under the key, so this first call must open
        // nothing.
        m_Play.Game.EnableTutorial();
        m_Play.Frames();
        Assert.False(panel.ActiveInHierarchy);

        m_Play.Prefs.SetInt(RunKeys.Tutorial, 0);
        m_Play.Game.EnableTutorial();
        m_Play.Frames();
        Assert.True(panel.ActiveInHierarchy);
        var slides = panel.GetComponentInChildren<SlideShow>()!;
        // The enemies' colliders are off while the panel is open, and closing it must turn them on
        // again.
        Assert.All(m_Play.Fight.Ennemy, e => Assert.False(e.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(0, ShownSlide(slides));
        Assert.False(slides.m_Previous!.ActiveInHierarchy);

        // Two clicks forward and one back go from slide 0 to 2 and then to 1, and the lit dot must
        // follow.
        m_Play.Click("Next");
        m_Play.Frames();
        m_Play.Click("Next");
        m_Play.Frames();
        Assert.Equal(2, ShownSlide(slides));
        m_Play.Click("Previous");
        m_Play.Frames();
        Assert.Equal(1, ShownSlide(slides));
        Assert.True(slides.m_DotsOn[1].ActiveInHierarchy);

        m_Play.Click("Close");
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(1, m_Play.Prefs.GetInt(RunKeys.Tutorial));
        Assert.All(m_Play.Fight.Ennemy, e => Assert.True(e.GetComponent<Collider2D>()!.Enabled));

        // The main menu's reset deletes the key: the next run is a new player's again, guided fight first.
        m_Play.Restart();
        Assert.False(global::Tutorial.Instance!.IsGuiding);
        // A missing key is not the same as 0: without the key a restart begins the guided fight,
        // while 0 lets EnableTutorial open the paged panel.
        m_Play.Prefs.DeleteKey(RunKeys.Tutorial);
        m_Play.Restart();
        Assert.True(global::Tutorial.Instance!.IsGuiding);
    }

    [Fact]
    public void Enter_and_the_arrow_keys_turn_the_slides_and_escape_closes_the_panel_for_good()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Prefs.SetInt(RunKeys.Tutorial, 0);
        m_Play.Game.EnableTutorial();
        // Leaves the panel half a second to come up before keys are sent to it.
        m_Play.Seconds(0.5f);
        var panel = m_Play.Game.m_TutoObject!;
        var slides = panel.GetComponentInChildren<SlideShow>()!;

        // Enter moves one slide forward each time, so two presses lead from slide 0 to slide 2.
        m_Play.Host.PressKey(Key.Enter);
        m_Play.Frames(2);
        m_Play.Host.PressKey(Key.Enter);
        m_Play.Frames(2);
        Assert.Equal(2, ShownSlide(slides));
        // The arrow keys turn the pages the way the arrows on them point.
        m_Play.Host.PressKey(Key.Right);
        m_Play.Frames(2);
        Assert.Equal(3, ShownSlide(slides));
        m_Play.Host.PressKey(Key.Left);
        m_Play.Frames(2);
        Assert.Equal(2, ShownSlide(slides));

        m_Play.Host.PressKey(Key.Escape);
        m_Play.Frames();
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(1, m_Play.Prefs.GetInt(RunKeys.Tutorial));
    }

    /// <summary>
    /// Looks only at each slide's own state, so a hidden panel does not change the result; gives -1
    /// if no slide is active.
    /// </summary>
    private static int ShownSlide(SlideShow slides) => Array.FindIndex(slides.m_Slides, s => s.ActiveSelf);
}
