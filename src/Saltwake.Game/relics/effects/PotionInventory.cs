/// <summary>Raises the potion cap by a number of potions.</summary>
public sealed class PotionInventory : ARelic
{
    public int m_NbPotions;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Inventory is { } inventory)
        {
            inventory.MaxPotions += m_NbPotions;
        }
    }
}
