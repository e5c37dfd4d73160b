/*
 * Walks a new player's guided fight from step 0 to step 5 and on to the paged tutorial and the
 * first ordinary fight. An attack ends step 0, the boost card ends step 3, and PressGotIt presses
 * the button of the others. ShownStep is what the tests wait on between actions, together with the
 * player's turn before an attack. Each test gets its own GamePlay, because xUnit builds the class
 * anew for each.
 */
using System.Numerics;
using Game;
using Game.Autoplay;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Tutorial;

/// <summary>A new player's first run: the guided fight step by step, then the paged tutorial it hands over to.</summary>
[Collection(GamePlay.Collection)]
public sealed class GuidedFightTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 3, newPlayer: true);

    public void Dispose() => m_Play.Dispose();

    /// <summary>
    /// Needs global:: because the enclosing namespace also ends in Tutorial, and the plain name
    /// would mean that namespace instead of the type.
    /// </summary>
    private static global::Tutorial Guide => global::Tutorial.Instance!;

    /// <summary>
    /// Gives the index of the first step active in the hierarchy, or -1 when none is. A step that
    /// is active itself but has an inactive parent does not count as shown.
    /// </summary>
    private int ShownStep => Array.FindIndex(Guide.m_Setp, s => s.ActiveInHierarchy);

    [Fact]
    public void The_guided_fight_goes_through_its_six_steps_and_ends_in_the_paged_tutorial()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Until(() => ShownStep == 0, "step 0");
        Assert.Equal(2, m_Play.Enemies.Count);
        Assert.All(m_Play.Enemies, e => Assert.Equal(TutorialLayout.TutorialEnemy, e.SceneObject.Name));
        Assert.True(Guide.m_handIconSpriteRenderer!.SceneObject.ActiveInHierarchy);
        // The ordinary drag component is off while the guide leads, and is expected back on once
        // the guided fight is over.
        Assert.False(Guide.m_enableDragAndDrop!.Enabled);

        // A drag released over empty sand attacks nobody and brings step 0, the hand and the curve back.
        var life = m_Play.Enemies.Sum(e => e.Life);
        // The drag starts on the guide itself, not on the ordinary drag component, which is
        // disabled at this point.
        m_Play.Host.Drag(m_Play.ScreenOf(Guide), new Vector2(640, 300), moveFrames: 12);
        m_Play.Frames(2);
        Assert.Equal(0, ShownStep);
        Assert.True(Guide.m_handIconSpriteRenderer.SceneObject.ActiveInHierarchy);
        Assert.True(Guide.m_curveLine!.ActiveInHierarchy);
        Assert.False(Guide.m_enableDragAndDrop.Enabled);
        Assert.False(Guide.m_enableDragAndDrop.LineCurve!.ActiveInHierarchy);
        Assert.Equal(life, m_Play.Enemies.Sum(e => e.Life));

        m_Play.DragToEnemy(0);
        m_Play.Until(() => ShownStep == 1, "step 1 after the first drag attack");
        // Either result proves that the attack landed: less life in total, or an enemy already
        // gone from the list.
        Assert.True(m_Play.Enemies.Sum(e => e.Life) < life || m_Play.Enemies.Count < 2);
        Assert.False(Guide.GetComponent<Collider2D>()!.Enabled);

        PressGotIt(1);
        m_Play.Until(() => ShownStep == 2, "step 2");
        m_Play.UntilPlayersTurn();
        // Read before the button is pressed, since leaving step 2 is what grants the gems. The
        // next check makes sure there is room for at least one more; without it a missing grant
        // could go unnoticed.
        var gems = m_Play.Gems.m_PA;
        Assert.True(gems < m_Play.Gems.MaxPa);
        PressGotIt(2);
        m_Play.Until(() => ShownStep == 3, "step 3");
        // The grant stops at the maximum. With a maximum of 10, for example, 9 gems and a grant of
        // 3 would give 10, not 12.
        Assert.Equal(Math.Min(gems + global::Tutorial.GemsGranted, m_Play.Gems.MaxPa), m_Play.Gems.m_PA);
        // The display can light no more gems than it has icons, so the expected number is capped
        // by the length of m_PAui as well.
        var lit = m_Play.Hud.m_PAui.Count(g => g.GetBool(FeedbackLooks.GemBool));
        Assert.Equal(Math.Min(m_Play.Gems.m_PA, m_Play.Hud.m_PAui.Length), lit);

        m_Play.PlayCard("BoostCard");
        m_Play.Until(() => ShownStep == 4, "step 4 once the boost is played");
        PressGotIt(4);
        m_Play.Until(() => ShownStep == 5, "step 5");
        PressGotIt(5);
        m_Play.Until(() => ShownStep == -1, "the last step to close");

        while (m_Play.Enemies.Count > 0)
        {
            m_Play.UntilPlayersTurn();
            // The slot is looked up again for each attack, as the first enemy in the list changes
            // when one falls.
            m_Play.DragToEnemy(m_Play.SlotOf(m_Play.Enemies[0]));
        }

        var paged = m_Play.Game.m_TutoObject!;
        m_Play.Until(() => paged.ActiveInHierarchy, "the paged tutorial after the guided fight");
        Assert.False(Guide.IsGuiding);
        Assert.True(Guide.m_enableDragAndDrop.Enabled);

        // The first ordinary fight, on the next island, asks for a drag once more, in words.
        m_Play.Click("Close");
        m_Play.AutoplayUntil(() => m_Play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel of the first island");
        m_Play.SailOn();
        m_Play.UntilPlayersTurn();
        var hint = SimpleTutorial.instance!;
        m_Play.Until(() => hint.m_StepTutorial[0].ActiveInHierarchy, "the drag hint of the first ordinary fight");
        Assert.True(hint.Tutorial);
        // A different enemy name shows that this is an ordinary fight and not the guided one
        // again.
        Assert.NotEqual(TutorialLayout.TutorialEnemy, m_Play.Enemies[0].SceneObject.Name);
    }

    [Fact]
    public void Step_four_with_the_gems_at_their_maximum_grants_nothing()
    {
        // A drag before step 0 has come up goes through the guide all the same.
        m_Play.UntilPlayersTurn();
        m_Play.DragToEnemy(0);
        m_Play.Until(() => ShownStep == 1, "step 1");
        PressGotIt(1);
        m_Play.UntilPlayersTurn();
        // Full gems leave the grant no room: the smaller of MaxPa + GemsGranted and MaxPa is
        // MaxPa, so the count must stay as it is while the guide still moves on to step 3.
        m_Play.Gems.m_PA = m_Play.Gems.MaxPa;

        PressGotIt(2);

        Assert.Equal(3, ShownStep);
        Assert.Equal(m_Play.Gems.MaxPa, m_Play.Gems.m_PA);
    }

    [Fact]
    public void The_step_buttons_take_the_keyboard_focus_and_enter_presses_them()
    {
        m_Play.UntilPlayersTurn();
        m_Play.DragToEnemy(0);
        m_Play.Until(() => ShownStep == 1, "step 1");
        // Gives the new step two frames to take the focus before Enter is sent; the same is done
        // for step 2 below.
        m_Play.Frames(2);
        m_Play.Host.PressKey(Key.Enter);
        m_Play.Until(() => ShownStep == 2, "step 2 after Enter");
        m_Play.UntilPlayersTurn();
        m_Play.Frames(2);
        Assert.NotNull(Interfaces.Menu.FocusScope.Front(m_Play.Scene)?.Focused);
        m_Play.Host.PressKey(Key.Enter);
        m_Play.Until(() => ShownStep == 3, "step 3 after Enter");
    }

    [Fact]
    public void An_attack_with_the_keys_moves_the_guide_on_as_the_drag_does()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Until(() => ShownStep == 0, "step 0");
        var life = m_Play.Enemies.Sum(e => e.Life);

        m_Play.Host.PressKey(Key.Enter);

        m_Play.Until(() => ShownStep == 1, "step 1 after an attack with Enter");
        Assert.True(m_Play.Enemies.Sum(e => e.Life) < life || m_Play.Enemies.Count < 2);
        // The hand and the curve belong to step 0, so an attack by key must clear them just as a
        // drag does.
        Assert.False(Guide.m_handIconSpriteRenderer!.SceneObject.ActiveInHierarchy);
        Assert.False(Guide.m_curveLine!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("InventoryButton")]
    [InlineData("RelicListButton")]
    public void A_step_steps_aside_while_the_bag_or_the_relic_list_is_open_and_escape_closes_either_without_pausing(string opener)
    {
        m_Play.UntilPlayersTurn();
        m_Play.DragToEnemy(0);
        m_Play.Until(() => ShownStep == 1, "step 1");
        m_Play.Frames(2);

        m_Play.Click(opener);
        m_Play.Seconds(0.5f);
        // No step is shown, yet step 1 is still active itself: it is hidden through a parent and
        // keeps its state, so it can return when the panel closes.
        Assert.Equal(-1, ShownStep);
        Assert.True(Guide.m_Setp[1].ActiveSelf);
        // The hidden button must not hold the focus, or Enter would still press it behind the open
        // panel. Having no focus at all passes too, since the chain then gives null.
        Assert.NotEqual("GotIt", Interfaces.Menu.FocusScope.Front(m_Play.Scene)?.Focused?.SceneObject.Name);

        // Escape closes the panel rather than pausing the game over it.
        m_Play.Host.PressKey(Key.Escape);
        m_Play.Until(() => ShownStep == 1, "step 1 again once the panel is closed");
        Assert.False(m_Play.Engine.Time.Paused);
    }

    /// <summary>
    /// Waits until the step has a pressable button, which the condition itself stores in ok, then
    /// presses it. While none is found FirstOrDefault gives null and the wait goes on. It does not
    /// wait for the next step to appear; callers do that where they need it.
    /// </summary>
    private void PressGotIt(int step)
    {
        UIButton? ok = null;
        m_Play.Until(() => (ok = Guide.m_Setp[step].GetComponentsInChildren<UIButton>().FirstOrDefault(UiProbe.IsPressable)) is not null,
            "the button of step " + step);
        m_Play.Press(ok!);
    }
}
