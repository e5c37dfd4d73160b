/*
 * Holds one item's stock, price and rarity, and decides whether the player can buy it. Awake
 * records the starting values, Start adds the level surcharge, and Update writes stock and price
 * to the labels. A purchase goes through CanBePurchased and then Buy, which takes stock and coin
 * and hands the item to the inventory. The texts are looked up in the wording manager by m_ItemId.
 */
using System.Globalization;
using Game;
using Interface;
using Saltwake.Engine;
using Wording;

/// <summary>The item record on every potion, weapon, relic and hat object.</summary>
public sealed class GameItem : Component
{
    public int m_Id;
    public ItemType m_Type = ItemType.Relic;
    public ItemName m_ItemId;
    public int m_Quantity = 1;
    public int m_Price;
    public int m_InitQuantity;
    public int m_InitPrice;
    public int m_PricePerLevel;
    public int m_PercentPromotion;
    public bool m_Promotion;
    public bool m_HasVisualHat;
    public ItemRarity m_Rarity;
    public UIText? m_PriceText;
    public UIText? m_QuantityText;

    private NumberText m_QuantityShown;
    private NumberText m_PriceShown;

    public int ID => m_Id;

    public ItemType Type => m_Type;

    public ItemName ItemId => m_ItemId;

    public int Quantity { get => m_Quantity; set => m_Quantity = value; }

    public int Price { get => m_Price; set => m_Price = value; }

    public int PercentPromotion { get => m_PercentPromotion; set => m_PercentPromotion = value; }

    public bool Promotion { get => m_Promotion; set => m_Promotion = value; }

    public bool HasVisualHat => m_HasVisualHat;

    public ItemRarity Rarity => m_Rarity;

    public UIText? PriceText => m_PriceText;

    public UIText? QuantityText => m_QuantityText;

    protected override void Awake()
    {
        // Recorded before Start adds m_PricePerLevel, so ResetItem returns to a price without it:
        // 30 with 5 per level becomes 35 and resets to 30.
        m_InitQuantity = m_Quantity;
        m_InitPrice = m_Price;
    }

    protected override void Start() => m_Price += m_PricePerLevel;

    protected override void Update()
    {
        m_QuantityText?.Text = m_QuantityShown.Of(m_Quantity, static quantity => quantity.ToString(CultureInfo.InvariantCulture));
        m_PriceText?.Text = m_PriceShown.Of(m_Price, static price => price.ToString(CultureInfo.InvariantCulture) + "g");
    }

    public void ResetItem()
    {
        m_Quantity = m_InitQuantity;
        m_Price = m_InitPrice;
    }

    /// <summary>
    /// Adds the item with no stock or price check and takes no coin; does nothing without an
    /// inventory.
    /// </summary>
    public void LoadItem() => Player.Inventory.Instance?.AddItem(this);

    /// <summary>One left, affordable, and the inventory can take it (a full potion bag cannot).</summary>
    public bool CanBePurchased()
    {
        var player = PlayerData.Instance;
        var inventory = Player.Inventory.Instance;
        // A price equal to the coin is enough. Buy relies on the two Exists checks here when it
        // uses both instances without testing them again.
        return m_Quantity > 0 && player.Exists() && m_Price <= player.Coin && inventory.Exists() && inventory.CanBuy(m_Id);
    }

    public void Buy()
    {
        if (!CanBePurchased())
        {
            return;
        }

        // With one left at 30 and 30 coins, the purchase ends at stock 0 and coin 0, so a second
        // call stops at the check above.
        m_Quantity -= 1;
        GetComponent<WeaponIndexPref>()?.SaveWeaponIndex();
        PlayerData.Instance!.Coin -= m_Price;
        Player.Inventory.Instance!.AddItem(this);
        InterfaceManager.Instance?.UpdateGold();
        InterfaceManager.Instance?.EnableGem();
    }

    /// <summary>A weapon's damage; otherwise the wording's attack line.</summary>
    public string Attack => OrDash(GetComponent<Weapon>() is { } weapon
        ? weapon.Damage.ToString(CultureInfo.InvariantCulture)
        : Wording?.Attack);

    public string Life => OrDash(Wording?.Life);

    public string Special => OrDash(Wording?.Special);

    /// <summary>
    /// A missing text stays empty here, where Life and Special show a dash.
    /// </summary>
    public string Story => Wording?.Story ?? "";

    public string Description => Wording?.Description ?? "";

    public string NameItem => Wording?.Name ?? "";

    private ItemWording? Wording => WordingManager.Instance.Exists() ? WordingManager.Instance.GetItemWording(m_ItemId) : null;

    private static string OrDash(string? text) => string.IsNullOrEmpty(text) ? "-" : text;
}
