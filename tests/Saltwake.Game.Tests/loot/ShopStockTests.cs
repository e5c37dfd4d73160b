/*
 * Checks how luck decides what the shop stocks and how it greets the player. The first two
 * theories call the static rules of ShopManager directly. The others fill pools with StockedScene,
 * call ActiveShop, let 0.15 seconds pass and read the stock from the shop screen. Draws depend on
 * the seed, so rarities are gathered over several scenes rather than expected from a single one.
 */
using Game;
using Player;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Loot;

[Collection("Scenes")]
public sealed class ShopStockTests
{
    /// <summary>
    /// The draw has to be below a limit that depends on the luck: at luck 9 a draw of 59 gives Boss
    /// and 60 gives Rare, at luck 5 a draw of 29 still gives Rare. Luck 2 and luck 10 give Common
    /// even for a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(9, 59, Rarity.Boss)]
    [InlineData(9, 60, Rarity.Rare)]
    [InlineData(8, 59, Rarity.Rare)]
    [InlineData(6, 60, Rarity.Common)]
    [InlineData(5, 29, Rarity.Rare)]
    [InlineData(3, 30, Rarity.Common)]
    [InlineData(2, 0, Rarity.Common)]
    [InlineData(10, 0, Rarity.Common)]
    public void A_relic_case_takes_its_rarity_from_the_luck_and_its_draw(int luck, int r, Rarity rarity) =>
        Assert.Equal(rarity, ShopManager.RelicRarity(luck, r));

    /// <summary>
    /// Only 9 reaches tier 2 here: 10 drops back to tier 1, like 5, and a negative luck gives tier
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 1)]
    [InlineData(5, 1)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void The_weapon_case_takes_its_pool_from_the_luck(int luck, int tier) => Assert.Equal(tier, ShopManager.WeaponTier(luck));

    /// <summary>
    /// Each weapon pool holds one weapon, so the name reveals the tier: masterSword for luck 9,
    /// Sword for luck 4.
    /// </summary>
    [Theory]
    [InlineData(9, ItemName.masterSword, DialogueId.L4, Rarity.Boss, Rarity.Rare)]
    [InlineData(4, ItemName.Sword, DialogueId.L2, Rarity.Rare, Rarity.Common)]
    public void The_stock_and_the_greeting_follow_the_luck(int luck, ItemName weapon, DialogueId greeting, Rarity often, Rarity otherwise)
    {
        var seen = new HashSet<Rarity>();
        for (var seed = 1; seed <= 10; seed++)
        {
            using var loot = StockedScene(seed, luck);
            var screen = loot.Shop.Screen;

            // Writes the luck greeting only; the stock and the popup text come from ActiveShop and
            // are read after a short wait.
            screen.ActiveDialogueLuck();
            loot.Shop.Manager.ActiveShop();
            loot.Host.StepSeconds(0.15f);

            Assert.Contains(screen.m_DialogueLuck_T!.Text, WordingManager.Instance!.GetDialogue(DialogueType.Luck, greeting).Messages);
            Assert.Contains(screen.m_DialoguePopup_T!.Text, WordingManager.Instance.GetDialogue(DialogueType.Shop, DialogueId.S3).Messages);
            var stock = screen.m_Item;
            Assert.Equal(ShopLayout.Slots, stock.Count);
            // Slot 0 holds the potion and slot 1 the weapon, so the relics start at index 2.
            Assert.Equal((ItemName.Potion, weapon), (stock[0].ItemId, stock[1].ItemId));
            var relics = stock.Skip(2).Select(i => i.GetComponent<Relic>()!).ToList();
            Assert.All(relics, r => Assert.Contains(r.Rarity, new[] { often, otherwise }));
            Assert.All(relics.Skip(1), r => Assert.NotEqual(relics[0].ItemName, r.ItemName));
            // Item and position share an index, so an item in the wrong case fails here.
            Assert.All(stock, i => Assert.Same(loot.Shop.Manager.m_Positions[stock.IndexOf(i)], i.SceneObject.Parent));
            seen.UnionWith(relics.Select(r => r.Rarity));
        }

        // Both rarities must turn up within the ten seeds, otherwise a rule that ignored the draw
        // would pass.
        Assert.Equal(new[] { often, otherwise }.Order(), seen.Order());
    }

    [Fact]
    public void A_new_stock_puts_the_earlier_one_out_of_sight()
    {
        using var loot = StockedScene(2, 4);
        loot.Shop.Manager.ActiveShop();
        loot.Host.StepSeconds(0.15f);
        // Copied, so that the earlier items can still be checked if the screen's list changes with
        // the second stock.
        var earlier = loot.Shop.Screen.m_Item.ToList();

        loot.Shop.Manager.ActiveShop();
        loot.Host.StepSeconds(0.15f);

        Assert.All(earlier, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.All(loot.Shop.Screen.m_Item, i => Assert.True(i.SceneObject.ActiveSelf));
        Assert.DoesNotContain(loot.Shop.Screen.m_Item, earlier.Contains);
    }

    /// <summary>The loot scene with one weapon per pool, three relics per rarity and one level whose shop says S3.</summary>
    private static LootScene StockedScene(int seed, int luck)
    {
        // The catalogue is added while the scene is built, but the weapons, levels and luck are
        // set after the constructor has stepped once. ActiveShop must therefore come after this
        // method. Three names per rarity leave a different relic to draw even when two cases get
        // the same rarity.
        var loot = new LootScene(seed, addObjects: scene =>
        {
            var catalogue = scene.Create("Catalogue").AddComponent<RelicManager>();
            Pool(catalogue.m_CommonRelic, Rarity.Common, ItemName.CrabPaw, ItemName.dice, ItemName.boussole);
            Pool(catalogue.m_RareRelic, Rarity.Rare, ItemName.SirenFin, ItemName.enclume, ItemName.moustache);
            Pool(catalogue.m_BossRelic, Rarity.Boss, ItemName.KrakenTentacle, ItemName.bouleDeCrystal, ItemName.pendentifCrane);
        });
        loot.Run.m_WeaponCommon = [WeaponTemplate(ItemName.Sword)];
        loot.Run.m_WeaponRare = [WeaponTemplate(ItemName.Chopper)];
        loot.Run.m_WeaponEpic = [WeaponTemplate(ItemName.masterSword)];
        loot.Run.m_Levels = [new LevelTable { m_DialID = DialogueId.S3 }];
        loot.Run.Luck = luck;
        return loot;
    }

    /// <summary>
    /// Adds templates that belong to no scene straight to the given pool, with the same rarity on
    /// each.
    /// </summary>
    private static void Pool(List<Relic> pool, Rarity rarity, params ItemName[] names)
    {
        foreach (var name in names)
        {
            var obj = new SceneObject("Relic " + name);
            var item = obj.AddComponent<GameItem>();
            item.m_Id = Inventory.RelicID;
            item.m_ItemId = name;
            var relic = obj.AddComponent<Relic>();
            relic.Rarity = rarity;
            pool.Add(relic);
        }
    }

    /// <summary>
    /// The item and the Weapon component share one object; the pools of the run hold the item.
    /// </summary>
    private static GameItem WeaponTemplate(ItemName name)
    {
        var item = new SceneObject("Weapon " + name).AddComponent<GameItem>();
        item.m_Id = Inventory.WeaponID;
        item.m_Type = ItemType.Weapon;
        item.m_ItemId = name;
        item.SceneObject.AddComponent<Weapon>();
        return item;
    }
}
