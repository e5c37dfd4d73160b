using Game;
using Saltwake.Engine;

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
        m_InitQuantity = m_Quantity;
        m_InitPrice = m_Price;
    }

    protected override void Start() => m_Price += m_PricePerLevel;

    protected override void Update()
    {
        m_QuantityText?.Text = m_Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_PriceText?.Text = m_Price.ToString(System.Globalization.CultureInfo.InvariantCulture) + "g";
    }

    public void ResetItem()
    {
        m_Quantity = m_InitQuantity;
        m_Price = m_InitPrice;
    }

    public void LoadItem() => Player.Inventory.Instance?.AddItem(this);
}
