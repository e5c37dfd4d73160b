/*
 * Tests the parrot's countdown and its turn in a fight where no enemy has been placed. The
 * constructor switches the parrot on and steps the host once, and the tests then set the countdown
 * by hand and call its turn methods directly.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class CompanionTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    public CompanionTests()
    {
        m_Fight.Parrot.SceneObject.SetActive(true);
        m_Fight.Host.Step();
    }

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void The_countdown_is_drawn_from_the_minimum_up_to_one_below_the_maximum()
    {
        var drawn = new HashSet<int>();
        // With two possible values, 200 draws make missing one of them practically impossible.
        for (var i = 0; i < 200; i++)
        {
            m_Fight.Parrot.ResetTurn();
            drawn.Add(m_Fight.Parrot.CurrentTurn);
        }

        Assert.Equal([2, 3], drawn.Order());
    }

    [Fact]
    public void A_parrot_due_in_a_fight_without_enemies_strikes_nobody_but_draws_a_new_countdown()
    {
        // A countdown of 1 is not yet due, and ActivateTurn leaves it unchanged. Only at 0 does
        // the parrot act and draw again.
        m_Fight.Parrot.CurrentTurn = 1;
        m_Fight.Parrot.ActivateTurn();
        Assert.Equal(1, m_Fight.Parrot.CurrentTurn);

        m_Fight.Parrot.CurrentTurn = 0;
        m_Fight.Parrot.ActivateTurn();

        Assert.InRange(m_Fight.Parrot.CurrentTurn, 2, 3);
        Assert.False(m_Fight.Parrot.m_Animator!.IsTriggerSet("attack"));
    }
}
