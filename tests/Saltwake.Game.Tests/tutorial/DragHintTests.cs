/*
 * Plays fights in the game scene and checks when the steps of SimpleTutorial show, hide and end
 * for good. xUnit builds a new instance of the class for each test, so each one has its own
 * GamePlay, started with the hint's key deleted and disposed afterwards. The tests wait for the
 * player's turn and let a frame or more pass before they look at the hint.
 */
using System.Numerics;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Tutorial;

/// <summary>The drag hint: in exactly one fight on a computer, driven by the releases of the drag input.</summary>
[Collection(GamePlay.Collection)]
public sealed class DragHintTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 5, prefs: p => p.DeleteKey(SimpleTutorial.Key));

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void The_hint_asks_for_a_drag_praises_the_first_and_never_shows_in_a_later_launch()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Frames(1);
        var hint = SimpleTutorial.instance!;
        Assert.True(hint.Tutorial);
        // The key is stored while the first step is still on screen, so it records that the hint
        // was shown, not that it was followed.
        Assert.Equal(SimpleTutorial.Value, m_Play.Prefs.GetString(SimpleTutorial.Key));
        Assert.True(hint.m_StepTutorial[0].ActiveInHierarchy);

        // A release over nothing asks again; a drag onto an enemy is praised and ends the hint.
        hint.DisableAllStep();
        // All steps were switched off just before, so the first one being active again can only
        // come from this release.
        m_Play.Host.Drag(m_Play.ScreenOf(m_Play.Scene.FindComponents<EnableDragAndDrop>()[0]), new Vector2(640, 300), moveFrames: 12);
        Assert.True(hint.m_StepTutorial[0].ActiveInHierarchy);
        m_Play.DragToEnemy(m_Play.SlotOf(m_Play.Enemies[0]));
        Assert.True(hint.m_StepTutorial[1].ActiveInHierarchy);
        Assert.False(hint.m_StepTutorial[0].ActiveInHierarchy);
        Assert.False(hint.Tutorial);
        m_Play.Until(() => !hint.m_StepTutorial[1].ActiveInHierarchy, "the praise to fade");

        m_Play.Restart();
        m_Play.UntilPlayersTurn();
        var later = SimpleTutorial.instance!;
        Assert.False(later.Tutorial);
        Assert.All(later.m_StepTutorial, s => Assert.False(s.ActiveInHierarchy));
    }

    [Fact]
    public void The_hint_waits_for_the_island_and_steps_aside_for_a_modal_panel()
    {
        var hint = SimpleTutorial.instance!;
        m_Play.Frames(30);
        // Confirms that the island is still up after 30 frames; otherwise the hidden hint would
        // prove nothing about waiting for it.
        Assert.True(CarteManager.instance!.IsShown);
        Assert.False(hint.m_StepTutorial[0].ActiveInHierarchy);

        m_Play.UntilPlayersTurn();
        m_Play.Frames(1);
        Assert.True(hint.m_StepTutorial[0].ActiveInHierarchy);

        var panel = m_Play.Game.m_TutoObject!;
        panel.SetActive(true);
        m_Play.Frames(2);
        Assert.False(hint.m_StepTutorial[0].ActiveInHierarchy);
        panel.SetActive(false);
        m_Play.Frames(2);
        Assert.True(hint.m_StepTutorial[0].ActiveInHierarchy);
    }

    [Fact]
    public void A_fight_won_by_taps_alone_takes_the_unfollowed_hint_with_it()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Frames(1);
        var hint = SimpleTutorial.instance!;
        Assert.True(hint.m_StepTutorial[0].ActiveInHierarchy);

        // The limit of 40 blows makes a fight that never ends fail at the wait below instead of
        // looping forever.
        for (var blows = 0; m_Play.Enemies.Count > 0 && blows < 40; blows++)
        {
            m_Play.UntilPlayersTurn();
            // Refilled life keeps the player standing through the enemies' turns, and an enemy
            // left with 1 life falls to a single hit.
            m_Play.Player.Life = m_Play.Player.MaxLife;
            m_Play.Enemies[^1].Life = 1;
            m_Play.TapEnemy(m_Play.SlotOf(m_Play.Enemies[^1]));
        }

        m_Play.Until(() => !hint.Tutorial, "the fight to end");
        Assert.All(hint.m_StepTutorial, s => Assert.False(s.ActiveInHierarchy));
    }
}
