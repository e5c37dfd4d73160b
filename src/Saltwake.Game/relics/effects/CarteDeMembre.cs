/// <summary>Raises the shop discount.</summary>
public sealed class CarteDeMembre : ARelic
{
    public int m_Value;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        // Adds to the present discount, so a second run stacks on the first.
        player.ShopPercentPromotion += m_Value;
    }
}
