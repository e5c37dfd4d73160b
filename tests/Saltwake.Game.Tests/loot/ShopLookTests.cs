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
        play.Until(() => line.play, "the greeting to type");
        play.Until(() => !line.play, "the greeting to be typed");
        Assert.Equal(shop.m_DialogueLuck_T!.Text, line.m_TextUI!.Text);
        Assert.NotEqual("", play.Scene.FindByName("TapHint")!.GetComponent<UIText>()!.Text);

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
        Assert.Contains(stamps, s => s.m_Slot == -1 && s.m_Mark!.ActiveSelf && s.m_PriceTag is { ActiveSelf: false });
        Assert.DoesNotContain(stamps, s => s.m_Slot == 1 && s.m_Mark!.ActiveSelf);
        Assert.Equal("0", shop.m_ItemQuantity[0].Text);
    }
}
