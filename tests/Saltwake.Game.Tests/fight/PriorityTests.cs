/*
 * Checks the rule that a tap may only hit an enemy of the highest priority still standing, and the
 * ways around it. Three enemies of priority 1, 2 and 2 are placed before each test, which then
 * either asks CheckPriority directly or taps and drags like a player. A refusal shows in the error
 * message and the markers, and m_CurrentTurn tells whether a turn was spent.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class PriorityTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    /// <summary>
    /// A countdown of 99 keeps the enemies from striking, so changes in life and turn come from the
    /// player's action alone. The order here fixes the indexes that Deckhand and Captain read.
    /// </summary>
    public PriorityTests() => m_Fight.Place(
        TestEnemies.Enemy("Deckhand", priority: 1, nbBeforeAttack: 99),
        TestEnemies.Enemy("Captain", priority: 2, nbBeforeAttack: 99),
        TestEnemies.Enemy("Bosun", priority: 2, nbBeforeAttack: 99));

    private EnnemyClass Deckhand => m_Fight.Fight.m_Ennemy[0];

    private EnnemyClass Captain => m_Fight.Fight.m_Ennemy[1];

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void A_lower_priority_target_is_refused_and_every_higher_enemy_shows_its_marker()
    {
        // 1 is below the Captain's and the Bosun's 2, so both of them are marked and the Deckhand
        // is not.
        Assert.False(m_Fight.Fight.CheckPriority(1));

        Assert.True(m_Fight.Hud.m_Error!.ActiveSelf);
        Assert.Equal([false, true, true], m_Fight.Fight.m_Ennemy.Select(e => e.m_FeedBackPrio!.ActiveSelf));
    }

    [Fact]
    public void The_highest_priority_is_allowed_and_ignoring_priority_allows_every_target()
    {
        Assert.True(m_Fight.Fight.CheckPriority(2));

        m_Fight.Player.CantPrio = true;
        Assert.True(m_Fight.Fight.CheckPriority(Deckhand.m_Priority));

        Assert.All(m_Fight.Fight.m_Ennemy, e => Assert.False(e.m_FeedBackPrio!.ActiveSelf));
        Assert.False(m_Fight.Hud.m_Error!.ActiveSelf);
    }

    [Fact]
    public void A_tap_below_a_higher_priority_is_refused_with_its_log_line_while_a_tap_on_the_highest_lands()
    {
        m_Fight.Tap(Deckhand);

        Assert.Contains("Pas la bonne priorité", m_Fight.Host.Log);
        Assert.Equal(100, Deckhand.Life);
        Assert.True(Captain.m_FeedBackPrio!.ActiveSelf);
        // A refused tap costs no turn: the counters stay at 0 until the tap on the Captain lands.
        Assert.All(m_Fight.Fight.m_Ennemy, e => Assert.Equal(0, e.m_CurrentTurn));

        m_Fight.Tap(Captain);

        Assert.True(Captain.Life < 100);
        Assert.All(m_Fight.Fight.m_Ennemy, e => Assert.Equal(1, e.m_CurrentTurn));
    }

    [Fact]
    public void Dragging_the_aiming_line_onto_a_lower_priority_enemy_attacks_it()
    {
        var at = Deckhand.SceneObject.Position;

        // The drag does not go through the priority refusal: it hits the Deckhand while both
        // enemies of priority 2 still stand.
        m_Fight.Host.DragWorld(m_Fight.DragSourcePosition, at);

        Assert.True(Deckhand.Life < 100);
        // The slash lands where the marker was; the camera's drift moves it a few pixels off the finger.
        Assert.InRange(System.Numerics.Vector2.Distance(at, m_Fight.Effects.TouchPosition), 0f, 10f);
        Assert.All(m_Fight.Fight.m_Ennemy, e => Assert.Equal(1, e.m_CurrentTurn));
        Assert.False(m_Fight.Line.ActiveSelf);
    }

    [Fact]
    public void An_enemy_whose_object_is_gone_no_longer_blocks_a_lower_one()
    {
        // Only the scene objects are destroyed, without a call to RemoveEnnemy, so the check has
        // to cope with enemies that vanish by other means.
        foreach (var higher in m_Fight.Fight.m_Ennemy.Skip(1))
        {
            m_Fight.Scene.Destroy(higher.SceneObject);
        }

        m_Fight.Host.Step();

        Assert.True(m_Fight.Fight.CheckPriority(1));
    }

    [Fact]
    public void The_how_to_play_page_marks_the_enemy_that_a_fight_of_those_two_marks_and_lets_fall_first()
    {
        var picture = m_Fight.Play.Game.m_TutoObject!.GetComponentInChildren<SlideShow>(includeInactive: true)!.m_Slides[1].Find("Picture")!;
        var enemies = ContentLibrary.Load(ShippedContent.Store(), new EngineLog()).Enemies;
        var shown = picture.Children.Where(c => enemies.ContainsKey(c.Name)).ToList();
        // The picture's children carry the content names of the enemies, and the guard is the one
        // at exactly the marker's x. Single throws if the page shows anything but one guard and
        // one guarded enemy, so moving the marker alone breaks this test.
        var marker = picture.Find("Marker")!.LocalPosition.X;
        var guard = shown.Single(c => c.LocalPosition.X == marker).Name;
        var guarded = shown.Single(c => c.Name != guard).Name;

        var placed = m_Fight.Place(enemies[guard], enemies[guarded]);
        var (guardInFight, guardedInFight) = (placed[0], placed[1]);
        m_Fight.Tap(guardedInFight);

        Assert.Equal((true, false), (guardInFight.m_FeedBackPrio!.ActiveSelf, guardedInFight.m_FeedBackPrio!.ActiveSelf));
        Assert.All(placed, e => Assert.Equal(0, e.m_CurrentTurn));
        m_Fight.Tap(guardInFight);
        // The guard's own shield may take the blow; the tap landed all the same, and the turn went on.
        Assert.All(placed, e => Assert.Equal(1, e.m_CurrentTurn));
    }
}
