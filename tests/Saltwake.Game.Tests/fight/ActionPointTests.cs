/*
 * Checks the gems that pay for the captain's boosts, zone attack and shield, all handled by
 * PAManager. Each test sets or earns gems, spends them through the manager, and then reads the
 * effect on the player's multiplier or defense, the visual effects and the reported missions.
 * xUnit creates the class anew for each test case, so the fight and the mission log are never
 * shared, and Dispose closes the fight afterwards.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class ActionPointTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();
    private readonly MissionLog m_Missions = new();

    public ActionPointTests()
    {
        MissionReports.Listen(m_Fight.Host.Engine, m_Missions);
        m_Fight.Host.Step();
    }

    private ActionPoint.PAManager Pa => m_Fight.Pa;

    public void Dispose() => m_Fight.Dispose();

    /// <summary>
    /// Each boost costs one gem and doubles the multiplier, so three give 2 * 2 * 2 = 8 and use up
    /// the three gems. The power index trails the level by one, running from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 0, 2)]
    [InlineData(2, 4, 2, 1, 1)]
    [InlineData(3, 8, 3, 2, 0)]
    public void Boosts_in_a_row_double_the_next_attack_each_time_and_the_third_makes_it_a_zone_attack(
        int boosts, int multiplier, int level, int power, int gemsLeft)
    {
        Pa.m_MaxPA = 3;
        Pa.m_PA = 3;

        for (var i = 0; i < boosts; i++)
        {
            Pa.BuffAttaque();
        }

        Assert.Equal(multiplier, m_Fight.Player.PaMultiplicateur);
        Assert.Equal(level, Pa.PaNumberAttackIndex);
        Assert.Equal(power, Pa.CurrentIDPower);
        Assert.Equal(gemsLeft, Pa.GetActionPoint);
        Assert.True(Pa.m_buff);
        Assert.True(Pa.m_BuffUiPlayer[0].ActiveSelf);
        // Only the effect of the latest level may be lit; the effects of earlier boosts have to go
        // out.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == boosts - 1), Pa.m_FxPlayer.Select(fx => fx.ActiveSelf));
        Assert.True(m_Fight.PlayerAnim.IsTriggerSet("powerup"));
        Assert.Equal(boosts, m_Missions.Reports.Count(r => r == (GameEvent.Sort, Scene.Fight, StatID.attaqueBuff)));
    }

    /// <summary>
    /// The level before the boost picks the shake time: 0.3, 0.6, 0.8 or 1 second for levels 0 to
    /// 3, and 0.3 again beyond them.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, -1)]
    [InlineData(1, 0.6f, 1)]
    [InlineData(2, 0.8f, 2)]
    [InlineData(3, 1.0f, 3)]
    [InlineData(4, 0.3f, -1)]
    public void A_boost_shakes_the_fight_views_for_its_level_and_sets_the_power_of_levels_one_to_three(
        int levelBefore, float duration, int power)
    {
        Pa.m_PA = 1;
        Pa.m_PaNumberAttackIndex = levelBefore;
        // Starts at -1, a value no boost sets, so that levels 0 and 4 can be seen to leave the
        // power untouched.
        Pa.m_CurrentIDPower = -1;

        Pa.BuffAttaque();
        // Checked 0.05 seconds before the expected end, and again 0.05 seconds after it, which
        // pins the duration from both sides.
        m_Fight.Host.StepSeconds(duration - 0.05f);

        Assert.Equal(power, Pa.CurrentIDPower);
        var views = new[] { m_Fight.Cameras.m_DefaultCamera!, m_Fight.Cameras.m_EnemyCamera!, m_Fight.Cameras.m_PirateCamera! };
        Assert.All(views, v => Assert.Equal((2f, 0.5f), (v.AmplitudeGain, v.FrequencyGain)));
        m_Fight.Host.StepSeconds(0.1f);
        Assert.All(views, v => Assert.Equal(0f, v.AmplitudeGain));
    }

    [Fact]
    public void Without_enough_gems_the_boost_and_the_shield_do_nothing_and_one_gem_buys_a_boost_only()
    {
        Pa.BuffAttaque();
        Pa.BuffDefense();
        Assert.Equal((1, 0, false), (m_Fight.Player.PaMultiplicateur, m_Fight.Player.Defense, Pa.m_buff));
        Assert.Empty(m_Missions.Reports);

        // A boost costs one gem and a shield two, so with a single gem the shield is refused and
        // the gem is kept.
        Pa.m_PA = 1;
        Pa.BuffDefense();
        Assert.Equal((0, 1), (m_Fight.Player.Defense, Pa.GetActionPoint));

        Pa.BuffAttaque();
        Assert.Equal((2, 0), (m_Fight.Player.PaMultiplicateur, Pa.GetActionPoint));
    }

    [Fact]
    public void A_zone_attack_after_one_boost_takes_three_gems_and_quadruples_the_attack()
    {
        Pa.m_MaxPA = 4;
        Pa.m_PA = 4;

        // The boost takes one gem and the zone attack the other three. The zone attack doubles the
        // multiplier once more, from 2 to 4, and raises the level to 2, but jumps straight to the
        // highest power, 2.
        Pa.BuffAttaque();
        Pa.AttackZone();

        Assert.Equal(4, m_Fight.Player.PaMultiplicateur);
        Assert.Equal((2, 2, 0), (Pa.PaNumberAttackIndex, Pa.CurrentIDPower, Pa.GetActionPoint));
        Assert.True(Pa.m_FxPlayer[2].ActiveSelf);
        Assert.Contains((GameEvent.Sort, Scene.Fight, (StatID?)StatID.attaqueZone), m_Missions.Reports);

        Pa.ResetBuff();
        Assert.Equal(1, m_Fight.Player.PaMultiplicateur);
        Assert.Equal((0, 0, false), (Pa.PaNumberAttackIndex, Pa.CurrentIDPower, Pa.m_buff));
        Assert.All(Pa.m_FxPlayer, fx => Assert.False(fx.ActiveSelf));
        Assert.False(Pa.m_BuffUiPlayer[0].ActiveSelf);
    }

    [Fact]
    public void The_shield_adds_forty_defense_until_it_is_dropped_and_its_effect_goes_a_second_later()
    {
        Pa.m_PA = 2;

        Pa.BuffDefense();

        Assert.Equal((40, 0), (m_Fight.Player.Defense, Pa.GetActionPoint));
        Assert.True(Pa.m_FxShield!.ActiveSelf);
        Assert.True(Pa.m_BuffUiPlayer[1].ActiveSelf);
        Assert.True(m_Fight.PlayerAnim.IsTriggerSet("shield"));
        Assert.Equal([(GameEvent.Sort, Scene.Fight, StatID.shieldUse)], m_Missions.Reports);

        // Defense and the buff icon drop at once, while the shield effect stays lit for about a
        // second, as the checks at 0.9 and 1.1 seconds show.
        Pa.ResetDefense();

        Assert.Equal(0, m_Fight.Player.Defense);
        Assert.False(Pa.m_BuffUiPlayer[1].ActiveSelf);
        Assert.True(Pa.m_AnimFxShield!.IsTriggerSet("block"));
        m_Fight.Host.StepSeconds(0.9f);
        Assert.True(Pa.m_FxShield.ActiveSelf);
        m_Fight.Host.StepSeconds(0.2f);
        Assert.False(Pa.m_FxShield.ActiveSelf);
    }

    [Fact]
    public void A_plain_attack_earns_a_gem_up_to_the_maximum_and_a_boosted_one_earns_nothing()
    {
        // With 1000 life and 99 turns before it acts, the crab neither dies nor strikes back
        // during the five attacks.
        var crab = m_Fight.Place(TestEnemies.Enemy("Crab", life: 1000, nbBeforeAttack: 99))[0];

        var gems = new List<int>();
        void Attack()
        {
            m_Fight.Tap(crab);
            m_Fight.Host.StepSeconds(1.1f);
            gems.Add(Pa.GetActionPoint);
        }

        Attack();
        Attack();
        Attack();
        Pa.BuffAttaque();
        Attack();
        Attack();

        // Two plain attacks fill the row of 2 and the third adds nothing. The boost spends one gem
        // and its attack earns none, leaving 1, and the next plain attack earns again.
        Assert.Equal([1, 2, 2, 1, 2], gems);
    }

    [Fact]
    public void Gems_grow_only_below_the_maximum_and_the_maximum_grows_with_won_gems()
    {
        Pa.InCreasePa(2);
        Assert.Equal(2, Pa.GetActionPoint);
        Pa.InCreasePa(1);
        Assert.Equal(2, Pa.GetActionPoint);

        // One gem held and the guide's two: the row holds two, not three.
        Pa.DecreasePa(1);
        Pa.InCreasePa(2);
        Assert.Equal(2, Pa.GetActionPoint);

        // The maximum goes from 2 to 2 + 1 + 2 = 5. The gems held stay at 2, which is why taking
        // one away leaves 1.
        Pa.WinGem();
        Pa.AddGem(2);
        Assert.Equal(5, Pa.MaxPa);

        Pa.DecreasePa(1);
        Assert.Equal(1, Pa.GetActionPoint);
        // Taking a gem from an emptied row leaves 0, never a negative count.
        Pa.ResetPa();
        Pa.DecreasePa(1);
        Assert.Equal((0, 1, 0), (Pa.GetActionPoint, Pa.GetAttackCost, Pa.PaNumberAttackIndex));
    }
}
