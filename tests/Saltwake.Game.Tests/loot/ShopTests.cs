/*
 * Tests buying, the shop's dialogues and its text rules on a shop opened directly on an island. A
 * test usually prepares stock and prices in the callback that runs before stocking, then sets gold
 * and potions, opens the buying panel and acts through a click or a direct call. Time moves only
 * when the host is stepped, so the greeting and farewell tests can probe both sides of a delay.
 * The remaining tests need no stocked shop.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class ShopTests
{
    [Fact]
    public void A_discount_comes_off_the_price_before_the_per_level_addition()
    {
        using var loot = LootOnIsland.InShop(beforeStock: loot =>
        {
            loot.SellPotion(price: 30, perLevel: 5);
            loot.Player.ShopPercentPromotion = 25;
        });
        loot.OpenBuying();

        // 30 − 30 × 25 / 100 + 5 = 30 − 7 + 5
        var screen = loot.Shop.Screen;
        var potion = screen.m_Item[0];
        Assert.Equal(ItemName.Potion, potion.ItemId);
        // Whole-number division turns 7.5 into 7. Taking the discount after the addition would
        // give 35 − 8 = 27, so 28 proves the order.
        Assert.Equal(28, potion.Price);
        Assert.True(potion.Promotion);
        Assert.Equal(25f, loot.Shop.Manager.m_Promotion);
        Assert.Equal("28", screen.m_Price!.Text);
        Assert.Equal(Interface.TooltipTexts.Format(UiWord.ShopDiscount, 25), screen.m_Promotion!.Text);
        Assert.Equal("1", screen.m_ItemQuantity[0].Text);
        Assert.True(screen.m_Contour[0].ActiveSelf);
        Assert.Equal(screen.m_ColorBase, screen.m_Cases[0].Color);
        Assert.Equal("Graphics/UI/UI/item_Potion", screen.m_Icons[0].Sprite?.Name);
        // An icon is lit exactly when its index has an item; icons beyond the stock stay hidden.
        Assert.Equal(screen.m_Icons.Select((_, i) => i < screen.m_Item.Count), screen.m_Icons.Select(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Buying_the_last_unit_clears_the_details_writes_0_and_keeps_the_buy_button_grey()
    {
        using var loot = LootOnIsland.InShop(beforeStock: loot => loot.SellPotion());
        loot.Player.Coin = 100;
        loot.Inventory.m_NbPotions = 0;
        loot.OpenBuying();
        var screen = loot.Shop.Screen;
        Assert.False(screen.m_BtnGray!.ActiveSelf);

        loot.Play.Buy(0);

        Assert.Contains(loot.Host.Engine.Audio.PendingOneShots, s => s.Clip.Name == "coin");
        Assert.Equal((70, 1, 0), (loot.Player.Coin, loot.Inventory.m_NbPotions, screen.m_Item[0].Quantity));
        // The purchase has already settled, but the details are read one frame later.
        loot.Host.Step();
        Assert.Equal(("", "", "0"), (screen.m_ItemName!.Text, screen.m_Price!.Text, screen.m_ItemQuantity[0].Text));
        Assert.True(screen.m_BtnGray.ActiveSelf);

        loot.Play.Click("Buy");
        // Calling the method directly goes past the grey button, so the refusal must come from the
        // purchase itself: gold and potions stay at 70 and 1.
        screen.BuyItem();
        Assert.Equal((70, 1), (loot.Player.Coin, loot.Inventory.m_NbPotions));
    }

    /// <summary>
    /// The rows are a full bag with plenty of gold, one coin short of the price of 30, and exactly
    /// the price, which is enough.
    /// </summary>
    [Theory]
    [InlineData(3, 100, false)]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, true)]
    public void A_potion_is_sold_only_to_a_player_with_room_in_the_bag_and_the_gold(int potions, int gold, bool sold)
    {
        using var loot = LootOnIsland.InShop(beforeStock: loot => loot.SellPotion());
        loot.Inventory.m_NbPotions = potions;
        loot.Player.Coin = gold;
        loot.OpenBuying();

        Assert.Equal(!sold, loot.Shop.Screen.m_BtnGray!.ActiveSelf);
        loot.Shop.Screen.BuyItem();

        Assert.Equal(sold ? (potions + 1, gold - 30) : (potions, gold), (loot.Inventory.m_NbPotions, loot.Player.Coin));
        Assert.Equal(sold, loot.Host.Engine.Audio.PendingOneShots.Any(s => s.Clip.Name == "coin"));
    }

    [Fact]
    public void The_greeting_ignores_taps_for_its_first_one_and_a_half_seconds_then_opens_the_buying_panel()
    {
        using var loot = LootOnIsland.InShop();
        var screen = loot.Shop.Screen;
        Assert.False(screen.m_DialoguePopup!.ActiveSelf);

        // A tap at 1.3 seconds falls in the deaf period. Had it counted, the greeting would be
        // gone after the next 0.6 seconds, since an accepted tap needs no more than 0.55.
        loot.Host.StepSeconds(1.3f);
        loot.TapAnywhere();
        loot.Host.StepSeconds(0.6f);
        Assert.True(screen.m_DialogueLuck!.ActiveSelf);
        Assert.False(screen.m_ShopBuy!.ActiveSelf);

        // At 1.9 seconds the tap is accepted, yet the greeting stays up for a moment before the
        // buying panel replaces it.
        loot.TapAnywhere();
        Assert.True(screen.m_DialogueLuck.ActiveSelf);
        loot.Host.StepSeconds(0.55f);
        Assert.False(screen.m_DialogueLuck.ActiveSelf);
        Assert.True(screen.m_ShopBuy.ActiveSelf);
    }

    [Fact]
    public void Closing_saves_the_relics_and_the_farewell_waits_before_it_clears_the_boss_flag_and_the_shop()
    {
        using var loot = LootOnIsland.InShop();
        loot.OpenBuying();
        loot.Treasure.Boss = true;
        // With the key removed first, finding it after the click proves that closing wrote it.
        loot.Prefs.DeleteKey("Relics");
        var screen = loot.Shop.Screen;

        loot.Play.Click("Close");
        Assert.True(loot.Prefs.HasKey("Relics"));
        Assert.False(screen.m_ShopBuy!.ActiveSelf);
        Assert.True(screen.m_DialoguePopup!.ActiveSelf);

        loot.Host.StepSeconds(1f);
        // One second is too early for the farewell: another second later the boss flag and the
        // dialogue are still there.
        loot.TapAnywhere();
        loot.Host.StepSeconds(1f);
        Assert.True(loot.Treasure.Boss);
        Assert.True(screen.m_DialoguePopup.ActiveSelf);

        // This tap clears the boss flag at once, while the dialogue and the shop's view take up to
        // 0.7 seconds to go.
        loot.TapAnywhere();
        Assert.False(loot.Treasure.Boss);
        loot.Host.StepSeconds(0.7f);
        Assert.False(screen.m_DialoguePopup.ActiveSelf);
        Assert.False(loot.Shop.View.ActiveSelf);
    }

    /// <summary>
    /// Each piece ends with a line break, the last one included, while empty or null gives no line
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a\nb\n")]
    [InlineData("one line", "one line\n")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_text_is_cut_into_lines_at_its_commas(string? value, string shown)
    {
        using var loot = new LootOnIsland();
        var text = loot.Shop.Screen.m_ItemDesc!;
        // Old text is put in so that appending instead of replacing would show, also for the empty
        // and null rows.
        text.Text = "left from another item\n";

        loot.Shop.Screen.SetWording(text, value);

        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// Luck 9 alone earns L4 here; 12 drops back to L3, the same as 6 and 8.
    /// </summary>
    [Theory]
    [InlineData(9, DialogueId.L4)]
    [InlineData(8, DialogueId.L3)]
    [InlineData(6, DialogueId.L3)]
    [InlineData(5, DialogueId.L2)]
    [InlineData(4, DialogueId.L2)]
    [InlineData(3, DialogueId.L2)]
    [InlineData(2, DialogueId.L1)]
    [InlineData(12, DialogueId.L3)]
    public void The_greeting_follows_the_luck(int luck, DialogueId greeting) =>
        Assert.Equal(greeting, InterfaceShop.GreetingId(luck));
}
