/*
 * Checks the shipped content as a whole: enemies, skills, weapons, levels and island events. Each
 * test reads the library in m_Content, loaded through ContentLibrary, and looks for gaps such as
 * an unused skill, a weapon outside the pools or a boss level without a boss. Nothing is played;
 * the templates are inspected as loaded. A change to the content files can therefore fail a test
 * here without any code changing.
 */
using System.Text.Json;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

public sealed class ContentTests
{
    /// <summary>
    /// xUnit makes an instance per test, so the content is loaded anew for each one.
    /// </summary>
    private readonly ContentLibrary m_Content = ContentLibrary.Load(ShippedContent.Store(), new EngineLog());

    private IEnumerable<EnnemyClass> Enemies => m_Content.Enemies.Values;

    private IEnumerable<SkillManager> Skills => Enemies.Select(e => e.m_SkillManager!);

    [Fact]
    public void Every_enemy_kind_from_crab_to_totem_has_a_template_tagged_Enemy()
    {
        var kinds = Enemies.Select(e => e.m_IDEnnemy).ToHashSet();

        // StatID also has values past totem; the comparison keeps to the enemy kinds, so the order
        // of the enum matters here.
        Assert.All(Enum.GetValues<StatID>().Where(s => s <= StatID.totem), kind => Assert.Contains(kind, kinds));
        Assert.All(Enemies, e => Assert.Equal("Enemy", e.SceneObject.Tag));
    }

    [Fact]
    public void Every_skill_switch_and_enemy_trait_is_used_somewhere()
    {
        (string Name, Func<SkillManager, bool> Used)[] switches =
        [
            ("heal", s => s.m_HasHeal), ("boost", s => s.m_HasBoost), ("invoke", s => s.m_HasInvoke && s.m_InvokeMonsters.Length > 0),
            ("vampiric", s => s.m_HasVampiric), ("bleed", s => s.m_HasBleed), ("blindness", s => s.m_HasBlindness),
            ("blind and hit", s => s.m_BlindnessPlusAttack), ("attack buff", s => s.m_HasBuffAttack), ("shield buff", s => s.m_HasBuffDefense),
            ("begin with shield", s => s.m_BeginWithShield), ("revive", s => s.m_HasRevive && s.m_DeadPrefab is not null),
            ("dead form", s => s.m_IsFinalReviveForm && s.m_RevivePrefab is not null), ("invoker without attacks", s => s.m_noAttack && s.m_HasInvoke),
        ];
        // The name is passed as the failure message, so a failing run says which switch no enemy
        // uses.
        Assert.All(switches, skill => Assert.True(Skills.Any(skill.Used), skill.Name));
        Assert.Contains(Enemies, e => e.m_Priority > 0);
        Assert.Contains(Enemies, e => e.m_MinPowerValue > 0);
        Assert.Contains(Enemies, e => e.m_PourcentageEsquive > 0);
        Assert.Contains(Enemies, e => e.m_Type == EnemyType.Invocation);
        // Several templates may share an id, hence Distinct. Order sorts by enum value, so the
        // expected list must follow the order of StatID.
        Assert.Equal(
            [StatID.grosPirate, StatID.roiCrabe, StatID.craken],
            Enemies.Where(e => e.m_Doublecase).Select(e => e.m_IDEnnemy).Distinct().Order());
    }

    [Fact]
    public void The_sea_monster_carries_two_tentacles_and_its_own_body_collider()
    {
        // GetComponent gives null for the other enemies; OfType drops those before Single counts.
        var kraken = Assert.Single(Enemies.Select(e => e.GetComponent<Kraken>()).OfType<Kraken>());

        Assert.Equal(2, kraken.Tentacles.Length);
        Assert.All(kraken.Tentacles, t => Assert.NotNull(t.GetComponent<EnnemyClass>()));
        Assert.Same(kraken.SceneObject.GetComponent<BoxCollider2D>(), kraken.k_collider);
        Assert.NotNull(kraken.GetComponent<Boss>());
    }

    [Fact]
    public void Every_part_an_enemy_template_refers_to_lies_inside_its_own_tree()
    {
        // Clones remap references inside the tree only; a part outside it would be shared by every enemy.
        foreach (var enemy in Enemies)
        {
            var own = new HashSet<SceneObject>();
            enemy.SceneObject.Walk(o => own.Add(o));
            SceneObject?[] parts =
            [
                enemy.m_LifeBar?.SceneObject, enemy.m_AnimController?.SceneObject, enemy.m_UiAttack?.SceneObject, enemy.m_UiLife?.SceneObject,
                enemy.m_UiNbBeforeAttack?.SceneObject, enemy.m_FloatTextPosition, enemy.m_UISpriteAttack, enemy.m_DeathSprite,
                enemy.m_AnimChrono?.SceneObject, enemy.m_Shield, enemy.m_ShieldAnim?.SceneObject, enemy.m_EffectPosition,
                enemy.m_BleedAnimation, enemy.m_CriticAnimation, enemy.m_FxStuned, enemy.m_FxBlind?.SceneObject, enemy.m_Graphics,
                enemy.m_FeedBackPrio, enemy.m_SkillManager?.SceneObject, enemy.m_SkillManager?.m_Character,
            ];
            // A null part is not in the set either, so this also fails when a template lacks one
            // of the listed parts.
            Assert.All(parts, part => Assert.Contains(part!, own));
            Assert.Same(enemy, enemy.SceneObject.GetComponentInChildren<Interfaces.LifeAnimation>(includeInactive: true)!.m_Character);
        }
    }

    [Fact]
    public void Every_weapon_is_in_one_of_three_pools_and_the_wood_sword_starts()
    {
        var ids = m_Content.Weapons.Select(w => w.GetComponent<Weapon>()!.WeaponId).ToList();
        // Comparing the sorted lists fails on a missing id as well as on one used twice.
        Assert.Equal(Enum.GetValues<WeaponId>().Order(), ids.Order());
        Assert.Equal(ItemName.woodsword1, m_Content.StartingWeapon.ItemId);

        var pools = Enumerable.Range(0, 3).Select(m_Content.WeaponPool).ToList();
        Assert.All(pools, Assert.NotEmpty);
        // The starting weapon belongs to no pool, hence one less than the full count.
        Assert.Equal(m_Content.Weapons.Count - 1, pools.Sum(p => p.Count));
        Assert.DoesNotContain(m_Content.StartingWeapon, pools.SelectMany(p => p));
        var effects = m_Content.Weapons.Select(w => w.GetComponent<Weapon>()!.m_EffetName).ToHashSet();
        // Superset takes the required set first: these four effects must occur, and others may
        // occur too.
        Assert.Superset(new HashSet<string> { "Execute", "Stuned", "ReplaceMonster", "DecreaseAttack" }, effects);
    }

    [Fact]
    public void Weapon_numbers_are_the_ones_the_item_texts_quote()
    {
        using var values = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, "item_values.json")));
        foreach (var item in m_Content.Weapons)
        {
            var quoted = values.RootElement.GetProperty(EnumNames.Name(item.ItemId));
            var weapon = item.GetComponent<Weapon>()!;
            var skills = item.GetComponent<SkillManager>()!;
            // The quoted values and the weapon's own are gathered in the same order, so one
            // comparison covers them all. m_Vampiric and m_HasBleed are optional in the file and
            // count as 0 and false when absent.
            var expected = (quoted.GetProperty("itemRarity").GetString(), quoted.GetProperty("pool").GetInt32(), quoted.GetProperty("price").GetInt32(),
                quoted.GetProperty("m_DefaultAttack").GetInt32(), quoted.GetProperty("m_AttackPerLevel").GetInt32(), quoted.GetProperty("m_Critical").GetInt32(),
                quoted.GetProperty("m_EffetName").GetString(), quoted.GetProperty("m_PourcentageEffet").GetInt32(),
                quoted.TryGetProperty("m_Vampiric", out var drain) ? drain.GetInt32() : 0, quoted.TryGetProperty("m_HasBleed", out var bleed) && bleed.GetBoolean());
            Assert.Equal(expected, (EnumNames.Name(item.Rarity), weapon.RarityIndex, item.m_Price, weapon.m_DefaultAttack, weapon.m_AttackPerLevel,
                weapon.m_Critical, weapon.m_EffetName, weapon.m_PourcentageEffet, skills.m_Vampiric, skills.m_HasBleed));
        }
    }

    [Fact]
    public void Every_level_has_encounters_and_islands_and_each_stage_ends_with_a_boss()
    {
        var levels = m_Content.Levels;
        Assert.Equal(16, levels.Count);
        Assert.All(levels, l => Assert.NotEmpty(l.m_EnnemyGroup));
        Assert.All(levels, l => Assert.NotEmpty(l.m_IslandList));

        // True when each encounter of the level has at least one enemy that passes the test. It
        // expects an EnnemyGroup on every encounter, so it suits boss levels, which hold no island
        // events.
        bool AllHold(LevelTable level, Func<EnnemyClass, bool> test) =>
            level.m_EnnemyGroup.All(e => e.item.GetComponent<EnnemyGroup>()!.m_enemy.Any(test));
        // Stages are four levels long, so the bosses stand at indexes 3, 7, 11 and 15.
        Assert.All((int[])[3, 7, 11, 15], i => Assert.True(AllHold(levels[i], e => e.GetComponent<Boss>() is not null)));
        Assert.True(AllHold(levels[^1], e => e.GetComponent<PlayerDontMove>() is { m_Win: true }));
        // Island events have no EnnemyGroup; OfType leaves them out before the enemies are
        // searched.
        Assert.DoesNotContain(levels.SkipLast(1).SelectMany(l => l.m_EnnemyGroup).Select(e => e.item.GetComponent<EnnemyGroup>()).OfType<EnnemyGroup>(),
            g => g.m_enemy.Any(m => m.GetComponent<PlayerDontMove>() is not null));
    }

    [Fact]
    public void Every_level_but_the_first_fight_and_the_bosses_may_hold_an_island_event_while_fights_stay_the_rule()
    {
        var levels = m_Content.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            var events = levels[i].m_EnnemyGroup.Where(e => e.item.GetComponent<UIsland.EventIsland>() is not null).ToList();
            // Index 0 is the first fight, and a remainder of 3 marks a boss level: 7 % 4 = 3.
            if (i == 0 || i % 4 == 3)
            {
                Assert.Empty(events);
                continue;
            }

            Assert.NotEmpty(events);
            // The share is measured by weight, not by number of entries: events weighing 1 in a
            // total of 4 give 0.25, within the 5 to 40 percent allowed.
            Assert.InRange(events.Sum(e => e.probabilityWeight) / levels[i].m_EnnemyGroup.Sum(e => e.probabilityWeight), 0.05f, 0.4f);
        }

        Assert.Equal(5, m_Content.Events.Select(e => e.GetComponent<UIsland.EventIsland>()!.IndexEvent).Distinct().Count());
    }
}
