/*
 * Plays the steps between fights by looking at what the treasure and shop screens show at that
 * moment. Act tries the shop first and turns to the treasure only when the shop offers nothing to
 * do. A call makes at most one press or tap and returns true for it, so a longer sequence such as
 * select then buy is spread over several calls. No progress is stored here apart from the counts
 * in the player's report; the next step is worked out again from the game's own state.
 */
using Chest;
using Item;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>The autoplayer after a fight: open the chest, take the gold, pick a relic, sail on or shop.</summary>
internal static class TreasureAndShop
{
    /// <summary>Gold from which the autoplayer goes shopping instead of sailing on.</summary>
    private const int ShoppingGold = 60;

    public static bool Act(AutoPlayer player, LoadedScene scene) =>
        Shop(player, scene) || Treasure(player, scene);

    private static bool Treasure(AutoPlayer player, LoadedScene scene)
    {
        if (TreasureManager.Instance is not { } treasure || !treasure.Exists())
        {
            return false;
        }

        if (Shown(treasure.m_GoldButton))
        {
            player.Press(treasure.m_GoldButton!);
            return true;
        }

        // A relic is confirmed only once the list is filled as well as the canvas shown; the first
        // one is taken without comparing.
        if (treasure.m_CanvasRelics is { ActiveInHierarchy: true } && Shown(treasure.m_ConfirmFirstRelic) && treasure.m_Relics.Count > 0)
        {
            player.Report.RelicsTaken++;
            player.Press(treasure.m_ConfirmFirstRelic!);
            return true;
        }

        if (treasure.m_ChoicePanel is { ActiveInHierarchy: true })
        {
            // Exactly 60 coins goes to the shop and 59 sails on; with no PlayerData the gold
            // counts as 0, so it sails on.
            var wantsShop = (PlayerData.Instance?.Coin ?? 0) >= ShoppingGold;
            var method = wantsShop ? nameof(TreasureManager.LeaveIslandGoToShop) : nameof(TreasureManager.GoNextIsland);
            // With no pressable button for the chosen method, control falls through to the chest
            // search below.
            if (UiProbe.ButtonBoundTo(scene, method) is { } button)
            {
                if (wantsShop)
                {
                    player.Report.ShopVisits++;
                }

                player.Press(button);
                return true;
            }
        }

        // Most frames of the chart have no chest shown at all: then the walk over every object is spared.
        if (scene.FindComponent<ChestClass>() is null)
        {
            return false;
        }

        foreach (var chestObject in scene.FindAllWithTag("Chest"))
        {
            // The collider is required because the tap point is computed from it.
            if (chestObject.GetComponent<ChestClass>() is { m_IsActive: false } && chestObject.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } collider)
            {
                player.Report.ChestsOpened++;
                player.TapScreen(UiProbe.ScreenOf(player.Host, collider));
                return true;
            }
        }

        return false;
    }

    private static bool Shop(AutoPlayer player, LoadedScene scene)
    {
        if (InterfaceShop.Instance is not { } shop || !shop.Exists())
        {
            return false;
        }

        if (shop.m_DialogueLuck is { ActiveInHierarchy: true } greeting)
        {
            player.TapScreen(greeting.Position);
            return true;
        }

        if (shop.m_DialoguePopup is { ActiveInHierarchy: true } farewell)
        {
            player.TapScreen(farewell.Position);
            return true;
        }

        if (shop.m_ShopBuy is not { ActiveInHierarchy: true })
        {
            return false;
        }

        // Leaving is tried only when no item could be selected or bought, so shopping goes on
        // while something is affordable.
        return BuySomething(player, scene, shop) || Leave(player, scene);
    }

    private static bool BuySomething(AutoPlayer player, LoadedScene scene, InterfaceShop shop)
    {
        var gold = PlayerData.Instance?.Coin ?? 0;
        var inventory = Player.Inventory.Instance;
        for (var i = 0; i < shop.m_Item.Count; i++)
        {
            var item = shop.m_Item[i];
            if (!item.Exists() || item.Quantity < 1 || item.Price > gold || inventory is null || !inventory.CanBuy(item.ID))
            {
                continue;
            }

            // Buying takes two calls: the first presses the item's case, and a later one, finding
            // that index selected, presses the buy button. Only the second counts as a purchase.
            if (shop.m_CurrentSelectedIndex != i && i < shop.m_Cases.Length)
            {
                player.Press(shop.m_Cases[i]);
                return true;
            }

            if (UiProbe.ButtonBoundTo(scene, nameof(InterfaceShop.BuyItem)) is { } buy)
            {
                player.Report.Purchases++;
                player.Press(buy);
                return true;
            }
        }

        return false;
    }

    private static bool Leave(AutoPlayer player, LoadedScene scene)
    {
        if (UiProbe.ButtonBoundTo(scene, "Close") is not { } close)
        {
            return false;
        }

        player.Press(close);
        return true;
    }

    private static bool Shown(UIButton? button) => UiProbe.IsPressable(button);
}
