/*
 * Checks how an enemy behaves in a fight: the values it rolls when spawned, the texts it shows,
 * which attacks reach it and how it dies. Each test builds its own CharactersOnIsland, sets player
 * or action point values, and spawns an enemy whose configure callback edits the template before
 * the rolls are made. It then attacks through TapWorld, which applies the hit test, or calls
 * AttackEnnemy directly, which skips it. Damage is random, so lives are checked as ranges: 10
 * damage takes 8 to 11, which fits 15 percent either way, rounded down.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. The tests read static instances such as
/// StatManager.instance, which a scene running beside them could replace.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class EnemyCharacterTests
{
    /// <summary>
    /// A template value of 3 gives 2 or 3, and 0 is raised to 1, so an enemy never starts without a
    /// turn to wait. The template value itself stays readable in m_InitAttack.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 3 })]
    [InlineData(0, new[] { 1 })]
    public void The_countdown_is_rolled_around_the_template_value(int template, int[] possible)
    {
        using var fixture = new CharactersOnIsland();

        // Forty spawns give both possible rolls room to appear, since the check wants the exact
        // set and not just values inside it.
        var rolled = Enumerable.Range(0, 40).Select(_ => fixture.Spawn(countdown: template)).ToList();

        Assert.Equal(possible, rolled.Select(e => e.NbBeforeAttack).Distinct().Order());
        Assert.All(rolled, e => Assert.Equal(template, e.m_InitAttack));
    }

    /// <summary>
    /// Growth compounds per level and drops the fraction: at level 2 with 10 percent, 100 life
    /// becomes 121 and 10 damage becomes 12 (from 12.1). Difficulty raises damage only: 20 percent
    /// turns 7 into 8 (from 8.4) while life stays 50.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 100, 7, 0, 100, 7)]
    [InlineData(2, 10f, 100, 10, 0, 121, 12)]
    [InlineData(0, 0f, 50, 7, 20, 50, 8)]
    public void Life_and_damage_grow_with_the_level_and_the_difficulty(int level, float percent, int life, int damage,
        int difficulty, int expectedLife, int expectedDamage)
    {
        using var fixture = new CharactersOnIsland(level: level);
        // Must be set before the spawn, because the enemy's damage is worked out while Spawn runs.
        fixture.Player.DifficultyEnnemi = difficulty;

        var enemy = fixture.Spawn(life: life, damage: damage, configure: (e, _) =>
        {
            e.m_LifePercent = percent;
            e.m_AttackPercent = percent;
        });

        Assert.Equal((expectedLife, expectedLife), (enemy.Life, enemy.MaxLife));
        Assert.Equal((expectedDamage, expectedDamage), (enemy.SkillManager!.Damage, enemy.SkillManager.InitDamage));
        Assert.Equal(expectedLife.ToString(System.Globalization.CultureInfo.InvariantCulture), enemy.m_UiLife!.Text);
    }

    /// <summary>
    /// For 8 damage the bounds are 6.8 and 9.2, shown without their fractions as 6 and 9.
    /// </summary>
    [Fact]
    public void The_damage_text_shows_the_hit_range()
    {
        using var fixture = new CharactersOnIsland();

        var enemy = fixture.Spawn(damage: 8);

        Assert.Equal("6 - 9", enemy.m_UiAttack!.Text);
    }

    [Fact]
    public void The_life_and_damage_texts_follow_their_numbers_from_frame_to_frame()
    {
        using var fixture = new CharactersOnIsland();
        var enemy = fixture.Spawn(life: 50, damage: 8);

        enemy.m_Life = 37;
        fixture.Host.Step();
        Assert.Equal("37", enemy.m_UiLife!.Text);

        enemy.SkillManager!.Damage = 20;
        fixture.Host.Step();
        Assert.Equal("17 - 23", enemy.m_UiAttack!.Text);

        // The number has not changed here, only the text was wiped, so a refresh that reacted just
        // to a changed life would fail this step.
        enemy.m_UiLife.Text = "";
        fixture.Host.Step();
        Assert.Equal("37", enemy.m_UiLife.Text);
    }

    /// <summary>
    /// The shield is a Defense value far above any hit in these tests. The first hit sets it to 0
    /// whatever its size, so nothing is left to absorb the second.
    /// </summary>
    [Fact]
    public void A_shield_absorbs_one_whole_hit_and_breaks()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var enemy = fixture.Spawn(life: 100, configure: (_, s) => s.m_BeginWithShield = true);
        Assert.Equal(10000000, enemy.Defense);
        Assert.True(enemy.m_Shield!.ActiveSelf);
        Assert.True(enemy.AnimController!.IsTriggerSet("Heal"));

        fixture.Host.TapWorld(enemy.SceneObject.Position);

        Assert.Equal(100, enemy.Life);
        Assert.Equal(0, enemy.Defense);
        Assert.True(enemy.m_ShieldAnim!.IsTriggerSet("block"));
        Assert.Equal(1, fixture.Missions.Count(GameEvent.PlayerAttack, StatID.shieldBreak));
        // Defense is gone at once, but the shield object stays visible for the block animation and
        // is hidden about a second later.
        Assert.True(enemy.m_Shield.ActiveSelf);
        fixture.Host.StepSeconds(1.1f);
        Assert.False(enemy.m_Shield.ActiveSelf);

        // The first tap used up the player's turn, so the second has to wait until the turn comes
        // back.
        fixture.Play.UntilPlayersTurn();
        fixture.Host.TapWorld(enemy.SceneObject.Position);
        Assert.InRange(enemy.Life, 89, 92);
    }

    /// <summary>
    /// One row per outcome: a clean hit, too little power, a certain dodge, and a blind player. Too
    /// little power is the one failure that is not reported as MissAttq.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, false)]
    [InlineData(2, 0, false, false, false)]
    [InlineData(0, 100, false, false, true)]
    [InlineData(0, 0, true, false, true)]
    public void A_tap_connects_unless_the_player_is_blind_lacks_power_or_the_enemy_dodges(int minPower, int dodge,
        bool blind, bool hits, bool reportsMiss)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        // With a chance of 100 each hit stuns, so CurrentTurn tells whether the weapon effect was
        // applied.
        fixture.Weapon.m_EffetName = "Stuned";
        fixture.Weapon.m_PourcentageEffet = 100;
        fixture.Player.IsBlind = blind;
        // A countdown of 3 rolls to 2 or 3, so a single advance cannot reach the enemy's attack,
        // which would put CurrentTurn back to 0.
        var enemy = fixture.Spawn(life: 100, countdown: 3, configure: (e, _) =>
        {
            e.m_MinPowerValue = minPower;
            e.m_PourcentageEsquive = dodge;
        });

        fixture.Host.TapWorld(enemy.SceneObject.Position);

        Assert.Equal(hits, enemy.Life < 100);
        // The stun costs the enemy the advance the attack brings: its counter stays where it was.
        Assert.Equal(hits ? 0 : 1, enemy.CurrentTurn);
        Assert.Equal("", fixture.WeaponSkills.m_OverrideWeapon);
        // Blindness lasts for one attack: the last row starts blind and must end seeing.
        Assert.False(fixture.Player.IsBlind);
        Assert.True(fixture.BodyTook("attack"));
        Assert.Equal(reportsMiss ? 1 : 0, fixture.Missions.Count(GameEvent.PlayerAttack, StatID.MissAttq));
    }

    /// <summary>
    /// The Captain's priority of 2 outranks the Deckhand's 1, so the Deckhand may be tapped only
    /// when CantPrio is set.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_tap_on_an_enemy_below_another_priority_is_refused_unless_priority_is_ignored(bool cantPrio, bool hits)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        fixture.Player.CantPrio = cantPrio;
        var deckhand = fixture.Spawn("Deckhand", life: 100, countdown: 3, configure: (e, _) => e.m_Priority = 1, slot: 0);
        fixture.Spawn("Captain", life: 100, countdown: 3, configure: (e, _) => e.m_Priority = 2, slot: 1);

        fixture.Host.TapWorld(deckhand.SceneObject.Position);

        Assert.Equal(hits, deckhand.Life < 100);
        Assert.Equal(!hits, fixture.Log.Contains("Pas la bonne priorité"));
        // A refused tap is not an attack: it earns no action point and does not move the enemy's
        // counter, so the player can choose again.
        Assert.Equal(hits ? 1 : 0, fixture.Points!.m_PA);
        Assert.Equal(hits ? 1 : 0, deckhand.CurrentTurn);
    }

    /// <summary>
    /// One boost is not enough for a minimum power of 2, so the attack is spent as a miss. It still
    /// uses up the boost and advances the enemy.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_enemy_with_minimum_power_two_is_hit_only_after_two_attack_boosts(int boosts, bool hits)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var points = fixture.Points!;
        points.m_MaxPA = 5;
        points.m_PA = 2;
        var enemy = fixture.Spawn(life: 100, countdown: 3, configure: (e, _) => e.m_MinPowerValue = 2, slot: 0);
        for (var i = 0; i < boosts; i++)
        {
            points.BuffAttaque();
        }

        fixture.Host.Step();
        fixture.Host.TapWorld(enemy.SceneObject.Position);

        // Two boosts double the damage twice: 40 hits for 34 to 46.
        Assert.Equal(hits, enemy.Life is >= 54 and <= 66);
        Assert.Equal(!hits, enemy.Life == 100);
        // A miss places a copy of the marker under the effects object, at the enemy's floating
        // text position.
        var misses = fixture.Effects!.SceneObject.Children.Where(c => c.Name == "Miss").ToList();
        Assert.Equal(hits ? 0 : 1, misses.Count);
        Assert.All(misses, m => Assert.Equal(enemy.FloatTextPosition!.Position, m.Position));
        // Each boost costs one point, and only an unboosted attack earns one: from 2 points, no
        // boost ends at 3, one at 1 and two at 0.
        Assert.Equal(boosts == 0 ? 3 : 2 - boosts, points.m_PA);
        Assert.Equal((1, false), (fixture.Player.PaMultiplicateur, points.m_buff));
        Assert.Equal(1, enemy.CurrentTurn);
    }

    /// <summary>
    /// The tap on slot 1 reaches slots 0 to 2 and leaves slot 3 alone. The hits take 17 to 23, the
    /// range for 20, twice the weapon's damage.
    /// </summary>
    [Fact]
    public void A_zone_tap_hits_the_target_and_its_neighbours_after_the_slash()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var points = fixture.Points!;
        points.m_PA = 3;
        points.m_MaxPA = 3;
        var enemies = Enumerable.Range(0, 4).Select(slot => fixture.Spawn(life: 100, countdown: 5, slot: slot)).ToList();
        points.AttackZone();
        fixture.Host.Step();

        fixture.Host.TapWorld(enemies[1].SceneObject.Position);

        Assert.True(fixture.BodyTook("slash"));
        // Damage waits for the slash animation. Until then the colliders are off, so no enemy can
        // be tapped a second time.
        Assert.All(enemies, e => Assert.Equal(100, e.Life));
        Assert.All(enemies, e => Assert.False(e.GetComponent<BoxCollider2D>()!.Enabled));

        fixture.Host.StepSeconds(0.6f);

        Assert.All(enemies.Take(3), e => Assert.InRange(e.Life, 77, 83));
        Assert.Equal(100, enemies[3].Life);
        // The turn passes for the whole fight, so the enemy outside the zone advances as well.
        Assert.All(enemies, e => Assert.Equal(1, e.CurrentTurn));
        Assert.Equal(1, fixture.Player.PaMultiplicateur);
    }

    [Fact]
    public void The_drag_attack_skips_the_hit_test()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        // Either setting alone would make a tap fail, so a loss of life proves that AttackEnnemy
        // consults neither.
        var enemy = fixture.Spawn(life: 100, configure: (e, _) =>
        {
            e.m_MinPowerValue = 2;
            e.m_PourcentageEsquive = 100;
        });

        enemy.AttackEnnemy();

        Assert.InRange(enemy.Life, 89, 92);
        Assert.True(enemy.AnimController!.IsTriggerSet("touched"));
        Assert.True(fixture.BodyTook("attack"));
    }

    /// <summary>
    /// Blindness is checked on the drag path too, unlike dodge and minimum power. The miss still
    /// counts as the player's attack, so the enemy advances.
    /// </summary>
    [Fact]
    public void A_blind_player_dragging_onto_an_enemy_misses_and_sees_again()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var enemy = fixture.Spawn(life: 100, countdown: 3, slot: 0);
        fixture.Player.IsBlind = true;

        enemy.AttackEnnemy();

        Assert.Equal(100, enemy.Life);
        Assert.False(fixture.Player.IsBlind);
        Assert.True(fixture.Effects!.m_AnimBlindness!.IsTriggerSet("unblind"));
        Assert.Equal(1, enemy.CurrentTurn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_is_processed_once_and_only_a_final_boss_stays(bool dontDestroy)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 1000);
        var enemy = fixture.Spawn(configure: (e, _) =>
        {
            e.m_IDEnnemy = StatID.crabe;
            e.m_DontDestroyOnDie = dontDestroy;
        });

        fixture.Host.TapWorld(enemy.SceneObject.Position);
        // Several frames pass with the enemy at 0 life, so a death handled again on a later frame
        // would show up as a second report or a higher statistic.
        fixture.Host.Step(5);

        Assert.False(enemy.m_IsAlive);
        Assert.Equal(0, enemy.Life);
        Assert.Equal(1, fixture.Missions.Count(GameEvent.MobDeath, StatID.crabe));
        Assert.Equal(1, StatManager.instance!.GetStatValue(StatID.crabe));
        Assert.True(enemy.AnimController!.IsTriggerSet("dead"));
        Assert.True(enemy.m_UISpriteAttack!.GetComponent<Animator>()!.IsTriggerSet("Dead"));
        Assert.True(enemy.m_DeathSprite!.ActiveSelf);
        Assert.False(enemy.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal("0", enemy.m_UiNbBeforeAttack!.Text);
        Assert.Equal(dontDestroy, enemy.m_endboss);

        // The dead enemy is removed about a second after dying, unless m_DontDestroyOnDie keeps it
        // in the scene.
        fixture.Host.StepSeconds(1.1f);
        Assert.Equal(dontDestroy, enemy.Exists());
    }

    [Fact]
    public void A_new_enemy_shows_its_turns_left_before_the_first_turn_advance()
    {
        using var fixture = new CharactersOnIsland();
        var enemy = fixture.Spawn(damage: 10);
        fixture.Host.Step();

        Assert.Equal(enemy.NbBeforeAttack.ToString(System.Globalization.CultureInfo.InvariantCulture), enemy.m_UiNbBeforeAttack!.Text);
    }

    /// <summary>
    /// CheckIfCanAttack is more than a query: it moves the counter on and returns true on the turn
    /// the countdown is reached. PlayChrono then updates the warning icon and ends a stun, so the
    /// two are called in that order each turn.
    /// </summary>
    [Fact]
    public void The_countdown_advances_unless_stunned_and_warns_one_turn_ahead()
    {
        using var fixture = new CharactersOnIsland();
        fixture.Player.m_Life = fixture.Player.m_MaxLife = 100;
        var enemy = fixture.Spawn(damage: 10);
        // Replaces the rolled value, so that the turns can be counted exactly.
        enemy.m_NbBeforeAttack = 3;

        Assert.False(enemy.CheckIfCanAttack());
        enemy.PlayChrono();
        Assert.False(enemy.UI_AttackICON!.ActiveSelf);

        Assert.False(enemy.CheckIfCanAttack());
        enemy.PlayChrono();
        Assert.True(enemy.UI_AttackICON.ActiveSelf);
        Assert.True(enemy.m_AnimChrono!.IsTriggerSet("Chrono"));

        // The stunned turn leaves the counter at 2 of 3, which delays the attack by one turn.
        enemy.Stuned = true;
        Assert.False(enemy.CheckIfCanAttack());
        Assert.Equal(2, enemy.CurrentTurn);
        enemy.PlayChrono();
        Assert.False(enemy.Stuned);

        Assert.True(enemy.CheckIfCanAttack());
        enemy.Attack();

        Assert.InRange(fixture.Player.Life, 89, 92);
        Assert.Equal(0, enemy.CurrentTurn);
        Assert.Equal("3", enemy.m_UiNbBeforeAttack!.Text);
    }

    /// <summary>
    /// The body's collider depends on the state of both tentacles and of the body itself, so each
    /// condition is changed in turn, with a frame after it.
    /// </summary>
    [Fact]
    public void The_kraken_body_can_be_touched_only_once_both_tentacles_are_dead()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var tentacle = CharactersOnIsland.EnemyTemplate("Tentacle", life: 30);
        tentacle.SceneObject.Position = new Vector2(0, 40);
        var kraken = CharactersOnIsland.EnemyTemplate("Kraken", life: 200, configure: (e, _) => e.m_Type = EnemyType.Boss);
        kraken.SceneObject.AddComponent<Kraken>().Tentacles = [tentacle.SceneObject, tentacle.SceneObject];

        var body = fixture.Spawn(kraken, position: new Vector2(640, 150));
        var tentacles = body.GetComponent<Kraken>()!.m_TentacleEnnemy;
        var collider = body.GetComponent<BoxCollider2D>()!;

        // The tentacles join the fight before the body. They take spawn points 1 and 2 and keep
        // the template's offset as their local position.
        Assert.Equal([.. tentacles, body], fixture.Fight!.Ennemy);
        Assert.Equal([fixture.Fight.m_SpawnPoints[1], fixture.Fight.m_SpawnPoints[2]], tentacles.Select(t => t.SceneObject.Parent));
        Assert.Equal(new Vector2(0, 40), tentacles[0].SceneObject.LocalPosition);
        Assert.False(collider.Enabled);
        fixture.Host.TapWorld(body.SceneObject.Position);
        Assert.Equal(200, body.Life);

        // The first tentacle is dying, the second already gone.
        tentacles[0].m_IsAlive = false;
        tentacles[0].m_Life = 0;
        fixture.Host.Step();
        Assert.False(collider.Enabled);
        // A destroyed tentacle counts as dead even though its m_IsAlive was never cleared.
        fixture.Scene.Destroy(tentacles[1].SceneObject);
        fixture.Host.Step(2);
        Assert.True(collider.Enabled);

        // The tentacles are still gone, so this shows that a dead body closes its collider again.
        body.m_IsAlive = false;
        fixture.Host.Step();
        Assert.False(collider.Enabled);
    }
}
