/*
 * Checks what follows a player's attack: bleeding, the enemies' countdowns, their strikes one
 * after another, and the return of control. Tests place enemies with chosen life and countdown,
 * tap one, then step the clock to just before and just after each expected moment. Cards and enemy
 * colliders are locked while enemies act, so CardsPlayable and Touchable together tell when the
 * next turn can start. PlayTurn waits for that state, while tests of exact timing call Tap and
 * step by hand.
 */
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class TurnTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    private PlayerData Player => m_Fight.Player;

    private bool CardsPlayable => m_Fight.Hud.m_FightCard.All(c => c.Interactable);

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void Due_enemies_act_from_the_last_created_one_second_apart_and_control_returns_a_second_later()
    {
        // Both use the default countdown and are due after one attack. Counted from the tap, B
        // strikes at 1 s, A at 2 s and control returns at 3 s; the steps stop at 0.95, 1.05, 1.95,
        // 2.05, 2.95 and 3.05 s.
        var (a, b) = Pair(TestEnemies.Enemy("A"), TestEnemies.Enemy("B"));

        m_Fight.Tap(a);

        Assert.True(b.m_UISpriteAttack!.ActiveSelf);
        Assert.False(CardsPlayable);
        Assert.False(Touchable(a));
        Assert.Equal(1, m_Fight.Cameras.m_EnemyCamera!.Priority);
        m_Fight.Host.StepSeconds(0.95f);
        Assert.Null(Player.LastMobHurtPlayer);

        m_Fight.Host.StepSeconds(0.1f);
        Assert.Same(b, Player.LastMobHurtPlayer);
        // B has acted and restarts at 0; A keeps its 1 while it waits for its own strike.
        Assert.Equal((1, 0), (a.m_CurrentTurn, b.m_CurrentTurn));
        Assert.False(b.m_UISpriteAttack.ActiveSelf);
        Assert.True(a.m_UISpriteAttack!.ActiveSelf);

        m_Fight.Host.StepSeconds(0.9f);
        Assert.Same(b, Player.LastMobHurtPlayer);
        m_Fight.Host.StepSeconds(0.1f);
        Assert.Same(a, Player.LastMobHurtPlayer);
        Assert.Equal(0, a.m_CurrentTurn);

        m_Fight.Host.StepSeconds(0.9f);
        Assert.False(CardsPlayable);
        m_Fight.Host.StepSeconds(0.1f);
        Assert.True(CardsPlayable);
        Assert.True(Touchable(a) && Touchable(b));
        Assert.Equal((1, 0), (m_Fight.Cameras.m_DefaultCamera!.Priority, m_Fight.Cameras.m_EnemyCamera.Priority));
    }

    [Fact]
    public void When_the_first_attack_kills_the_player_the_next_enemy_does_not_act_and_the_fight_stays_locked()
    {
        // B is created last and so strikes first; 40 damage against 5 life is deadly. The 4 s that
        // follow are longer than the full 3 s sequence of two enemies, so a late strike by A or a
        // late unlock would be caught.
        var (a, b) = Pair(TestEnemies.Enemy("A"), TestEnemies.Enemy("B", damage: 40));
        Player.m_Life = 5;

        m_Fight.Tap(a);
        m_Fight.Host.StepSeconds(4f);

        Assert.True(Player.Life <= 0);
        Assert.Same(b, Player.LastMobHurtPlayer);
        Assert.Equal(1, a.m_CurrentTurn);
        Assert.False(CardsPlayable);
        Assert.False(Touchable(a) || Touchable(b));
    }

    [Theory]
    [InlineData(1, "hit hit hit")]
    [InlineData(3, "- - hit")]
    public void An_enemy_acts_after_as_many_player_attacks_as_its_countdown(int countdown, string expected)
    {
        // The target only takes the blows: 1000 life outlasts three attacks and a countdown of 99
        // never falls due here, so a loss of life comes from the attacker.
        var (target, attacker) = Pair(TestEnemies.Enemy("Target", life: 1000, nbBeforeAttack: 99),
            TestEnemies.Enemy("Attacker", nbBeforeAttack: countdown));

        var turns = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var life = Player.Life;
            PlayTurn(target);
            turns.Add(Player.Life < life ? "hit" : "-");
        }

        Assert.Equal(expected, string.Join(' ', turns));
        Assert.Same(attacker, Player.LastMobHurtPlayer);
    }

    [Fact]
    public void A_stunned_enemy_skips_exactly_one_advance_and_is_unstunned_on_that_turn()
    {
        // With a countdown of 2 the counter goes to 1, stays at 1 on the stunned turn, then
        // reaches 2 and the enemy strikes on the third attack instead of the second.
        var (target, stunned) = Pair(TestEnemies.Enemy("Target", life: 1000, nbBeforeAttack: 99),
            TestEnemies.Enemy("Stunned", nbBeforeAttack: 2));

        PlayTurn(target);
        stunned.m_Stuned = true;
        PlayTurn(target);

        Assert.Equal(1, stunned.m_CurrentTurn);
        Assert.False(stunned.m_Stuned);
        Assert.Null(Player.LastMobHurtPlayer);

        PlayTurn(target);
        Assert.Same(stunned, Player.LastMobHurtPlayer);
    }

    [Fact]
    public void Who_bled_last_turn_loses_a_tenth_of_the_maximum_life_0_3_s_after_the_next_attack()
    {
        var enemies = m_Fight.Place(
            TestEnemies.Enemy("Target", life: 1000, nbBeforeAttack: 99),
            TestEnemies.Enemy("Big", life: 95, nbBeforeAttack: 99),
            TestEnemies.Enemy("Small", life: 9, nbBeforeAttack: 99));
        var (target, big, small) = (enemies[0], enemies[1], enemies[2]);
        // ListBleeds holds who bled this turn, and the loss follows only the attack after that.
        // The first PlayTurn therefore changes nothing and the second tap brings the damage.
        m_Fight.Fight.ListBleeds.Add(big);
        m_Fight.Fight.ListBleeds.Add(small);

        PlayTurn(target);
        Assert.Equal((95, 9), (big.Life, small.Life));

        m_Fight.Tap(target);
        m_Fight.Host.StepSeconds(0.25f);
        Assert.Equal(95, big.Life);
        m_Fight.Host.StepSeconds(0.1f);

        // The tenth is cut to a whole number: 95 / 10 takes 9 and leaves 86, while 9 / 10 takes 0
        // and leaves the small one unhurt.
        Assert.Equal((86, 9), (big.Life, small.Life));
        Assert.True(big.m_BleedAnimation!.ActiveSelf);
        m_Fight.Host.StepSeconds(1.5f);
        PlayTurn(target);
        // The bleeding strikes once; another full turn takes nothing more.
        Assert.Equal(86, big.Life);
    }

    [Fact]
    public void An_enemy_that_bleeds_to_death_while_it_waits_to_act_does_not_strike()
    {
        var (target, bleeder) = Pair(TestEnemies.Enemy("Target", life: 1000, nbBeforeAttack: 99),
            TestEnemies.Enemy("Bleeder"));
        // Only the current life is lowered. A tenth of the maximum of 100 is 10, which kills at
        // 0.3 s, before the strike due at 1 s.
        bleeder.m_Life = 10;
        // Entered directly in the list for the coming attack, which skips the turn of delay that
        // ListBleeds brings.
        m_Fight.Fight.m_BleedNextTurns.Add(bleeder);

        m_Fight.Tap(target);
        m_Fight.Host.StepSeconds(2.5f);

        Assert.False(bleeder.Exists());
        Assert.Null(Player.LastMobHurtPlayer);
        Assert.Equal(100, Player.Life);
        Assert.Equal([target], m_Fight.Fight.m_Ennemy);
    }

    [Fact]
    public void A_zone_attack_hits_the_target_and_its_neighbours_and_advances_the_turn_once()
    {
        var enemies = m_Fight.Place([.. Enumerable.Range(0, 4).Select(i => TestEnemies.Enemy("E" + i, nbBeforeAttack: 99))]);
        m_Fight.Pa.m_MaxPA = 3;
        m_Fight.Pa.m_PA = 3;
        // Arms the zone attack; the next tap carries it out and sets the multiplier back to 1.
        m_Fight.Pa.AttackZone();

        m_Fight.Tap(enemies[1]);
        m_Fight.Host.StepSeconds(0.7f);

        // Index 1 was tapped, so 0 and 2 are hit as neighbours and 3 is out of reach. Three hits
        // still count as one turn.
        Assert.Equal([true, true, true, false], enemies.Select(e => e.Life < 100));
        Assert.All(enemies, e => Assert.Equal(1, e.m_CurrentTurn));
        Assert.Equal(1, m_Fight.Player.PaMultiplicateur);
    }

    [Fact]
    public void A_zone_attack_that_misses_hits_nobody_and_still_ends_the_turn()
    {
        var target = TestEnemies.Enemy("Armoured", nbBeforeAttack: 99);
        // Makes the blow fail on the tapped enemy. The left one has no such setting, yet it is
        // spared too: a miss on the target cancels the whole zone.
        target.m_MinPowerValue = 3;
        var enemies = m_Fight.Place(TestEnemies.Enemy("Left", nbBeforeAttack: 99), target);
        m_Fight.Pa.m_PA = 3;
        m_Fight.Pa.AttackZone();

        m_Fight.Tap(enemies[1]);
        m_Fight.Host.StepSeconds(0.7f);

        Assert.All(enemies, e => Assert.Equal(100, e.Life));
        Assert.All(enemies, e => Assert.Equal(1, e.m_CurrentTurn));
    }

    [Fact]
    public void The_last_enemies_killed_by_one_zone_attack_end_the_wave_once()
    {
        var treasure = new FakeTreasureStep();
        m_Fight.Fight.TreasureStep = treasure;
        m_Fight.Fight.m_NbTable = 1;
        var (a, b) = Pair(TestEnemies.Enemy("A", nbBeforeAttack: 99), TestEnemies.Enemy("B", nbBeforeAttack: 99));
        a.m_Life = 1;
        b.m_Life = 1;
        m_Fight.Pa.m_PA = 3;
        m_Fight.Pa.AttackZone();

        m_Fight.Tap(a);
        m_Fight.Host.StepSeconds(0.8f);

        Assert.Empty(m_Fight.Fight.m_Ennemy);
        // Two deaths in one blow must report the end of the wave once; a second InitTreasur in the
        // list would fail here.
        Assert.Equal(["InitTreasur"], treasure.Calls);
    }

    [Fact]
    public void The_parrot_strikes_a_random_enemy_every_two_or_three_player_turns_without_advancing_the_turn()
    {
        // Without critical hits the player's own damage stays low enough to tell apart from a turn
        // with the parrot's strike added.
        m_Fight.Player.m_Crit = 0;
        m_Fight.Parrot.SceneObject.SetActive(true);
        var enemy = m_Fight.Place(TestEnemies.Enemy("Kraken arm", life: 100000, nbBeforeAttack: 999))[0];
        m_Fight.Parrot.StartFight();

        var strikes = new List<int>();
        var losses = new List<(bool Struck, int Loss)>();
        for (var turn = 1; turn <= 14; turn++)
        {
            var life = enemy.Life;
            m_Fight.Tap(enemy);
            var struck = m_Fight.Play.Saw(() => m_Fight.Parrot.m_Animator!.CurrentState == "attack", 1.7f);
            if (struck)
            {
                strikes.Add(turn);
            }

            losses.Add((struck, life - enemy.Life));
        }

        // With a gap of at most three turns the strikes come no later than turns 3, 6, 9 and 12,
        // so 14 turns hold at least four.
        Assert.True(strikes.Count >= 4);
        Assert.InRange(strikes[0], 2, 3);
        Assert.All(strikes.Zip(strikes.Skip(1), (x, y) => y - x), gap => Assert.InRange(gap, 2, 3));
        var playerAlone = losses.Where(l => !l.Struck).Max(l => l.Loss);
        Assert.All(losses.Where(l => l.Struck), l => Assert.True(l.Loss > playerAlone, "the parrot's strike lands on top of the player's"));
        // Fourteen taps, fourteen advances: the parrot's strikes add none.
        Assert.Equal(14, enemy.m_CurrentTurn);
    }

    private (EnnemyClass First, EnnemyClass Second) Pair(EnnemyClass first, EnnemyClass second)
    {
        var placed = m_Fight.Place(first, second);
        return (placed[0], placed[1]);
    }

    /// <summary>One player attack, then long enough for any enemy sequence to hand control back.</summary>
    private void PlayTurn(EnnemyClass target)
    {
        m_Fight.Tap(target);
        // The target must survive the attack, since its collider is part of the condition.
        m_Fight.Host.StepUntil(() => CardsPlayable && Touchable(target), 5f);
    }

    private static bool Touchable(EnnemyClass enemy) => enemy.GetComponent<Collider2D>()!.Enabled;
}
