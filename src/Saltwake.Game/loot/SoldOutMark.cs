using Saltwake.Engine;

/// <summary>
/// Shows its mark while an item of the shop's stock is sold out: the item of one case, or with no case the item
/// selected, so that an emptied case or detail panel says why it is empty.
/// </summary>
public sealed class SoldOutMark : Component
{
    /// <summary>The stock slot whose item is watched; -1 watches the selected one.</summary>
    public int m_Slot = -1;
    public SceneObject? m_Mark;

    /// <summary>What goes with a price (its coin), hidden with the price while nothing is left to sell.</summary>
    public SceneObject? m_PriceTag;

    protected override void Update()
    {
        if (InterfaceShop.Instance is not { } shop || m_Mark is null)
        {
            return;
        }

        var slot = m_Slot >= 0 ? m_Slot : shop.m_CurrentSelectedIndex;
        var soldOut = slot >= 0 && slot < shop.m_Item.Count && shop.m_Item[slot] is { } item && item.Exists() && item.Quantity < 1;
        m_Mark.SetActive(soldOut);
        m_PriceTag?.SetActive(!soldOut);
    }
}
