using Game;

namespace Interface;

/// <summary>What the tooltips say about the shop's cases, the selected item's numbers, its price and the buy button.</summary>
public static class ShopTooltipTexts
{
    private static int HeldDamage => Player.Inventory.Instance?.Weapon?.Damage ?? 0;

    private static int Gold => PlayerData.Instance?.Coin ?? 0;

    public static string Attack() => TooltipTexts.Format(UiWord.TipShopAttack, HeldDamage);

    public static string Arrow(bool better) => TooltipTexts.Format(better ? UiWord.TipShopBetter : UiWord.TipShopWorse, HeldDamage);

    public static string Price() => TooltipTexts.Format(UiWord.TipShopPrice, Gold);

    /// <summary>A case: its item's name and how many the merchant has left.</summary>
    public static string Stock(GameItem? item) =>
        item is null ? "" : TooltipTexts.Format(UiWord.TipShopStock, item.NameItem, Math.Max(0, item.Quantity));

    /// <summary>Why the selected item cannot be bought: none left, too little gold, or no room for another potion.</summary>
    public static string WhyNotBuy(GameItem? item)
    {
        if (item is not { Quantity: > 0 })
        {
            return TooltipTexts.Word(UiWord.TipShopSoldOut);
        }

        if (item.Price > Gold)
        {
            return TooltipTexts.Format(UiWord.TipShopNoGold, item.Price, Gold);
        }

        var inventory = Player.Inventory.Instance;
        return TooltipTexts.Format(UiWord.TipShopBagFull, inventory?.NbPotions ?? 0, inventory?.MaxPotions ?? 0);
    }
}
