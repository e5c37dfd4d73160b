/*
 * Runs relic effects one at a time in a real fight scene. Each entry of s_Cases names a situation
 * and holds a factory for the effect, an optional setup and a check; the theory receives only the
 * name and looks the entry up. For each case it opens a fresh RelicScene, arranges it, equips a
 * relic carrying the effect, reports the effect's own trigger and then checks the scene. A second
 * test compares the cases with RelicEffects.Names, so an effect class added there without a case
 * fails.
 */
using Game;
using Saltwake.Engine;
using static Saltwake.Game.Tests.Relics.RelicScene;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>Every effect, held on a relic, run by a report of its trigger in a fight scene.</summary>
[Collection("Scenes")]
public sealed class EffectTests
{
    /// <summary>
    /// Fractions are dropped in the amounts: 15% on a hit of 10 gives 11, and half of 81 life is
    /// 40. Chances differ at the edge: DoubleDamage at 9 succeeds on draw 9 and fails on 10, so its
    /// percentage is included, while Steal at 0 fails even on draw 0, so its own is not. MaxLife at
    /// 10% of 80 adds 8 to both life and maximum, turning 50 of 80 into 58 of 88. GoldGain takes
    /// 20% of the last gain: going from 100 to 150 gold gained 50, so 10 more arrive and become the
    /// last gain.
    /// </summary>
    private static readonly Dictionary<string, EffectCase> s_Cases = new EffectCase[]
    {
        new("Damage lifts the hit being resolved by its percentage",
            () => On(new Damage { m_Percent = 15 }, GameScene.Fight, GameEvent.PlayerAttack),
            null,
            s => Assert.Equal(11, s.Weapon.Damage)),
        new("Dodge at 0 percent still blinds the attacker on draw 0",
            () => On(new Dodge { m_Percent = 0 }, GameScene.Fight, GameEvent.MobAttack),
            s => { s.Player.LastMobHurtPlayer = s.Enemy0; s.NextDraw(0); },
            s => { Assert.True(s.Enemy0.IsBlind); Assert.Contains("Dodge relic", s.Log); }),
        new("Dodge at 0 percent fails on draw 1",
            () => On(new Dodge { m_Percent = 0 }, GameScene.Fight, GameEvent.MobAttack),
            s => { s.Player.LastMobHurtPlayer = s.Enemy0; s.NextDraw(1); },
            s => Assert.False(s.Enemy0.IsBlind)),
        new("DoubleDamage lets the attacker hit once more on a draw at its percentage",
            () => On(new DoubleDamage { m_Percent = 9 }, GameScene.Fight, GameEvent.MobAttack),
            s => { s.Player.LastMobHurtPlayer = s.Enemy0; s.NextDraw(9); },
            s => { Assert.InRange(s.Player.Life, 88, 92); Assert.Contains("Relic Double damage", s.Log); }),
        new("DoubleDamage does nothing on a draw above its percentage",
            () => On(new DoubleDamage { m_Percent = 9 }, GameScene.Fight, GameEvent.MobAttack),
            s => { s.Player.LastMobHurtPlayer = s.Enemy0; s.NextDraw(10); },
            s => Assert.Equal(100, s.Player.Life)),
        new("Execute kills 19 of 100 behind a shield and spares 20 of 100",
            () => On(new Execute(), GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Enemy0.Life = 19; s.Enemy0.BuffDefense(); s.Enemy1.Life = 20; },
            s =>
            {
                // The threshold is strict: 19% of maximum life is killed, exactly 20% is spared.
                // The kill sets life to zero directly, so the defence buff on the first enemy does
                // not help it.
                Assert.Equal((0, 20), (s.Enemy0.Life, s.Enemy1.Life));
                // Life is zero at once, but the enemy counts as dead only after the scene has
                // stepped.
                s.Host.Step();
                Assert.False(s.Enemy0.m_IsAlive);
                // The line appears once, for the one enemy killed, although both were in the
                // fight.
                Assert.Single(s.Log, "Relic : Execute");
            }),
        new("MultiAttack strikes the enemy just attacked again at 30 percent life",
            () => On(new MultiAttack { m_HealthPercent = 30 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.Life = 30; s.Player.LastMobAttack = s.Enemy0; },
            s =>
            {
                // The extra hit is delayed, so nothing has changed right after the report.
                Assert.Equal(100, s.Enemy0.Life);
                // Just past the 0.2 s delay, far enough for the hit to have landed.
                s.Host.StepSeconds(0.25f);
                // A weapon of 10 damage does not always deal exactly 10, hence a range. The life
                // condition includes its limit: 30% strikes, and the next case shows that 31% does
                // not.
                Assert.InRange(100 - s.Enemy0.Life, 8, 11);
                Assert.Contains("Relic double attack on -30% life", s.Log);
            }),
        new("MultiAttack does not strike at 31 percent life",
            () => On(new MultiAttack { m_HealthPercent = 30 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.Life = 31; s.Player.LastMobAttack = s.Enemy0; },
            s => { s.Host.StepSeconds(0.5f); Assert.Equal(100, s.Enemy0.Life); }),
        new("MultiAttack by chance strikes its number of extra hits, 0.2 s apart",
            () => On(new MultiAttack { m_Percent = 14, m_NbAttack = 2 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.LastMobAttack = s.Enemy0; s.NextDraw(14); },
            s =>
            {
                // The hits fall at about 0.2 s and 0.4 s, so stops at 0.25 s and 0.45 s see one
                // and then two of them.
                s.Host.StepSeconds(0.25f);
                Assert.InRange(100 - s.Enemy0.Life, 8, 11);
                s.Host.StepSeconds(0.2f);
                // Twice the range of a single hit. A third hit would bring the total to at least
                // 24 and fail here.
                Assert.InRange(100 - s.Enemy0.Life, 16, 22);
                // Contains compares whole log lines, so this cannot be satisfied by the longer
                // line of the low-life variant; it shows that the chance branch ran.
                Assert.Contains("Relic double attack", s.Log);
            }),
        new("MultiAttack for bosses leaves other enemies alone",
            () => On(new MultiAttack { m_Percent = 100, m_EnemyType = EnemyType.Boss }, GameScene.Fight, GameEvent.PlayerAttack),
            s => s.Player.LastMobAttack = s.Enemy0,
            s => { s.Host.StepSeconds(0.5f); Assert.Equal(100, s.Enemy0.Life); }),
        new("Polymorph turns an enemy the hit cannot kill into the template, in its place",
            () => On(new Polymorph { m_Chance = 100, m_MonsterPrefab = Crab }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Enemy0.CurrentTurn = 3; s.Player.LastMobAttack = s.Enemy0; },
            s =>
            {
                // Enemy0 keeps pointing at the deckhand first placed, while LastMobAttack has
                // moved on to the replacement, so later effects of the same attack meet the new
                // enemy.
                var old = s.Enemy0;
                var crab = s.Player.LastMobAttack!;
                Assert.NotSame(old, crab);
                // The turn count of 3 set on the old enemy is not carried over.
                Assert.Equal(0, crab.CurrentTurn);
                Assert.Same(old.SceneObject.Parent, crab.SceneObject.Parent);
                Assert.Equal(old.SceneObject.Position, crab.SceneObject.Position);
                // The replacement goes to the end of the list, not to the index of the enemy it
                // replaces, although it stands in the same position in the scene. Code that keeps
                // an index into m_Ennemy across a polymorph would reach another enemy.
                Assert.Equal([s.Enemy1, crab], s.Fight.m_Ennemy);
                // The old object leaves the scene only once a step has run; until then it still
                // exists beside its replacement.
                s.Host.Step();
                Assert.False(old.Exists());
                Assert.Contains("polymorph", s.Log);
            }),
        new("Polymorph spares an enemy the weapon can kill",
            () => On(new Polymorph { m_Chance = 100, m_MonsterPrefab = Crab }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Enemy0.Life = 10; s.Player.LastMobAttack = s.Enemy0; },
            s => { Assert.Same(s.Enemy0, s.Player.LastMobAttack); Assert.Equal(2, s.Fight.m_Ennemy.Count); }),
        new("TurnDelay holds back every enemy that is not stunned",
            () => On(new TurnDelay(), GameScene.Fight, GameEvent.PlayerPotion),
            s => { s.Enemy0.CurrentTurn = 2; s.Enemy1.CurrentTurn = 2; s.Enemy1.Stuned = true; },
            s => Assert.Equal((1, 2), (s.Enemy0.CurrentTurn, s.Enemy1.CurrentTurn))),
        new("Steal at 0 percent never steals, even on draw 0",
            () => On(new Steal { m_Percent = 0, m_MinCoin = 5, m_MaxCoin = 15 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.LastMobAttack = s.Enemy0; s.NextDraw(0); },
            s => Assert.Equal(0, s.Player.Coin)),
        new("Steal takes 5 to 14 gold on a draw below its percentage",
            () => On(new Steal { m_MinCoin = 5, m_MaxCoin = 15 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.LastMobAttack = s.Enemy0; s.NextDraw(9); },
            s => Assert.InRange(s.Player.Coin, 5, 14)),
        new("Steal takes nothing on a draw at its percentage",
            () => On(new Steal { m_MinCoin = 5, m_MaxCoin = 15 }, GameScene.Fight, GameEvent.PlayerAttack),
            s => { s.Player.LastMobAttack = s.Enemy0; s.NextDraw(10); },
            s => Assert.Equal(0, s.Player.Coin)),
        new("EffectImmunity clears the player's blindness",
            () => On(new EffectImmunity { m_Effect = Effect.Blind }, GameScene.Fight, GameEvent.MobAttack),
            s => s.Player.IsBlind = true,
            s => { Assert.False(s.Player.IsBlind); Assert.Contains("Relic immunity, remove effect", s.Log); }),
        new("Health heals its percentage of the maximum",
            () => On(new Health { m_HealthPercent = 10 }, GameScene.Fight, GameEvent.PlayerPotion),
            s => s.Player.Life = 50,
            s => Assert.Equal(60, s.Player.Life)),
        new("Health stops at the maximum",
            () => On(new Health { m_HealthPercent = 10 }, GameScene.Fight, GameEvent.PlayerPotion),
            s => s.Player.Life = 95,
            s => Assert.Equal(100, s.Player.Life)),
        new("MaxLife 10 percent on 50 of 80 gives 58 of 88",
            () => On(new MaxLife { m_Value = 10 }, GameScene.Treasure, GameEvent.LootRelic),
            s => { s.Player.MaxLife = 80; s.Player.Life = 50; },
            s => Assert.Equal((58, 88), (s.Player.Life, s.Player.MaxLife))),
        new("MaxLife 10 percent on 80 of 80 gives 88 of 88",
            () => On(new MaxLife { m_Value = 10 }, GameScene.Treasure, GameEvent.LootRelic),
            s => s.Player.MaxLife = 80,
            s => Assert.Equal((88, 88), (s.Player.Life, s.Player.MaxLife))),
        new("MaxLife in points adds them to both",
            () => On(new MaxLife { m_Value = 20, m_isPercent = false }, GameScene.Treasure, GameEvent.LootRelic),
            s => { s.Player.MaxLife = 80; s.Player.Life = 50; },
            s => Assert.Equal((70, 100), (s.Player.Life, s.Player.MaxLife))),
        new("CleShop restores life in full",
            () => On(new CleShop(), GameScene.Shop, GameEvent.Enter),
            s => s.Player.Life = 30,
            s => Assert.Equal(100, s.Player.Life)),
        new("ArretePoisson halves the maximum for flat damage",
            () => On(new ArretePoisson { m_PassiveAttack = 6, m_MaxLife = true }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal((50, 50, 6), (s.Player.Life, s.Player.MaxLife, s.Player.PassiveAttaque))),
        new("ArretePoisson halves the current life for flat damage",
            () => On(new ArretePoisson { m_PassiveAttack = 3 }, GameScene.Treasure, GameEvent.LootRelic),
            s => s.Player.Life = 81,
            s => Assert.Equal((40, 100, 3), (s.Player.Life, s.Player.MaxLife, s.Player.PassiveAttaque))),
        new("GoldGain adds its percentage of the last gain",
            () => On(new GoldGain { m_Percent = 20 }, GameScene.Treasure, GameEvent.GoldReceive),
            s => { s.Player.Coin = 100; s.Player.Coin = 150; },
            s => Assert.Equal((160, 10), (s.Player.Coin, s.Player.LastGain))),
        new("GoldGain after a purchase takes no gold (it once drove gold below zero)",
            () => On(new GoldGain { m_Percent = 20 }, GameScene.Treasure, GameEvent.GoldReceive),
            s => { s.Player.Coin = 50; s.Player.Coin = 0; },
            s => Assert.Equal(0, s.Player.Coin)),
        new("RewardGold gives its gold",
            () => On(new RewardGold { m_Value = 300 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(300, s.Player.Coin)),
        new("BagRandom gives 5 to 199 gold",
            () => On(new BagRandom(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.InRange(s.Player.Coin, 5, 199)),
        new("KitDeCrochetage raises the chest gold bonus",
            () => On(new KitDeCrochetage { ValueGold = 25 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(25, s.Player.GoldMultiplieur)),
        new("CollierTullo: gold bonus 20, luck ceiling 8, pendant 1",
            () => On(new CollierTullo(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s =>
            {
                // The ceiling is stored as 8, while the item text quotes it as 9 under
                // maxLuckShown, one above the stored value.
                Assert.Equal((20, 8), (s.Player.GoldMultiplieur, s.Player.MaxLuck));
                // The whole array is compared, so showing a second pendant fails as well as
                // showing the wrong one.
                Assert.Equal([false, true, false, false], s.Inventory.m_PlayerPendentif.Select(p => p.ActiveSelf));
            }),
        new("PendentifTrefle: enemies 20 percent harder, luck raised to its floor 4, pendant 2",
            () => On(new PendentifTrefle(), GameScene.Treasure, GameEvent.LootRelic),
            s => s.Run.Luck = 2,
            s =>
            {
                // Luck starts at 2, below the new floor, and is lifted to 4 at once; the following
                // case shows that 6 is left alone.
                Assert.Equal((20, 4, 4), (s.Player.DifficultyEnnemi, s.Player.MinLuck, GameManager.Instance!.Luck));
                Assert.Equal([false, false, true, false], s.Inventory.m_PlayerPendentif.Select(p => p.ActiveSelf));
            }),
        new("PendentifTrefle leaves a luck above 4",
            () => On(new PendentifTrefle(), GameScene.Treasure, GameEvent.LootRelic),
            s => s.Run.Luck = 6,
            s => Assert.Equal(6, GameManager.Instance!.Luck)),
        new("Critique raises the critical chance and shows pendant 0",
            () => On(new Critique { m_CritValue = 12 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s =>
            {
                // RelicScene sets the captain's own critical chance to 0, so 12 is the relic's
                // share alone.
                Assert.Equal(12, s.Player.Crit);
                Assert.Equal([true, false, false, false], s.Inventory.m_PlayerPendentif.Select(p => p.ActiveSelf));
            }),
        new("Esquive raises the dodge chance",
            () => On(new Esquive { m_EsquiveValue = 8 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(8, s.Player.Esquive)),
        new("Enclume raises the weapon effect chance",
            () => On(new Enclume { m_value = 15 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(15, s.Player.WeaponEffect)),
        new("CarteDeMembre raises the shop discount",
            () => On(new CarteDeMembre { m_Value = 10 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(10, s.Player.ShopPercentPromotion)),
        new("BouleDeCristale lifts the priority rule",
            () => On(new BouleDeCristale(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.True(s.Player.CantPrio)),
        new("Boussole forces a chest",
            () => On(new Boussole(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.True(s.Player.ForceChest)),
        new("CacheOeil prevents blindness",
            () => On(new CacheOeil(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.True(s.Player.CantBlind)),
        new("BoursePerce leaves 2 of 2 potions from 5 of 9 and adds a fifth of the attack",
            () => On(new BoursePerce(), GameScene.Treasure, GameEvent.LootRelic),
            s => s.Inventory.NbPotions = 5,
            s => Assert.Equal((2, 2, 2), (s.Inventory.NbPotions, s.Inventory.MaxPotions, s.Player.PassiveAttaque))),
        new("PotionInventory raises the potion cap",
            () => On(new PotionInventory { m_NbPotions = 3 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(12, s.Inventory.MaxPotions)),
        new("IncreaseMaxPotion raises the cap to its value",
            () => On(new IncreaseMaxPotion { m_PotionValue = 12 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(12, s.Inventory.MaxPotions)),
        new("IncreaseMaxPotion never lowers the cap",
            () => On(new IncreaseMaxPotion { m_PotionValue = 5 }, GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => Assert.Equal(9, s.Inventory.MaxPotions)),
        new("ConsumPotion giving 3 on 8 of 9 leaves 9",
            () => On(new ConsumPotion { m_NbPotion = 3 }, GameScene.Treasure, GameEvent.LootRelic),
            s => s.Inventory.NbPotions = 8,
            s => Assert.Equal(9, s.Inventory.NbPotions)),
        new("ConsumPotion giving 3 on 2 of 9 leaves 5",
            () => On(new ConsumPotion { m_NbPotion = 3 }, GameScene.Treasure, GameEvent.LootRelic),
            s => s.Inventory.NbPotions = 2,
            s => Assert.Equal(5, s.Inventory.NbPotions)),
        new("RelicParot brings the parrot and marks it for the run save",
            () => On(new RelicParot(), GameScene.Treasure, GameEvent.LootRelic),
            null,
            s => { Assert.NotNull(s.Player.Companion); Assert.Equal(1, s.Prefs.GetInt("Parrot")); }),
        new("Trader takes 20 percent off 99 to give 80, on items only",
            () => On(new Trader { m_Percent = 20 }, GameScene.Shop, GameEvent.Enter),
            s => { Item(s, "On sale", RelicCatalogue.ItemTag); Item(s, "Not for sale", "Untagged"); },
            s => Assert.Equal([80, 99], new[] { "On sale", "Not for sale" }.Select(n => s.Scene.FindByName(n)!.GetComponent<GameItem>()!.Price))),
    }.ToDictionary(c => c.Name);

    /// <summary>
    /// Only names are handed to the test runner, as delegates cannot be serialised for it. They are
    /// the dictionary's keys, so they must be unique: a duplicate makes ToDictionary throw and
    /// stops every test of the class.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_Cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_effect_runs_when_its_trigger_is_reported(string name)
    {
        var c = s_Cases[name];
        using var scene = new RelicScene();
        // Arranging comes before the relic is equipped and the trigger reported. NextDraw fixes
        // only the next draw, so any other chance draw added between here and the report would use
        // it up.
        c.Arrange?.Invoke(scene);
        // Make builds a new effect each time, so no component is shared between scenes.
        var effect = c.Make();
        scene.Hold(ItemName.Debug, effect);

        // The trigger is read back from the effect, where On put it, so a case states its screen
        // and event only once.
        scene.Report(effect.m_Screen, effect.m_Event);

        c.Check(scene);
    }

    [Fact]
    public void Every_effect_class_has_a_case()
    {
        // Calls the factories without a scene, so Make must not depend on anything Arrange sets
        // up.
        var covered = s_Cases.Values.Select(c => c.Make().GetType().Name).ToHashSet();

        // The three exempt classes are given as text: after a rename the old entry would exempt
        // nothing, and the class would be reported as uncovered.
        Assert.Empty(RelicEffects.Names.Except(covered).Except(["DoubleAttaque", "ReliqueBersek", "ReliqueSaveWeapon"]));
    }

    /// <summary>
    /// Places an item priced 99 for the Trader case. The tag decides whether the discount applies,
    /// and the name is how the check finds the item again. At 20% off, 99 would be 79.2, and the
    /// expected price is 80, so the fraction goes to the shop.
    /// </summary>
    private static void Item(RelicScene scene, string name, string tag)
    {
        var obj = scene.Scene.Create(name);
        obj.Tag = tag;
        obj.AddComponent<GameItem>().m_Price = 99;
    }

    /// <summary>
    /// Arrange is null when the scene's starting state will do. Make returns the effect with its
    /// trigger already set, and Check runs after the report, stepping the host itself where an
    /// outcome takes time.
    /// </summary>
    private sealed record EffectCase(string Name, Func<ARelic> Make, Action<RelicScene>? Arrange, Action<RelicScene> Check);
}
