/*
 * Checks what the player carries: potions, weapons, relics, hats and pendants, and the developer
 * tool and stored index for weapons. Most tests build a CharactersOnIsland, write starting values
 * straight into fields, act through the potion button or Inventory, and then read the inventory,
 * relics and scene objects. CountingRelic components act as probes, since their run counts and
 * shared journal show which game events were raised and in what order. Rules that need no scene
 * are tested on a bare Inventory.
 */
using Game;
using Player;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Characters;

/// <summary>
/// Shares the collection with the enemy tests so that they do not run in parallel, because static
/// instances such as SaveWeapon.insante are read here.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class InventoryTests
{
    /// <summary>
    /// The heal is 30 percent of 55, which is 16.5 and drops to 16. From 20 life that gives 36,
    /// while from 50 it stops at the maximum of 55.
    /// </summary>
    [Theory]
    [InlineData(20, 36)]
    [InlineData(50, 55)]
    public void A_potion_heals_its_share_of_the_maximum_life_and_the_button_rests_two_seconds(int life, int after)
    {
        using var fixture = new CharactersOnIsland();
        // A foe that never strikes: the potion card is played in a fight.
        fixture.Spawn(countdown: 99);
        fixture.Points!.m_PA = 2;
        var journal = new List<GameEvent>();
        // Both relics write to the same list, so the order of the two events can be checked and
        // not only that they happened.
        fixture.AddRelic(ItemName.ApothecaryRelic, GameScene.Fight, GameEvent.PlayerPotion).Journal = journal;
        fixture.AddRelic(ItemName.LifeRelic, GameScene.Fight, GameEvent.UpdateLifeBar).Journal = journal;
        fixture.Player.m_MaxLife = 55;
        fixture.Player.m_Life = life;
        fixture.Inventory.m_NbPotions = 2;
        fixture.Potion.m_HealValue = 30;

        fixture.Drink();

        Assert.Equal(after, fixture.Player.Life);
        // The text shows the full heal even in the second row, where only 5 life was missing.
        Assert.Equal("+16", fixture.FloatingTexts[0].Text);
        Assert.Equal(1, fixture.Points.m_PA);
        Assert.Equal((1, "1"), (fixture.Inventory.NbPotions, fixture.Potion.m_NbPotion!.Text));
        Assert.Equal([GameEvent.UpdateLifeBar, GameEvent.PlayerPotion], journal);
        Assert.Equal(1, fixture.Missions.Count(GameEvent.Sort, StatID.potion));
        Assert.True(fixture.BodyTook("potion"));

        // Life is lowered again so that full life cannot be why the next drink does nothing.
        // Potions and points are left too, which leaves the button's rest as the cause.
        fixture.Player.m_Life = 20;
        fixture.Drink();
        Assert.Equal((1, 1), (fixture.Inventory.NbPotions, fixture.Points.m_PA));

        fixture.Host.StepSeconds(2f);
        Assert.True(fixture.PotionButton.Interactable);
        fixture.Drink();
        Assert.Equal((0, 0, 36), (fixture.Inventory.NbPotions, fixture.Points.m_PA, fixture.Player.Life));
    }

    /// <summary>
    /// Each row breaks exactly one condition and meets the other two. A refused drink must cost
    /// nothing, report nothing and leave the button usable.
    /// </summary>
    [Theory]
    [InlineData(55, 2, 1)]
    [InlineData(20, 0, 1)]
    [InlineData(20, 2, 0)]
    public void A_potion_is_refused_at_full_life_without_potions_or_without_action_points(int life, int potions,
        int actionPoints)
    {
        using var fixture = new CharactersOnIsland();
        fixture.Points!.m_PA = actionPoints;
        fixture.Player.m_MaxLife = 55;
        fixture.Player.m_Life = life;
        fixture.Inventory.m_NbPotions = potions;

        fixture.Drink();

        Assert.Equal((life, potions, actionPoints), (fixture.Player.Life, fixture.Inventory.NbPotions, fixture.Points.m_PA));
        Assert.True(fixture.PotionButton.Interactable);
        Assert.Empty(fixture.Missions.Reports);
    }

    /// <summary>
    /// The bag is full at 9 potions, and that limit does not apply to weapons or relics.
    /// </summary>
    [Theory]
    [InlineData(9, Inventory.PotionID, false)]
    [InlineData(8, Inventory.PotionID, true)]
    [InlineData(9, Inventory.WeaponID, true)]
    [InlineData(9, Inventory.RelicID, true)]
    public void Only_a_potion_can_be_refused_and_only_when_the_bag_is_full(int potions, int kind, bool canBuy)
    {
        var inventory = new Inventory { m_NbPotions = potions };

        Assert.Equal(canBuy, inventory.CanBuy(kind));
    }

    /// <summary>
    /// A value above 9 is dropped, not cut down to 9: after writing 10 the count is still 4.
    /// Writing m_NbPotions directly avoids this check.
    /// </summary>
    [Fact]
    public void The_potion_count_ignores_a_value_above_the_cap()
    {
        var inventory = new Inventory { m_NbPotions = 4 };

        inventory.NbPotions = 10;
        Assert.Equal(4, inventory.NbPotions);

        inventory.NbPotions = 9;
        Assert.Equal(9, inventory.NbPotions);
    }

    [Fact]
    public void A_weapon_starts_with_its_damage_grown_by_the_drop_table_index()
    {
        using var fixture = new CharactersOnIsland();
        // Set before the weapon is created, because its damage is fixed when it starts: 5 plus 3
        // times 2 gives 11.
        fixture.Run.m_CurrentIndexDropTable = 3;

        var weapon = fixture.WeaponItem(ItemName.Sword, damage: 5, perLevel: 2).GetComponent<Weapon>()!;
        fixture.Host.Step();

        Assert.Equal((11, 11), (weapon.DefaultDamage, weapon.Damage));
    }

    /// <summary>
    /// The chance is 10 from the weapon plus 15 from the player, so a draw of 24 fires and 25 does
    /// not.
    /// </summary>
    [Fact]
    public void The_special_effect_fires_when_the_draw_is_below_its_chance_plus_the_relic_bonus()
    {
        using var fixture = new CharactersOnIsland();
        fixture.Weapon.m_PourcentageEffet = 10;
        fixture.Weapon.m_EffetName = "Execute";
        fixture.Player.WeaponEffect = 15;

        for (var seed = 0; seed < 300; seed++)
        {
            // The engine's generator and a fresh one get the same seed, so the second predicts the
            // draw. This holds only while CheckEffect uses the first number drawn after the
            // reseed.
            fixture.Host.Engine.Random.Reseed(seed);
            var fires = new GameRandom(seed).Percent() < 25;

            // Clears the result of the previous seed, which would otherwise still be there when
            // the effect does not fire.
            fixture.Weapon.ResetEffect();
            fixture.Weapon.CheckEffect();

            Assert.Equal(fires ? "Execute" : "", fixture.WeaponSkills.m_OverrideWeapon);
        }
    }

    /// <summary>
    /// Adding a weapon item has to update several things together: the current weapon, its parent
    /// slot, the character its skills act for, the visible model, the relics and the player's
    /// attack.
    /// </summary>
    [Fact]
    public void A_new_weapon_becomes_the_one_the_player_fights_with()
    {
        using var fixture = new CharactersOnIsland(weaponDamage: 10);
        var visuals = new[] { ItemName.Sword, ItemName.VampiricSword }.Select(name =>
        {
            var visual = fixture.Scene.Create("Visual" + name, fixture.Player.SceneObject).AddComponent<GameItem>();
            visual.m_ItemId = name;
            return visual;
        }).ToArray();
        fixture.Inventory.m_PlayerWeapons = visuals;
        var changes = fixture.AddRelic(ItemName.TradeRelic, GameScene.Shop, GameEvent.ChangeSword);
        var item = fixture.WeaponItem(ItemName.VampiricSword, damage: 25);
        // A weapon can carry a relic of its own, which must join the held relics along with it.
        var ownRelic = item.SceneObject.AddComponent<Relic>();
        fixture.Host.Step();

        fixture.Inventory.AddItem(item);
        fixture.Host.Step();

        var weapon = item.GetComponent<Weapon>()!;
        Assert.Same(weapon, fixture.Inventory.Weapon);
        Assert.Same(fixture.Inventory.m_WeaponSlot, item.SceneObject.Parent);
        Assert.Same(fixture.Player.SceneObject, weapon.SkillManager!.Character);
        Assert.Equal(1, changes.Runs);
        Assert.Equal([false, true], visuals.Select(v => v.SceneObject.ActiveSelf));
        Assert.Contains(ownRelic, fixture.Relics.Relics);
        Assert.Equal(25f, fixture.Player.CurrentAttack);

        // A real attack shows that the new weapon is the one used: 25 damage takes 21 to 28, while
        // the old sword's 10 would take at most 11.
        var enemy = fixture.Spawn(life: 100);
        fixture.Host.TapWorld(enemy.SceneObject.Position);
        Assert.InRange(enemy.Life, 72, 79);
        Assert.Same(enemy, fixture.Player.LastMobAttack);
    }

    [Fact]
    public void Items_are_applied_by_kind_consumable_relics_at_once_and_potions_past_the_cap()
    {
        using var fixture = new CharactersOnIsland();
        // Starts at the cap, so the added potion shows that AddItem can reach 10, a value the
        // NbPotions setter would ignore.
        fixture.Inventory.m_NbPotions = 9;
        var potion = fixture.Scene.Create("Potion").AddComponent<GameItem>();
        potion.m_Id = Inventory.PotionID;
        var consumable = fixture.RelicItem(ItemName.rewardGold150, GameScene.Treasure, GameEvent.LootRelic, consumable: true);
        var kept = fixture.RelicItem(ItemName.boussole, GameScene.Treasure, GameEvent.LootRelic);

        fixture.Inventory.AddItem(potion);
        fixture.Inventory.AddItem(consumable.GetComponent<GameItem>()!);
        fixture.Inventory.AddItem(kept.GetComponent<GameItem>()!);

        Assert.Equal(10, fixture.Inventory.NbPotions);
        Assert.Equal(1, consumable.Runs);
        Assert.Equal(1, kept.Runs);
        // Both relics ran once, but only the one that is not consumable stays in the held list.
        Assert.Equal("boussole", fixture.Relics.ToString());
    }

    [Fact]
    public void Hats_show_the_relic_hat_or_else_the_default_and_one_pendant_at_a_time()
    {
        using var fixture = new CharactersOnIsland();
        var hats = new[] { ItemName.chapeauGris, ItemName.chapeauBleu, ItemName.bandana }.Select(name =>
        {
            var hat = fixture.Scene.Create("Hat" + name, fixture.Player.SceneObject).AddComponent<GameItem>();
            hat.m_ItemId = name;
            return hat;
        }).ToArray();
        fixture.Inventory.m_PlayerHats = hats;
        var pendants = Enumerable.Range(0, 4).Select(i => fixture.Scene.Create("Pendant" + i)).ToArray();
        fixture.Inventory.m_PlayerPendentif = pendants;
        GameItem HatRelic(ItemName name, bool hat)
        {
            var item = fixture.RelicItem(name, GameScene.Fight, GameEvent.MobAttack).GetComponent<GameItem>()!;
            item.m_HasVisualHat = hat;
            return item;
        }

        fixture.Inventory.SwitchHat(HatRelic(ItemName.bandana, hat: true));
        Assert.Equal([false, false, true], hats.Select(h => h.SceneObject.ActiveSelf));

        // A relic without a visual hat leaves the current one on.
        fixture.Inventory.SwitchHat(HatRelic(ItemName.dice, hat: false));
        Assert.Equal([false, false, true], hats.Select(h => h.SceneObject.ActiveSelf));

        // This relic claims a visual hat, but none of the three objects has its id, so the default
        // chapeauGris is shown.
        fixture.Inventory.SwitchHat(HatRelic(ItemName.chapeauBerserk, hat: true));
        Assert.Equal([true, false, false], hats.Select(h => h.SceneObject.ActiveSelf));

        fixture.Inventory.SwitchPendentif(2);
        Assert.Equal([false, false, true, false], pendants.Select(p => p.ActiveSelf));
    }

    /// <summary>
    /// A null expectation means that the key must leave the current weapon in place. In developer
    /// mode M gives the second template of the list.
    /// </summary>
    [Theory]
    [InlineData(true, ItemName.pelle)]
    [InlineData(false, null)]
    public void Developer_keys_create_test_weapons_only_in_developer_mode(bool developer, ItemName? wielded)
    {
        using var fixture = new CharactersOnIsland(developerMode: developer);
        var tools = fixture.Scene.Create("DevTools").AddComponent<SaveWeapon>();
        tools.m_Weapons = [CharactersOnIsland.WeaponTemplate(ItemName.Chopper, 12), CharactersOnIsland.WeaponTemplate(ItemName.pelle, 14)];
        fixture.Host.Step();
        // Read before the key press, as it is the expected weapon when developer mode is off.
        var before = fixture.Inventory.Weapon!.GetComponent<GameItem>()!.ItemId;

        fixture.Host.PressKey(Key.M);

        Assert.Same(tools, SaveWeapon.insante);
        Assert.Equal(wielded ?? before, fixture.Inventory.Weapon!.GetComponent<GameItem>()!.ItemId);
    }

    [Fact]
    public void The_bought_weapon_index_is_stored_under_Weapon_and_logged()
    {
        using var fixture = new CharactersOnIsland();
        var pref = fixture.Scene.Create("WeaponPref").AddComponent<WeaponIndexPref>();
        pref.m_WeaponIndex = 4;

        pref.SaveWeaponIndex();

        Assert.Equal(4, fixture.Host.Engine.Prefs.GetInt("Weapon"));
        Assert.Contains("4", fixture.Log);
    }
}
