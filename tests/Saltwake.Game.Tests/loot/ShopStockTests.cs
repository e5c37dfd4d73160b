/*
 * Checks how luck turns into shop stock, first on the pure rules and then on a stocked shop. The
 * two tables fix the rarity of a relic case and the tier of the weapon case for a given luck. The
 * seeded test then sets the same kind of luck before the stock is drawn and compares items,
 * greeting and farewell with what those rules allow. The last test stocks the same shop twice.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class ShopStockTests
{
    /// <summary>
    /// The rows sit on the edges of the draw: at luck 9, 59 gives Boss and 60 gives Rare. Luck 10
    /// gets Common even with a draw of 0, so more luck is not always better.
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
    /// Tier 2 belongs to luck 9 itself; 10 falls back to tier 1, and a negative luck still yields
    /// tier 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 1)]
    [InlineData(5, 1)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void The_weapon_case_takes_its_pool_from_the_luck(int luck, int tier) => Assert.Equal(tier, ShopManager.WeaponTier(luck));

    [Theory]
    [InlineData(9, 2, DialogueId.L4, Rarity.Boss, Rarity.Rare)]
    [InlineData(4, 0, DialogueId.L2, Rarity.Rare, Rarity.Common)]
    public void The_stock_and_the_greeting_follow_the_luck(int luck, int weaponTier, DialogueId greeting, Rarity often, Rarity otherwise)
    {
        // One stock may show just one of the two rarities, so they are gathered over ten seeds and
        // the set must end up holding exactly both.
        var seen = new HashSet<Rarity>();
        for (var seed = 1; seed <= 10; seed++)
        {
            // C# does not count an assignment inside a lambda, so these locals need a starting
            // value, which the callback below replaces.
            var farewell = DialogueId.S1;
            ItemName[] weapons = [];
            using var loot = LootOnIsland.InShop(seed, beforeStock: loot =>
            {
                // Luck has to be set before the stock is drawn from it. The farewell and the
                // weapon ids are read at the same moment, to be compared with what the shop shows
                // later.
                loot.Run.Luck = luck;
                farewell = loot.Run.GetDialID();
                weapons = [.. WeaponPool(loot.Run, weaponTier).Select(w => w.ItemId)];
            });
            var screen = loot.Shop.Screen;
            var greetingLine = screen.m_DialogueLuck!.GetComponent<Popup>()!;
            loot.Play.Until(() => !greetingLine.play, "the greeting to be typed");

            Assert.Contains(screen.m_DialogueLuck_T!.Text, WordingManager.Instance!.GetDialogue(DialogueType.Luck, greeting).Messages);
            Assert.Contains(screen.m_DialoguePopup_T!.Text, WordingManager.Instance.GetDialogue(DialogueType.Shop, farewell).Messages);
            var stock = screen.m_Item;
            Assert.Equal(ShopLayout.Slots, stock.Count);
            Assert.Equal(ItemName.Potion, stock[0].ItemId);
            Assert.Contains(stock[1].ItemId, weapons);
            var relics = stock.Skip(2).Select(i => i.GetComponent<Relic>()!).ToList();
            Assert.All(relics, r => Assert.Contains(r.Rarity, new[] { often, otherwise }));
            Assert.All(relics.Skip(1), r => Assert.NotEqual(relics[0].ItemName, r.ItemName));
            Assert.All(stock, i => Assert.Same(loot.Shop.Manager.m_Positions[stock.IndexOf(i)], i.SceneObject.Parent));
            seen.UnionWith(relics.Select(r => r.Rarity));
        }

        Assert.Equal(new[] { often, otherwise }.Order(), seen.Order());
    }

    [Fact]
    public void A_new_stock_puts_the_earlier_one_out_of_sight()
    {
        using var loot = LootOnIsland.InShop(2, beforeStock: loot => loot.Run.Luck = 4);
        // Copied into a list of its own, so that stocking again cannot change what is compared
        // below.
        var earlier = loot.Shop.Screen.m_Item.ToList();

        loot.Shop.Manager.ActiveShop();
        loot.Host.StepSeconds(0.15f);

        Assert.All(earlier, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.All(loot.Shop.Screen.m_Item, i => Assert.True(i.SceneObject.ActiveSelf));
        Assert.DoesNotContain(loot.Shop.Screen.m_Item, earlier.Contains);
    }

    /// <summary>
    /// Tier 0 and any value other than 1 or 2 lead to the common pool.
    /// </summary>
    private static List<GameItem> WeaponPool(GameManager run, int tier) => tier switch
    {
        2 => run.m_WeaponEpic,
        1 => run.m_WeaponRare,
        _ => run.m_WeaponCommon,
    };
}
