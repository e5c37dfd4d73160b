/*
 * Plays the real scene from a fixed seed to the shop and checks what the player would read there.
 * Both tests run autoplay to the choice panel, go shopping and wait for the greeting before they
 * touch the stand. The first follows the greeting's typing and then buys out one slot; the second
 * hovers over the details and compares the tooltips with texts formatted from the current gold,
 * damage and stock. The player's gold is set directly, because it decides whether a purchase goes
 * through or the buy button turns grey.
 */
using Game;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

/// <summary>The shop on the real game scene, as a player meets it: a greeting that says what a tap does, stock that says when it is gone.</summary>
[Collection(GamePlay.Collection)]
public sealed class ShopLookTests
{
    [Fact]
    public void The_greeting_types_its_line_and_a_sold_out_case_and_its_details_say_so_without_a_price_coin()
    {
        using var play = new GamePlay(seed: 4);
        play.Player.Coin = 500;
        play.Player.ForceChest = false;
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        play.GoShopping();
        var shop = play.Shop;
        play.Until(() => shop.m_DialogueLuck!.ActiveInHierarchy, "the greeting");
        var line = shop.m_DialogueLuck!.GetComponent<Popup>()!;
        // Waiting for the typing to begin comes first; without it the next wait could end at once,
        // before a letter is typed.
        play.Until(() => line.play, "the greeting to type");
        play.Until(() => !line.play, "the greeting to be typed");
        Assert.Equal(shop.m_DialogueLuck_T!.Text, line.m_TextUI!.Text);
        Assert.NotEqual("", play.Scene.FindByName("TapHint")!.GetComponent<UIText>()!.Text);

        // Passes the greeting's first one and a half seconds, during which it ignores taps.
        play.Seconds(1.6f);
        play.Host.Tap(shop.m_DialogueLuck.Position);
        var potion = shop.m_Item[0];
        while (potion.Quantity > 0)
        {
            play.Buy(0);
        }

        play.Frames(2);
        var stamps = play.Scene.FindComponents<SoldOutMark>();
        Assert.Contains(stamps, s => s.m_Slot == 0 && s.m_Mark!.ActiveSelf);
        // Slot -1 is the mark on the details panel, not a case on the stand. The pattern also
        // demands that a price tag exists, so a missing one does not count as hidden.
        Assert.Contains(stamps, s => s.m_Slot == -1 && s.m_Mark!.ActiveSelf && s.m_PriceTag is { ActiveSelf: false });
        Assert.DoesNotContain(stamps, s => s.m_Slot == 1 && s.m_Mark!.ActiveSelf);
        Assert.Equal("0", shop.m_ItemQuantity[0].Text);
    }

    [Fact]
    public void The_details_numbers_the_price_the_stock_and_a_grey_buy_button_say_what_they_mean_when_hovered()
    {
        using var play = new GamePlay(seed: 4);
        play.Player.ForceChest = false;
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        play.GoShopping();
        var shop = play.Shop;
        play.Until(() => shop.m_DialogueLuck!.ActiveInHierarchy, "the greeting");
        // A tap finishes the typing, the next one lets the merchant show his stand.
        play.Until(() =>
        {
            // The condition does the tapping itself, twice a second at most, so the number of taps
            // the greeting takes need not be known.
            play.Seconds(0.5f);
            play.Host.Tap(shop.m_DialogueLuck!.Position);
            return shop.m_ShopBuy is { ActiveInHierarchy: true };
        }, "the shop's stand");
        play.Seconds(1f);
        var weapon = shop.m_Item.FindIndex(i => i.Type == ItemType.Weapon);
        // Gold is lowered before the case is tapped: 3 must stay below the weapon's price for the
        // grey button and its tooltip checked further down.
        play.Player.Coin = 3;
        play.Host.Tap(shop.m_Cases[weapon].SceneObject.Position);
        play.Frames(2);
        var item = shop.m_Item[weapon];
        var held = play.Inventory.Weapon!.Damage;

        Assert.Equal(TooltipTexts.Format(UiWord.TipShopStock, item.NameItem, item.Quantity), play.Hover(shop.m_Cases[weapon].SceneObject.Position));
        Assert.Equal(TooltipTexts.Format(UiWord.TipShopAttack, held), play.Hover(shop.m_Attack!.SceneObject.Position));
        Assert.Equal(TooltipTexts.Word(UiWord.TipShopLife), play.Hover(shop.m_Life!.SceneObject.Position));
        Assert.Equal(TooltipTexts.Word(UiWord.TipShopSpecial), play.Hover(shop.m_Special!.SceneObject.Position));
        Assert.Equal(TooltipTexts.Format(UiWord.TipShopPrice, 3), play.Hover(shop.m_Price!.SceneObject.Position));
        // Equal damage counts as better: a weapon of 5 against a held 5 must light the positive
        // arrow. The tooltip names the held damage, not the difference.
        var better = item.GetComponent<Weapon>()!.Damage >= held;
        var arrow = better ? shop.m_AttackArrow!.m_PositiveArrow! : shop.m_AttackArrow!.m_NegativeArrow!;
        Assert.True(arrow.ActiveInHierarchy);
        Assert.Equal(TooltipTexts.Format(better ? UiWord.TipShopBetter : UiWord.TipShopWorse, held), play.Hover(arrow.Position));
        Assert.Equal(TooltipTexts.Format(UiWord.TipShopNoGold, item.Price, 3), play.Hover(shop.m_BtnGray!.Position));

        // With the gold to pay, a full potion bag is what keeps the potion from being bought.
        play.Player.Coin = 500;
        play.Inventory.NbPotions = play.Inventory.MaxPotions;
        play.Host.Tap(shop.m_Cases[0].SceneObject.Position);
        play.Frames(2);
        Assert.True(shop.m_BtnGray.ActiveSelf);
        Assert.Equal(TooltipTexts.Format(UiWord.TipShopBagFull, play.Inventory.MaxPotions, play.Inventory.MaxPotions), play.Hover(shop.m_BtnGray.Position));
    }
}
