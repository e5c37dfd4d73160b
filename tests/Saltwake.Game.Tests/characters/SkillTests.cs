/*
 * Checks what enemies and weapon effects do when they act: hits, drains, heals, buffs, summons,
 * revivals and replacements. Each test spawns enemies in a CharactersOnIsland fixture, sets their
 * skill flags in the configure callback, then calls Attack, ActiveSkill or a SkillManager method.
 * Results are read from life values, the fight's enemy list, mission counts and the log. Where
 * enemies enter or leave the scene, a Host.Step follows the action before the scene is checked.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

[Collection(GamePlay.Collection)]
public sealed class SkillTests
{
    /// <summary>
    /// Gives the player so much life that no series of hits here comes near killing him; 400
    /// critical hits of 23 take only 9200. A final life of exactly 100000 also proves that nothing
    /// hurt him.
    /// </summary>
    private static CharactersOnIsland WithSturdyPlayer()
    {
        var fixture = new CharactersOnIsland();
        fixture.Player.m_MaxLife = 100000;
        fixture.Player.m_Life = 100000;
        return fixture;
    }

    /// <summary>
    /// Damage 10 spreads from 8.5 to 11.5, cut to 8 and 11. A critical hit doubles it to 20 before
    /// the cut, giving 17 to 23 rather than 16 to 22.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 11)]
    [InlineData(100, 17, 23)]
    public void A_hit_deals_85_to_115_percent_of_the_damage_and_a_critical_hit_twice_that(int crit, int min, int max)
    {
        using var fixture = WithSturdyPlayer();
        var enemy = fixture.Spawn(damage: 10, configure: (e, _) => e.m_Crit = crit);
        var hits = new List<int>();

        for (var i = 0; i < 400; i++)
        {
            var before = fixture.Player.Life;
            enemy.Attack();
            hits.Add(before - fixture.Player.Life);
        }

        Assert.All(hits, d => Assert.InRange(d, min, max));
        Assert.Equal(min, hits.Min());
        // The top value comes up only at the very end of the random range, so the test accepts a
        // highest hit one point below it.
        Assert.True(hits.Max() >= max - 1);
        // StatManager keeps the damage of the latest hit, not a running total.
        Assert.Equal(hits[^1], StatManager.instance!.Dammage);
        Assert.Equal(400, fixture.Missions.Count(GameEvent.MobAttack, StatID.damageSubi));
        Assert.Equal(crit > 0, fixture.Player.m_FxCrit!.ActiveSelf);
        Assert.Same(enemy, fixture.Player.LastMobHurtPlayer);
    }

    /// <summary>
    /// The drain is 30 percent of the base damage 7, which is 2.1 and is cut to 2, so 40 becomes
    /// 42. Because it uses the base damage and not the rolled hit, the result is the same on each
    /// run.
    /// </summary>
    [Fact]
    public void A_vampiric_attack_drains_a_share_of_the_base_damage()
    {
        using var fixture = WithSturdyPlayer();
        var enemy = fixture.Spawn(life: 50, damage: 7, configure: (_, s) =>
        {
            s.m_HasVampiric = true;
            s.m_Vampiric = 30;
        });
        // Lowered below the maximum of 50 so that the cap cannot hide the drain.
        enemy.Life = 40;

        enemy.Attack();

        Assert.Equal(42, enemy.Life);
        Assert.True(fixture.Player.Life < 100000);
    }

    [Fact]
    public void A_heal_that_finds_nobody_wounded_falls_back_to_an_attack()
    {
        using var fixture = WithSturdyPlayer();
        var healer = fixture.Spawn(damage: 10, configure: (_, s) => s.m_HasHeal = true);

        // Repeated because hits are random; each of the 30 turns must end in damage to the player,
        // so no turn is lost on a heal without a target.
        for (var i = 0; i < 30; i++)
        {
            var before = fixture.Player.Life;
            healer.Attack();
            Assert.True(fixture.Player.Life < before);
        }

        Assert.Contains("Cant heal, attack enemy", fixture.Log);
    }

    [Fact]
    public void A_healer_mends_a_wounded_ally_up_to_its_maximum_and_never_a_dying_one()
    {
        using var fixture = WithSturdyPlayer();
        var healer = fixture.Spawn(configure: (_, s) =>
        {
            // With its plain attack switched off, the healer cannot hurt the player even when the
            // heal fails and the fallback is logged.
            s.m_noAttack = true;
            s.m_HasHeal = true;
            s.m_Heal = 15;
        });
        var ally = fixture.Spawn(life: 50);

        ally.Life = 30;
        healer.Attack();
        Assert.Equal(45, ally.Life);
        Assert.True(ally.AnimController!.IsTriggerSet("Heal"));

        // The second heal of 15 would reach 60 and is capped at the ally's maximum of 50.
        healer.Attack();
        Assert.Equal(50, ally.Life);

        // An ally at 0 is wounded by the numbers but already dying. Healing it would bring back an
        // enemy whose death is under way, so the healer must find no target.
        ally.Life = 0;
        fixture.Host.Step();
        healer.Attack();
        Assert.Equal(0, ally.Life);
        Assert.Contains("Cant heal, attack enemy", fixture.Log);
        Assert.Equal(100000, fixture.Player.Life);
    }

    /// <summary>
    /// The first case dodges the hit and the second blocks it with a shield of 40. In both, life
    /// stays whole yet the player is listed for bleeding exactly once, and the block uses up the
    /// shield.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 40)]
    public void A_bleeding_attack_marks_the_target_even_when_dodged_or_blocked(int dodge, int shield)
    {
        using var fixture = WithSturdyPlayer();
        fixture.Player.Esquive = dodge;
        fixture.Player.Defense = shield;
        var enemy = fixture.Spawn(configure: (_, s) => s.m_HasBleed = true, slot: 0);

        enemy.Attack();

        Assert.Same(fixture.Player, Assert.Single(fixture.Fight!.ListBleeds));
        Assert.Equal(100000, fixture.Player.Life);
        Assert.Equal(0, fixture.Player.Defense);
    }

    /// <summary>
    /// The dodge is decided before blindness. Without a dodge the blind miss uses up the blindness
    /// and still drains 30 percent of 10, taking 40 to 43. With a dodge the attack ends earlier, so
    /// the enemy stays blind and drains nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 43)]
    [InlineData(100, true, 40)]
    public void A_blind_enemy_misses_once_unless_the_player_dodges_first(int dodge, bool stillBlind, int lifeAfter)
    {
        using var fixture = WithSturdyPlayer();
        fixture.Player.Esquive = dodge;
        var enemy = fixture.Spawn(life: 50, damage: 10, configure: (_, s) =>
        {
            s.m_HasVampiric = true;
            s.m_Vampiric = 30;
        });
        enemy.Life = 40;
        enemy.IsBlind = true;

        enemy.Attack();

        Assert.Equal(100000, fixture.Player.Life);
        Assert.Equal(stillBlind, enemy.IsBlind);
        Assert.Equal(!stillBlind, enemy.BlindAnim!.IsTriggerSet("unblind"));
        Assert.Equal(lifeAfter, enemy.Life);
    }

    /// <summary>
    /// Here the drain comes before the dodge is decided, so the enemy gains 3 in all three cases,
    /// unlike a blind enemy's ordinary attack. CantBlind stops only the blindness; the damage still
    /// lands.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, false)]
    [InlineData(0, false, true, true)]
    [InlineData(0, true, false, true)]
    public void Blind_and_hit_drains_even_when_dodged_and_blinds_only_an_undodging_player(int dodge, bool cantBlind,
        bool blinded, bool hurt)
    {
        using var fixture = WithSturdyPlayer();
        fixture.Player.Esquive = dodge;
        fixture.Player.CantBlind = cantBlind;
        var enemy = fixture.Spawn(life: 50, damage: 10, configure: (_, s) =>
        {
            s.m_HasVampiric = true;
            s.m_Vampiric = 30;
        });
        enemy.Life = 40;

        enemy.SkillManager!.BlindnessPlusAttack(fixture.Player);

        Assert.Equal(43, enemy.Life);
        Assert.Equal(blinded, fixture.Player.IsBlind);
        Assert.Equal(hurt, fixture.Player.Life < 100000);
    }

    /// <summary>
    /// The comparison is strict: with a maximum of 100, life 19 is executed and 20 is not. The
    /// threshold is a whole number, since a fifth of 9 is 1.8 but life 1 survives, as 1 is not
    /// below 1.
    /// </summary>
    [Theory]
    [InlineData(100, 19, true)]
    [InlineData(100, 20, false)]
    [InlineData(9, 1, false)]
    [InlineData(9, 0, true)]
    public void Execute_kills_an_enemy_below_a_fifth_of_its_maximum_life(int maxLife, int life, bool executed)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 1);
        var enemy = fixture.Spawn(life: maxLife);
        enemy.Life = life;
        fixture.WeaponSkills.OveriddeWeapon = "Execute";

        fixture.WeaponSkills.ActiveSkill(enemy);

        Assert.Equal(!executed, enemy.m_IsAlive);
        Assert.Equal(executed, enemy.GetCriticAnim()!.ActiveSelf);
        // An execution counts as a kill, so it must be reported exactly once under the enemy's own
        // ID.
        Assert.Equal(executed ? 1 : 0, fixture.Missions.Count(GameEvent.MobDeath, enemy.m_IDEnnemy));
    }

    [Theory]
    [InlineData("Stuned")]
    [InlineData("DecreaseAttack")]
    [InlineData("Execute")]
    public void A_shield_absorbs_a_weapon_effect_and_the_hit_that_follows(string effect)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var enemy = fixture.Spawn(life: 100, damage: 10);
        // Life 10 of 100 is below a fifth, so Execute would kill here if the shield did not stop
        // it.
        enemy.Life = 10;
        enemy.BuffDefense();
        fixture.WeaponSkills.OveriddeWeapon = effect;

        fixture.WeaponSkills.ActiveSkill(enemy);

        Assert.Equal(10, enemy.Life);
        Assert.True(enemy.m_IsAlive);
        Assert.False(enemy.Stuned);
        Assert.Equal(10, enemy.SkillManager!.Damage);
        // One shield covers the whole action, both the effect and the weapon hit after it, and is
        // then gone.
        Assert.False(enemy.BuffedDefense);
    }

    [Fact]
    public void Stun_and_weakening_land_on_an_unshielded_enemy()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 1);
        var enemy = fixture.Spawn(life: 100, damage: 9);

        fixture.WeaponSkills.OveriddeWeapon = "Stuned";
        fixture.WeaponSkills.ActiveSkill(enemy);
        fixture.WeaponSkills.OveriddeWeapon = "DecreaseAttack";
        fixture.WeaponSkills.ActiveSkill(enemy);

        Assert.True(enemy.Stuned);
        Assert.True(enemy.FxStuned!.ActiveSelf);
        // Weakening halves the damage in whole numbers: 9 becomes 4.
        Assert.Equal(4, enemy.SkillManager!.Damage);
    }

    /// <summary>
    /// The cases mix effects that cannot succeed in this scene with a name that matches no effect.
    /// The forced action must be cleared on each path, or it would be repeated on the next attack.
    /// </summary>
    [Theory]
    [InlineData("Execute")]
    [InlineData("Heal")]
    [InlineData("Boost")]
    [InlineData("ReplaceMonster")]
    [InlineData("Unknown")]
    public void The_forced_weapon_action_lasts_one_action_even_when_it_fails(string effect)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 1);
        var enemy = fixture.Spawn(life: 100);
        fixture.WeaponSkills.OveriddeWeapon = effect;

        fixture.WeaponSkills.ActiveSkill(enemy);

        Assert.Equal("", fixture.WeaponSkills.m_OverrideWeapon);
    }

    [Theory]
    [InlineData(EnemyType.Boss)]
    [InlineData(EnemyType.Invocation)]
    public void Replacing_a_boss_or_a_summon_only_hits_it(EnemyType kind)
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        fixture.WeaponSkills.m_InvokeMonsters = [CharactersOnIsland.EnemyTemplate("Frog")];
        var boss = fixture.Spawn(life: 100, configure: (e, _) => e.m_Type = kind, slot: 1);
        fixture.WeaponSkills.OveriddeWeapon = "ReplaceMonster";

        fixture.WeaponSkills.ActiveSkill(boss);
        // Runs a frame so that any removal or arrival started by the skill would show in the
        // checks below.
        fixture.Host.Step();

        Assert.True(boss.Exists());
        // The normal weapon hit of 8 to 11 still lands, leaving 89 to 92 of 100.
        Assert.InRange(boss.Life, 89, 92);
        Assert.Equal([boss], fixture.Fight!.Ennemy);
        Assert.Single(fixture.Scene.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void A_replaced_enemy_leaves_its_place_to_a_hidden_newcomer_without_being_counted_as_killed()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        fixture.WeaponSkills.m_InvokeMonsters = [CharactersOnIsland.EnemyTemplate("Frog", life: 20)];
        var left = fixture.Spawn(slot: 0);
        var target = fixture.Spawn(slot: 1, configure: (e, _) => e.m_IDEnnemy = StatID.pirate);
        var right = fixture.Spawn(slot: 2);
        fixture.WeaponSkills.OveriddeWeapon = "ReplaceMonster";

        fixture.WeaponSkills.ActiveSkill(target);
        fixture.Host.Step();

        var frog = fixture.Fight!.Ennemy[1];
        // The newcomer takes over the list index as well as the spawn point, so the order of the
        // enemies stays left to right.
        Assert.Equal([left, frog, right], fixture.Fight.Ennemy);
        Assert.False(target.Exists());
        Assert.Equal(0, fixture.Missions.Count(GameEvent.MobDeath, StatID.pirate));
        Assert.Same(fixture.Fight.m_SpawnPoints[1], frog.SceneObject.Parent);
        Assert.Equal(fixture.Fight.m_SpawnPoints[1].Position, frog.SceneObject.Position);
        // Until it appears, the newcomer is already in the fight's list but has neither graphics
        // nor an enabled collider. Both come on together about a second later.
        Assert.False(frog.Graphics!.ActiveSelf);
        Assert.False(frog.GetComponent<BoxCollider2D>()!.Enabled);

        fixture.Host.StepSeconds(1.05f);

        Assert.True(frog.Graphics.ActiveSelf);
        Assert.True(frog.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(frog.AnimController!.IsTriggerSet("Heal"));
        Assert.Equal(20, frog.Life);
    }

    [Fact]
    public void An_attack_buff_triples_the_damage_until_the_buffed_enemy_next_attacks()
    {
        using var fixture = WithSturdyPlayer();
        // The player dodges for certain, which shows that the buff is spent by the attack itself
        // and not by a hit that lands.
        fixture.Player.Esquive = 100;
        var enemy = fixture.Spawn(damage: 10);
        var skills = enemy.SkillManager!;

        Assert.True(skills.BoostAttack());
        // A second boost is refused while the first is active, so the damage stays at 10 * 3 = 30
        // and does not grow to 90.
        Assert.False(skills.BoostAttack());
        Assert.Equal((30, true), (skills.Damage, enemy.BuffedAttack));
        Assert.Contains("Skill: Boost attack", fixture.Log);

        enemy.Attack();

        Assert.Equal((10, false), (skills.Damage, enemy.BuffedAttack));
    }

    [Fact]
    public void Speeding_up_moves_the_first_enemy_not_yet_due_one_turn_on()
    {
        using var fixture = new CharactersOnIsland();
        var due = fixture.Spawn();
        var waiting = fixture.Spawn();
        due.m_NbBeforeAttack = 2;
        // This enemy has reached its count of 2 and is due, so the boost passes over it and moves
        // the next one from 0 to 1.
        due.CurrentTurn = 2;
        waiting.m_NbBeforeAttack = 3;

        Assert.True(due.SkillManager!.Boost());
        Assert.Equal((2, 1), (due.CurrentTurn, waiting.CurrentTurn));
        Assert.Contains("Skill: Boost", fixture.Log);

        // At 3 of 3 the second enemy is due too. With nobody left to speed up, Boost reports
        // failure, which lets its caller choose something else.
        waiting.CurrentTurn = 3;
        Assert.False(due.SkillManager.Boost());
    }

    /// <summary>
    /// Follows a chain of two replacements in the same slot: the skeleton dies into the bones, and
    /// the bones' attack turns them into the revived enemy. Each form is a template held by the one
    /// before it, so the last form is built first.
    /// </summary>
    [Fact]
    public void A_reviving_enemy_dies_into_its_dead_form_which_revives_on_its_turn()
    {
        using var fixture = WithSturdyPlayer();
        var revived = CharactersOnIsland.EnemyTemplate("Revived", life: 80, configure: (e, _) => e.m_CurrentTurn = 3);
        var deadForm = CharactersOnIsland.EnemyTemplate("Bones", life: 5, configure: (_, s) =>
        {
            s.m_IsFinalReviveForm = true;
            s.m_RevivePrefab = revived;
        });
        var guard = fixture.Spawn("Guard", slot: 0);
        var living = fixture.Spawn("Skeleton", configure: (e, s) =>
        {
            e.m_IDEnnemy = StatID.squelette;
            s.m_HasRevive = true;
            s.m_DeadPrefab = deadForm;
        }, slot: 1);

        living.Life = 0;
        fixture.Host.Step(2);

        Assert.False(living.Exists());
        // Turning into the dead form still counts as a kill, unlike a replacement by the weapon
        // skill.
        Assert.Equal(1, fixture.Missions.Count(GameEvent.MobDeath, StatID.squelette));
        var bones = fixture.Fight!.Ennemy[1];
        Assert.Equal([guard, bones], fixture.Fight.Ennemy);
        Assert.Equal("Bones", bones.SceneObject.Name);
        Assert.Same(fixture.Fight.m_SpawnPoints[1], bones.SceneObject.Parent);

        bones.Attack();
        fixture.Host.Step();

        Assert.Contains("Skill: Revive", fixture.Log);
        Assert.False(bones.Exists());
        var risen = fixture.Fight.Ennemy[1];
        Assert.Equal([guard, risen], fixture.Fight.Ennemy);
        // The template carries a turn count of 3, but the risen enemy starts at 0, so it does not
        // strike at once. Its life is the full 80 of its own template.
        Assert.Equal(("Revived", 0, 80), (risen.SceneObject.Name, risen.CurrentTurn, risen.Life));
        Assert.Equal(100000, fixture.Player.Life);
    }

    /// <summary>
    /// The fight has four places and the summoner holds one, so three summons succeed and the
    /// fourth finds no room. Its plain attack is off, so the fallback leaves the player unhurt.
    /// </summary>
    [Fact]
    public void A_summoner_fills_the_free_places_then_fails_and_falls_back()
    {
        using var fixture = WithSturdyPlayer();
        var summoner = fixture.Spawn("Shaman", configure: (_, s) =>
        {
            s.m_noAttack = true;
            s.m_HasInvoke = true;
            s.m_InvokeMonsters = [CharactersOnIsland.EnemyTemplate("Spiderling", life: 12)];
        }, slot: 0);

        for (var i = 0; i < 3; i++)
        {
            summoner.Attack();
        }

        fixture.Host.Step();
        Assert.Equal(4, fixture.Fight!.Ennemy.Count);
        Assert.Equal(3, fixture.Log.Count(l => l == "Skill: Invoke"));

        summoner.Attack();

        Assert.Contains("Cant invoke, attack enemy", fixture.Log);
        // A failed summon must not leave the fight marked as still summoning.
        Assert.False(fixture.Fight.IsInvoke);
        Assert.Equal(4, fixture.Fight.Ennemy.Count);
        Assert.Equal(100000, fixture.Player.Life);
    }
}
