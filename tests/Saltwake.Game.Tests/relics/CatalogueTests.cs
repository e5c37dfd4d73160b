/*
 * Tests RelicManager, the catalogue of relic templates: its lists by rarity, draws and removals,
 * and the way held relics are saved and brought back. The saved form is a comma-separated text of
 * relic names, produced by the holder's ToString and stored in the preferences under RelicsKey.
 * LoadRelic reads it and equips copies, while ShowReplayRelics reads the same text but only offers
 * copies to choose from. RelicScene gives each test its own scene, player, holder, inventory and
 * preferences. The last tests try two developer tools.
 */
using Game;
using Interfaces.Inventory;
using Player;
using Saltwake.Engine;
using static Saltwake.Game.Tests.Relics.RelicScene;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>The catalogue's lists, the saved relic text and its restore, the replay offer, and the developer tools.</summary>
[Collection("Scenes")]
public sealed class CatalogueTests : IDisposable
{
    private readonly RelicScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private RelicManager Catalogue => m_Scene.Catalogue;

    [Fact]
    public void A_drawn_relic_stays_available_and_an_empty_list_gives_none()
    {
        var common = Catalogue.GetListByRarity(Rarity.Common);
        var count = common.Count;

        // ToList makes the fifty draws happen once, here; without it each check below would draw
        // again. More than one distinct relic among them shows that the draw varies, and the
        // unchanged count that it takes nothing out.
        var drawn = Enumerable.Range(0, 50).Select(_ => Catalogue.GetRelic(Rarity.Common)).ToList();

        Assert.All(drawn, r => Assert.Contains(r, common));
        Assert.True(drawn.Distinct().Count() > 1);
        Assert.Equal(count, common.Count);
        Assert.Empty(Catalogue.GetListByRarity(Rarity.Shop));
        Assert.Null(Catalogue.GetRelic(Rarity.Shop));
    }

    [Fact]
    public void Removing_takes_out_the_first_relic_of_that_name_only_and_a_missing_one_changes_nothing()
    {
        var rare = Catalogue.GetListByRarity(Rarity.Rare);
        var dice = Catalogue.GetRelicById(ItemName.dice)!;
        // GetListByRarity returns the catalogue's own list, so this puts a second dice into the
        // catalogue itself.
        rare.Add(dice);
        var count = rare.Count;

        // A copy is passed, not the object in the list, so the match has to be made by name.
        // SirenFin is not in the rare list, which makes the second call the one without effect.
        Catalogue.RemoveRelic(Rarity.Rare, m_Scene.Copy(ItemName.dice));
        Catalogue.RemoveRelic(Rarity.Rare, m_Scene.Copy(ItemName.SirenFin));

        Assert.Equal(count - 1, rare.Count);
        Assert.Single(rare, r => r.ItemName == ItemName.dice);
    }

    [Fact]
    public void A_name_missing_from_the_catalogue_gives_none()
    {
        // Potion is a valid ItemName but has no relic template, so the lookup gives null and does
        // not throw.
        Assert.Null(Catalogue.GetRelicById(ItemName.Potion));
        Assert.NotNull(Catalogue.GetRelicById(ItemName.rewardParot));
    }

    [Fact]
    public void A_new_catalogue_replaces_the_old_one_and_keeps_the_first_of_two_templates_with_one_name()
    {
        var first = Catalogue.GetRelicById(ItemName.dice)!;
        var other = m_Scene.Copy(ItemName.dice);
        var obj = new SceneObject("Second catalogue");
        var second = obj.AddComponent<RelicManager>();
        // Both templates are called dice and the earlier one must win. The list is filled before
        // the object joins the scene, so the manager has it when it starts.
        second.m_Relics = [first, other];

        m_Scene.Scene.Add(obj);
        m_Scene.Host.Step();

        Assert.Same(second, RelicManager.instance);
        // The old catalogue does not just lose the static instance, it is gone from the scene as
        // well.
        Assert.False(Catalogue.Exists());
        Assert.Same(first, second.GetRelicById(ItemName.dice));
    }

    [Fact]
    public void The_saved_text_restores_the_relics_in_order_and_reports_each_restore()
    {
        m_Scene.Holder.Equip(m_Scene.Copy(ItemName.SirenFin));
        m_Scene.Holder.Equip(m_Scene.Copy(ItemName.dice));
        var saved = m_Scene.Holder.ToString();
        Assert.Equal("SirenFin,dice", saved);

        using var next = new RelicScene();
        // The probe counts how often LootRelic is raised in the treasure scene; it sits on a Debug
        // relic held before the restore, so that it is there for each relic that follows.
        var probe = On(new Counting(), GameScene.Treasure, GameEvent.LootRelic);
        next.Hold(ItemName.Debug, probe);
        next.Prefs.SetString(RelicManager.RelicsKey, saved);

        next.Catalogue.LoadRelic();

        Assert.Equal([ItemName.Debug, ItemName.SirenFin, ItemName.dice], next.HeldNames);
        // Two relics are restored and each raises the event once.
        Assert.Equal(2, probe.Runs);
        Assert.Equal(8, next.Player.Esquive);
        // The first held relic is the test's own probe, so only the restored copies are checked.
        Assert.All(next.Holder.Relics.Skip(1), r => Assert.Same(next.Scene, r.SceneObject.Scene));
        // A restored relic leaves the list of its rarity, so it cannot be drawn a second time.
        Assert.DoesNotContain(next.Catalogue.GetListByRarity(Rarity.Common), r => r.ItemName == ItemName.SirenFin);
        Assert.DoesNotContain(next.Catalogue.GetListByRarity(Rarity.Rare), r => r.ItemName == ItemName.dice);
    }

    /// <summary>
    /// In the first row sirenfin has the wrong case, Nope is unknown, 12 is a number that plain
    /// enum parsing would accept, and one dice has a leading space; what remains is SirenFin, its
    /// repeat and the last dice. Potion and Debug are real item names but give no relic.
    /// </summary>
    [Theory]
    [InlineData("SirenFin,sirenfin,,Nope,12, dice,SirenFin,dice", new[] { ItemName.SirenFin, ItemName.dice })]
    [InlineData("", new ItemName[0])]
    [InlineData("Potion,Debug", new ItemName[0])]
    public void Tokens_that_are_not_exact_relic_names_are_skipped_and_a_repeated_name_is_copied_once(string text, ItemName[] held)
    {
        m_Scene.Prefs.SetString(RelicManager.RelicsKey, text);
        var relicsBefore = m_Scene.Scene.FindComponents<Relic>().Count;

        Catalogue.LoadRelic();

        Assert.Equal(held, m_Scene.HeldNames);
        // The count of Relic components shows that skipped and repeated names leave no stray
        // copies in the scene.
        Assert.Equal(relicsBefore + held.Length, m_Scene.Scene.FindComponents<Relic>().Count);
    }

    [Fact]
    public void A_restore_keeps_the_saved_life_and_damage_that_relics_already_changed_and_the_saved_potions()
    {
        // As the run save restored them: the coral heart's +10 % and the fish bone's halving and +6 are in.
        m_Scene.Player.MaxLife = 44;
        m_Scene.Player.Life = 40;
        m_Scene.Player.PassiveAttaque = 6;
        m_Scene.Prefs.SetInt("Potion", 11);
        m_Scene.Prefs.SetString(RelicManager.RelicsKey, "LifeRelic,aretePoisson,PotionBag");

        Catalogue.LoadRelic();

        // Applying the effects again on top of the saved values would raise the maximum life above
        // 44 and change the damage of 6, so the saved numbers must win.
        Assert.Equal((40, 44, 6), (m_Scene.Player.Life, m_Scene.Player.MaxLife, m_Scene.Player.PassiveAttaque));
        // The bag's room for 12 potions is there after the restore, but the 11 saved ones are
        // neither refilled nor cut.
        Assert.Equal((11, 12), (m_Scene.Inventory.NbPotions, m_Scene.Inventory.MaxPotions));
        Assert.Contains("Relic : Augmente la vie du joueur", m_Scene.Log);
    }

    [Fact]
    public void A_saved_weapon_comes_back_in_hand_when_the_relics_are_restored()
    {
        // The game's own sabre, as its content makes it: the catalogue holds a weapon relic for every weapon.
        var template = Catalogue.GetRelicById(ItemName.normalSword1)!.SceneObject;
        // The damage is read from the template beforehand, to show below that the restored weapon
        // has the same one.
        var damage = template.GetComponent<Weapon>()!.DefaultDamage;
        // The slot is set before the restore because the weapon's copy is hung under it.
        m_Scene.Inventory.m_WeaponSlot = m_Scene.Scene.Create("Weapon slot", m_Scene.Player.SceneObject);
        m_Scene.Prefs.SetString(RelicManager.RelicsKey, "SirenFin,normalSword1");

        Catalogue.LoadRelic();
        m_Scene.Host.Step();

        var inHand = m_Scene.Inventory.Weapon!;
        Assert.NotSame(template, inHand.SceneObject);
        Assert.Equal(ItemName.normalSword1, inHand.GetComponent<GameItem>()!.ItemId);
        Assert.Same(m_Scene.Inventory.m_WeaponSlot, inHand.SceneObject.Parent);
        Assert.Equal(damage, inHand.DefaultDamage);
        // The weapon in hand still counts as a held relic, so the next save writes the same text
        // again.
        Assert.Equal("SirenFin,normalSword1", m_Scene.Holder.ToString());
    }

    [Fact]
    public void The_replay_offer_opens_the_inventory_with_the_saved_relics_and_keeps_the_one_chosen()
    {
        var screen = m_Scene.Scene.Create("Inventory");
        // The box is built outside the scene because it serves as the pattern for the inventory's
        // item boxes.
        var box = new SceneObject("Box");
        box.AddComponent<ItemBox>();
        var inventory = screen.AddComponent<InventoryUI>();
        inventory.m_PrefabItem = box;
        inventory.m_ViewportContent = m_Scene.Scene.Create("Grid", screen);
        inventory.m_ConfirmReplayButton = m_Scene.Scene.Create("Confirm", screen);
        // A frame passes so that the inventory screen has started before the offer looks for it.
        m_Scene.Host.Step();
        m_Scene.Prefs.SetString(RelicManager.RelicsKey, "SirenFin,dice");

        Catalogue.ShowReplayRelics();

        Assert.True(inventory.IsActive);
        Assert.True(inventory.IsReplayMode);
        Assert.Equal([ItemName.SirenFin, ItemName.dice], inventory.ReplayRelics.Select(r => r.ItemName));
        Assert.All(inventory.ReplayRelics, r => Assert.Same(m_Scene.Scene, r.SceneObject.Scene));
        // The candidates are already copies in the scene, but none is held until the player has
        // chosen.
        Assert.Empty(m_Scene.Holder.Relics);

        m_Scene.Host.Step();
        // Nothing was picked by hand, so the first candidate, SirenFin, is taken; only then does
        // its dodge of 8 apply and its template leave the common list.
        inventory.SelectReplayRelic();

        Assert.Equal([ItemName.SirenFin], m_Scene.HeldNames);
        Assert.Equal(8, m_Scene.Player.Esquive);
        Assert.DoesNotContain(Catalogue.GetListByRarity(Rarity.Common), r => r.ItemName == ItemName.SirenFin);
        Assert.False(inventory.IsReplayMode);
    }

    [Fact]
    public void The_replay_offer_without_an_inventory_screen_copies_the_candidates_and_equips_nothing()
    {
        m_Scene.Prefs.SetString(RelicManager.RelicsKey, "SirenFin,dice");
        var relicsBefore = m_Scene.Scene.FindComponents<Relic>().Count;

        Catalogue.ShowReplayRelics();

        // With no screen to choose on, the two candidates are still copied into the scene, but no
        // choice is made for the player.
        Assert.Empty(m_Scene.Holder.Relics);
        Assert.Equal(relicsBefore + 2, m_Scene.Scene.FindComponents<Relic>().Count);
    }

    [Fact]
    public void The_debug_readout_counts_the_relics_still_offered()
    {
        var text = m_Scene.Scene.Create("Debug").AddComponent<UIText>();
        m_Scene.Scene.Create("Debug relic").AddComponent<DebugRelic>().m_Text = text;
        // The lists are cut to three common and two rare relics so that the readout has known
        // numbers; the boss list keeps the scene's four.
        Catalogue.m_CommonRelic = [.. Catalogue.m_CommonRelic.Take(3)];
        Catalogue.m_RareRelic = [.. Catalogue.m_RareRelic.Take(2)];

        m_Scene.Host.Step();

        Assert.Equal("Common Relic Count = 3 | Rare relic =2 | Boss Relic count = 4", text.Text);
    }

    /// <summary>
    /// The second value says whether the keys survive, so it is the opposite of the developer flag.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_R_key_wipes_the_preference_store_in_developer_mode_only(bool developer, bool kept)
    {
        // No shipped scene carries this developer tool, so it is tried alone on a scene of its own.
        using var host = new HeadlessHost(scenes => scenes.Register("DeveloperTools", 0, s => s.Create("Reset").AddComponent<LOOTRELIC>()),
            developerMode: developer);
        host.Load("DeveloperTools");
        host.Engine.Prefs.SetString(RelicManager.RelicsKey, "dice");
        // A second key of another type, unrelated to relics, shows that the whole store is wiped
        // and not just the saved relic text.
        host.Engine.Prefs.SetInt("Continu", 1);

        host.PressKey(Key.R);

        Assert.Equal(kept, host.Engine.Prefs.HasKey(RelicManager.RelicsKey));
        Assert.Equal(kept, host.Engine.Prefs.HasKey("Continu"));
    }

    /// <summary>
    /// A relic effect that only counts its calls and leaves the player untouched, so it can be held
    /// without disturbing the values under test.
    /// </summary>
    private sealed class Counting : ARelic
    {
        public int Runs { get; private set; }

        public override void Active(PlayerData player) => Runs++;
    }
}
