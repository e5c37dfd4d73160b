/*
 * Checks the shop from the player's side: prices, buying, greeting, farewell and the texts on the
 * screen. Most tests call OpenShop to fill the stock and then ShowBuying to reach the buying panel
 * without the greeting. Gold, potions and promotion are set before those calls, so that the screen
 * shows their effect. No catalogue or weapon pool is added, which leaves the potion as the only
 * item for sale.
 */
using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Loot;

[Collection("Scenes")]
public sealed class ShopTests
{
    [Fact]
    public void A_discount_comes_off_the_price_before_the_per_level_addition()
    {
        using var loot = new LootScene();
        // Replaces the default template before the shop opens, because the stock is made from it.
        loot.Shop.Manager.m_Potion = LootScene.PotionTemplate(price: 30, perLevel: 5);
        loot.Player.ShopPercentPromotion = 25;

        OpenShop(loot);

        // 30 − 30 × 25 / 100 + 5 = 30 − 7 + 5
        var potion = Assert.Single(loot.Shop.Screen.m_Item);
        // The discount is a whole number, 750 / 100 = 7. Adding the 5 first would give 35 - 35 ×
        // 25 / 100 = 35 - 8 = 27, so 28 proves the order.
        Assert.Equal(28, potion.Price);
        Assert.True(potion.Promotion);
        Assert.Equal(25f, loot.Shop.Manager.m_Promotion);
        Assert.Equal("28", loot.Shop.Screen.m_Price!.Text);
        Assert.Equal("Promotion -25%", loot.Shop.Screen.m_Promotion!.Text);
        Assert.Equal("1", loot.Shop.Screen.m_ItemQuantity[0].Text);
        Assert.True(loot.Shop.Screen.m_Contour[0].ActiveSelf);
        Assert.Equal(loot.Shop.Screen.m_ColorBase, loot.Shop.Screen.m_Cases[0].Color);
        Assert.Equal("Graphics/UI/UI/item_Potion", loot.Shop.Screen.m_Icons[0].Sprite?.Name);
        // Only the first case is filled, so the other four icons must be off.
        Assert.Equal([true, false, false, false, false], loot.Shop.Screen.m_Icons.Select(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Buying_the_last_unit_clears_the_details_writes_0_and_keeps_the_buy_button_grey()
    {
        using var loot = new LootScene();
        loot.Player.Coin = 100;
        OpenShop(loot);
        ShowBuying(loot);
        var screen = loot.Shop.Screen;
        Assert.False(screen.m_BtnGray!.ActiveSelf);

        loot.Host.Click(FindButton(loot, "Buy"));

        Assert.Contains(loot.Host.Engine.Audio.PendingOneShots, s => s.Clip.Name == "coin");
        // The potion costs 30, so 100 gold becomes 70, the empty bag holds 1 and the stock falls
        // from 1 to 0.
        Assert.Equal((70, 1, 0), (loot.Player.Coin, loot.Inventory.m_NbPotions, screen.m_Item[0].Quantity));
        // One step lets the screen refresh its texts and the grey button after the sale.
        loot.Host.Step();
        Assert.Equal(("", "", "0"), (screen.m_ItemName!.Text, screen.m_Price!.Text, screen.m_ItemQuantity[0].Text));
        Assert.True(screen.m_BtnGray.ActiveSelf);

        // Neither the button nor a direct call may sell a unit that is no longer in stock; gold
        // and potions stay as they were.
        loot.Host.Click(FindButton(loot, "Buy"));
        screen.BuyItem();
        Assert.Equal((70, 1), (loot.Player.Coin, loot.Inventory.m_NbPotions));
    }

    /// <summary>
    /// The bag holds 3 potions and the price is 30. The cases are a full bag, one gold too few, and
    /// the exact price, which is enough.
    /// </summary>
    [Theory]
    [InlineData(3, 100, false)]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, true)]
    public void A_potion_is_sold_only_to_a_player_with_room_in_the_bag_and_the_gold(int potions, int gold, bool sold)
    {
        using var loot = new LootScene();
        loot.Inventory.m_NbPotions = potions;
        loot.Player.Coin = gold;
        OpenShop(loot);
        ShowBuying(loot);

        Assert.Equal(!sold, loot.Shop.Screen.m_BtnGray!.ActiveSelf);
        // Called directly rather than through the button, so the refusal has to come from the
        // purchase itself. The coin sound is also checked to play only on a sale.
        loot.Shop.Screen.BuyItem();

        Assert.Equal(sold ? (potions + 1, gold - 30) : (potions, gold), (loot.Inventory.m_NbPotions, loot.Player.Coin));
        Assert.Equal(sold, loot.Host.Engine.Audio.PendingOneShots.Count > 0);
    }

    [Fact]
    public void The_greeting_ignores_taps_for_its_first_one_and_a_half_seconds_then_opens_the_buying_panel()
    {
        using var loot = new LootScene();
        var screen = loot.Shop.Screen;
        screen.ShowDialogue();
        Assert.False(screen.m_DialoguePopup!.ActiveSelf);

        // This tap comes at 1.3 seconds, inside the wait, and must be lost. At 1.9 seconds the
        // greeting is still up.
        loot.Host.StepSeconds(1.3f);
        loot.TapAnywhere();
        loot.Host.StepSeconds(0.6f);
        Assert.True(screen.m_DialogueLuck!.ActiveSelf);
        Assert.False(screen.m_ShopBuy!.ActiveSelf);

        loot.TapAnywhere();
        // The accepted tap does not close the greeting at once; the change to the buying panel
        // takes up to 0.55 seconds more.
        Assert.True(screen.m_DialogueLuck.ActiveSelf);
        loot.Host.StepSeconds(0.55f);
        Assert.False(screen.m_DialogueLuck.ActiveSelf);
        Assert.True(screen.m_ShopBuy.ActiveSelf);
    }

    [Fact]
    public void Closing_saves_the_relics_and_the_farewell_waits_before_it_clears_the_boss_flag_and_the_shop()
    {
        // Without a run in the scene, the Relics key shows that closing saves the relics on its
        // own account.
        using var loot = new LootScene(withRun: false);
        OpenShop(loot);
        ShowBuying(loot);
        loot.Treasure.Boss = true;
        var screen = loot.Shop.Screen;

        loot.Host.Click(FindButton(loot, "Close"));
        Assert.True(loot.Prefs.HasKey("Relics"));
        Assert.False(screen.m_ShopBuy!.ActiveSelf);
        Assert.True(screen.m_DialoguePopup!.ActiveSelf);

        loot.Host.StepSeconds(1f);
        // The tap after 1 second is too early: another second later the flag and the farewell are
        // still there. The next tap clears the flag at once, while the popup and the shop take a
        // moment longer to go.
        loot.TapAnywhere();
        loot.Host.StepSeconds(1f);
        Assert.True(loot.Treasure.Boss);
        Assert.True(screen.m_DialoguePopup.ActiveSelf);

        loot.TapAnywhere();
        Assert.False(loot.Treasure.Boss);
        loot.Host.StepSeconds(0.7f);
        Assert.False(screen.m_DialoguePopup.ActiveSelf);
        Assert.False(loot.Shop.View.ActiveSelf);
    }

    /// <summary>
    /// Each piece gets its own line break, the last one too, while an empty or null text gives no
    /// line at all.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a\nb\n")]
    [InlineData("one line", "one line\n")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_text_is_cut_into_lines_at_its_commas(string? value, string shown)
    {
        using var loot = new LootScene();
        var text = loot.Shop.Screen.m_ItemDesc!;
        // Earlier text shows that the method replaces what is there instead of adding to it, even
        // when the new value is null.
        text.Text = "left from another item\n";

        loot.Shop.Screen.SetWording(text, value);

        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// Of these values only 9 gives L4; 12 falls back to L3 like 6 and 8.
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

    /// <summary>
    /// The stock is not read right after ActiveShop; the 0.15 seconds let it reach the screen
    /// first.
    /// </summary>
    private static void OpenShop(LootScene loot)
    {
        loot.Shop.Manager.ActiveShop();
        loot.Host.StepSeconds(0.15f);
    }

    /// <summary>
    /// Turns the panel on without the greeting and its wait. The step lets the screen update the
    /// grey button for the current gold and bag.
    /// </summary>
    private static void ShowBuying(LootScene loot)
    {
        loot.Shop.Screen.m_ShopBuy!.SetActive(true);
        loot.Host.Step();
    }

    /// <summary>
    /// Expects the named object and its button to exist; a wrong name ends in a null reference.
    /// </summary>
    private static UIButton FindButton(LootScene loot, string name) =>
        loot.Scene.FindByName(name)!.GetComponent<UIButton>()!;
}
