/*
 * Checks when the effects of held relics run, from bare reports up to purchases, a player's tap
 * and an enemy's attack in a RelicScene. Hold equips a new relic built around given effects, Copy
 * clones one from the catalogue, and Report raises a screen and event by hand. The first tests use
 * Counting, an effect that only records its runs, and the later ones use the game's own effects
 * and read the result from the player, the enemies and the log. Each test works on a scene of its
 * own.
 */
using Game;
using static Saltwake.Game.Tests.Relics.RelicScene;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>When held effects run: their trigger, single use, consumables, and relics met in play.</summary>
[Collection("Scenes")]
public sealed class TriggerTests : IDisposable
{
    private readonly RelicScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void A_single_use_effect_that_ran_is_skipped_by_later_reports_and_a_consumable_never_is()
    {
        // The three effects share one relic and differ in one respect each. Of three MobAttack
        // reports the single-use effect takes one, the consumable takes all three although it is
        // flagged single use too, and the one waiting for PlayerAttack takes none.
        var once = On(new Counting { m_IsSingleUse = true }, GameScene.Fight, GameEvent.MobAttack);
        var consumable = On(new Counting { m_IsSingleUse = true, m_isConsomable = true }, GameScene.Fight, GameEvent.MobAttack);
        var elsewhere = On(new Counting(), GameScene.Fight, GameEvent.PlayerAttack);
        m_Scene.Hold(ItemName.Debug, once, consumable, elsewhere);

        for (var i = 0; i < 3; i++)
        {
            m_Scene.Report(GameScene.Fight, GameEvent.MobAttack);
        }

        Assert.Equal((1, 3, 0), (once.Runs, consumable.Runs, elsewhere.Runs));
        Assert.True(once.IsUsed);
    }

    [Fact]
    public void Held_effects_run_in_equip_order_and_a_relic_equipped_twice_is_held_once()
    {
        var order = new List<string>();
        m_Scene.Hold(ItemName.SirenFin, On(new Counting { Order = order, Label = "fin" }, GameScene.Shop, GameEvent.Enter));
        m_Scene.Hold(ItemName.dice, On(new Counting { Order = order, Label = "dice" }, GameScene.Shop, GameEvent.Enter));
        // A different object with the same item name as the first relic. Holding goes by name, so
        // this one is not added and its label never reaches the list.
        m_Scene.Hold(ItemName.SirenFin, On(new Counting { Order = order, Label = "second fin" }, GameScene.Shop, GameEvent.Enter));

        m_Scene.Report(GameScene.Shop, GameEvent.Enter);

        Assert.Equal(["fin", "dice"], order);
        Assert.Equal("SirenFin,dice", m_Scene.Holder.ToString());
    }

    [Fact]
    public void A_bought_relic_is_applied_and_leaves_the_catalogue_and_a_consumable_is_used_up()
    {
        var fin = m_Scene.Copy(ItemName.SirenFin);
        var patty = m_Scene.Copy(ItemName.KrabbyPatty);
        // Low enough for the whole heal to show: 50 plus 40 gives 90, short of the 100 maximum
        // that would cut it off.
        m_Scene.Player.Life = 50;

        m_Scene.Inventory.AddItem(fin.GetComponent<GameItem>()!);
        m_Scene.Inventory.AddItem(patty.GetComponent<GameItem>()!);

        Assert.Equal(8, m_Scene.Player.Esquive);
        Assert.Equal(90, m_Scene.Player.Life);
        Assert.Equal([ItemName.SirenFin], m_Scene.HeldNames);
        // The kept relic can't be offered a second time, while the consumable stays in the
        // catalogue and can be bought again.
        var common = m_Scene.Catalogue.GetListByRarity(Rarity.Common).Select(r => r.ItemName).ToList();
        Assert.DoesNotContain(ItemName.SirenFin, common);
        Assert.Contains(ItemName.KrabbyPatty, common);
    }

    [Fact]
    public void The_headsman_s_coin_fells_a_weak_enemy_when_the_player_taps_another()
    {
        m_Scene.Holder.Equip(m_Scene.Copy(ItemName.ExecuteRelic));
        m_Scene.Enemy1.Life = 19;

        // The tap strikes only Enemy0, which loses 8 to 11 of its 100 life around the weapon's 10,
        // so the death of Enemy1, at 19 of 100, has to come from the relic.
        m_Scene.Host.TapWorld(m_Scene.Enemy0.SceneObject.Position);
        m_Scene.Host.Step();

        Assert.False(m_Scene.Enemy1.m_IsAlive);
        Assert.InRange(m_Scene.Enemy0.Life, 89, 92);
        Assert.Same(m_Scene.Enemy0, m_Scene.Player.LastMobAttack);
    }

    [Fact]
    public void The_blinding_relic_makes_an_attacking_enemy_miss()
    {
        m_Scene.Hold(ItemName.BlindnessRelic, On(new Dodge { m_Percent = 99 }, GameScene.Fight, GameEvent.MobAttack));
        var attacker = m_Scene.Enemy0.SkillManager!;

        attacker.Attack(m_Scene.Player);

        Assert.Equal(100, m_Scene.Player.Life);
        // The blindness covers this one attack and is gone afterwards. The attacker is still
        // recorded as the last to hurt the player, even though the blow missed.
        Assert.False(m_Scene.Enemy0.IsBlind);
        Assert.Same(m_Scene.Enemy0, m_Scene.Player.LastMobHurtPlayer);
        Assert.Contains("Dodge relic", m_Scene.Log);
    }

    [Fact]
    public void A_template_equipped_outside_any_scene_runs_through_the_player()
    {
        var template = m_Scene.Catalogue.GetRelicById(ItemName.KrakenTentacle)!;
        var effect = (MultiAttack)template.GetComponent<ARelic>()!;
        // Takes chance out of the test, so the extra attack happens on every run.
        effect.m_Percent = 100;
        m_Scene.Holder.Equip(template);
        m_Scene.Holder.Equip(m_Scene.Catalogue.GetRelicById(ItemName.SirenFin)!);
        // The extra attack needs a target, and no tap has set one here, so it is set before the
        // report.
        m_Scene.Player.LastMobAttack = m_Scene.Enemy0;

        m_Scene.Report(GameScene.Fight, GameEvent.PlayerAttack);
        m_Scene.Report(GameScene.Treasure, GameEvent.LootRelic);
        m_Scene.Host.StepSeconds(0.5f);

        Assert.Null(template.SceneObject.Scene);
        // Two blows of 8 to 11 each add up to between 16 and 22.
        Assert.InRange(100 - m_Scene.Enemy0.Life, 16, 22);
        Assert.Equal(8, m_Scene.Player.Esquive);
        Assert.Contains("Isused", m_Scene.Log);
    }

    /// <summary>Counts its runs, and writes its label into a shared order when given one.</summary>
    private sealed class Counting : ARelic
    {
        public List<string>? Order;
        public string Label = "";

        public int Runs { get; private set; }

        /// <summary>
        /// Order stays null in the tests that only count, and the label is then dropped.
        /// </summary>
        public override void Active(PlayerData player)
        {
            CheckSingleUse();
            Runs++;
            Order?.Add(Label);
        }
    }
}
