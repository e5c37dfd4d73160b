/*
 * Checks the player's numbers: life and its cap, gold, attack damage, critical and dodge rolls,
 * and blindness. Tests of plain property rules build a bare PlayerData and set the m_ fields as a
 * starting state, then go through the property under test. Tests that need a weapon, labels,
 * mission reports or a companion use CharactersOnIsland, where values derived from the modifiers
 * are read after Host.Step has run a frame.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

[Collection(GamePlay.Collection)]
public sealed class PlayerCharacterTests
{
    /// <summary>
    /// The setter clamps at the top only: 150 is stored as 100, while -5 stays -5. Code that reads
    /// Life must therefore cope with negative values.
    /// </summary>
    [Theory]
    [InlineData(150, 100)]
    [InlineData(100, 100)]
    [InlineData(-5, -5)]
    public void Life_is_capped_at_the_maximum_and_has_no_lower_bound(int set, int stored)
    {
        var player = new PlayerData { m_Life = 50, m_MaxLife = 100 };

        player.Life = set;

        Assert.Equal(stored, player.Life);
    }

    /// <summary>
    /// Life starts at 80 of 100. A new maximum of 50 pulls life down to 50, while 120 leaves it at
    /// 80, so raising the maximum does not heal.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(120, 80)]
    public void Lowering_the_maximum_below_the_life_lowers_the_life_and_raising_it_does_not(int newMax, int life)
    {
        var player = new PlayerData { m_Life = 80, m_MaxLife = 100 };

        player.MaxLife = newMax;

        Assert.Equal((newMax, life), (player.MaxLife, player.Life));
    }

    [Fact]
    public void Percent_life_is_exactly_100_only_at_full_life()
    {
        var player = new PlayerData { m_Life = 55, m_MaxLife = 55 };
        Assert.Equal(100f, player.PercentLife);

        // One point below the full 55 is about 98.2 percent, which must not be rounded up to 100.
        player.Life = 54;
        Assert.True(player.PercentLife < 100f);
    }

    [Fact]
    public void Every_change_of_gold_records_its_gain_or_loss()
    {
        var player = new PlayerData { m_Coin = 100 };

        player.Coin = 130;
        Assert.Equal((130, 30), (player.Coin, player.LastGain));

        // LastGain is the signed difference of the latest change alone: 90 - 130 gives -40, and
        // the earlier gain of 30 is replaced, not added to.
        player.Coin = 90;
        Assert.Equal((90, -40), (player.Coin, player.LastGain));
    }

    [Fact]
    public void Each_frame_the_weapon_damage_and_the_texts_follow_the_modifiers()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var player = fixture.Player;
        player.Multiplicateur = 2;
        player.PaMultiplicateur = 4;
        player.PassiveAttaque = 3;
        player.m_MaxLife = 60;
        player.m_Life = 50;

        fixture.Host.Step();

        // Both multipliers apply before the passive bonus is added: 10 * 2 * 4 + 3 = 83. The label
        // shows 85 to 115 percent of that with fractions dropped, so 70.55 and 95.45 read as 70
        // and 95.
        Assert.Equal(83f, player.CurrentAttack);
        Assert.Equal("70 - 95", player.m_UIAttack!.Text);
        Assert.Equal("50 / 60", player.m_UILife!.Text);
        Assert.Equal(83, fixture.Weapon.Damage);
        // The base damage must survive the frame. If the boosted 83 were written over it, the
        // multipliers would compound on the next frame.
        Assert.Equal(10, fixture.Weapon.DefaultDamage);
        // GetCurrentAttack leaves out PaMultiplicateur: 10 * 2 + 3 = 23.
        Assert.Equal(23, player.GetCurrentAttack());
    }

    [Fact]
    public void The_texts_follow_every_change_from_frame_to_frame_and_win_back_a_label_written_over()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var player = fixture.Player;
        player.m_MaxLife = 60;
        player.m_Life = 50;
        fixture.Host.Step();

        player.m_Life = 42;
        fixture.Host.Step();
        Assert.Equal("42 / 60", player.m_UILife!.Text);

        player.m_MaxLife = 80;
        fixture.Host.Step();
        Assert.Equal("42 / 80", player.m_UILife.Text);

        // With no multiplier raised, the attack is 10 + 30 = 40, and 85 to 115 percent of 40 gives
        // 34 to 46.
        player.PassiveAttaque = 30;
        fixture.Host.Step();
        Assert.Equal("34 - 46", player.m_UIAttack!.Text);

        // No player value changes here, so the texts return only if the frame compares or rewrites
        // the labels themselves, not just the numbers behind them.
        player.m_UILife.Text = "";
        player.m_UIAttack.Text = "";
        fixture.Host.Step();
        Assert.Equal(("42 / 80", "34 - 46"), (player.m_UILife.Text, player.m_UIAttack.Text));
    }

    /// <summary>
    /// The player's and the weapon's critical chances add up, so 60 + 40 makes every roll succeed.
    /// Chances of 0 and 100 keep the results certain although the rolls are random.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(100, 0, 100, true, true)]
    [InlineData(60, 40, 0, true, false)]
    public void Critical_and_dodge_rolls_at_the_bounds_and_each_success_is_reported(int crit, int weaponCrit,
        int dodge, bool alwaysCrit, bool alwaysDodge)
    {
        using var fixture = new CharactersOnIsland();
        var player = fixture.Player;
        player.Crit = crit;
        player.Esquive = dodge;
        fixture.Weapon.WeaponCritic = weaponCrit;

        // Each successful roll also sends a mission report, so the rolls are counted once and the
        // totals kept for the comparison below.
        var crits = Enumerable.Range(0, 200).Count(_ => player.HasCrit());
        var dodges = Enumerable.Range(0, 200).Count(_ => player.HasEsquive());

        Assert.Equal(alwaysCrit ? 200 : 0, crits);
        Assert.Equal(alwaysDodge ? 200 : 0, dodges);
        Assert.Equal(crits, fixture.Missions.Count(GameEvent.PlayerAttack, StatID.crit));
        Assert.Equal(dodges, fixture.Missions.Count(GameEvent.MobAttack, StatID.esquive));
    }

    [Fact]
    public void The_companion_counts_only_while_the_parrot_is_shown()
    {
        using var fixture = new CharactersOnIsland();
        var companion = fixture.Player.m_Companion!;
        var parrot = companion.SceneObject;
        parrot.SetActive(false);

        // The Companion property depends on the parrot being active, while GetCompanion returns
        // its scene object even when hidden.
        Assert.Null(fixture.Player.Companion);
        Assert.Same(parrot, fixture.Player.GetCompanion());

        parrot.SetActive(true);
        Assert.Same(companion, fixture.Player.Companion);
    }

    [Fact]
    public void Blindness_is_the_effect_the_player_can_be_affected_by_and_rid_of()
    {
        var player = new PlayerData { m_IsBlind = true };

        Assert.True(player.IsAffected(Effect.Blind));
        player.RemoveEffect(Effect.Blind);

        Assert.False(player.IsAffected(Effect.Blind));
        Assert.False(player.IsBlind);
    }
}
