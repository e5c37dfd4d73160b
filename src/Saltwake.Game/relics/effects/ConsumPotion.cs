/// <summary>Gives potions, up to the cap.</summary>
public sealed class ConsumPotion : ARelic
{
    public int m_NbPotion;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Inventory is { } inventory)
        {
            // With 2 potions held, 2 given and a cap of 3, Min(4, 3) leaves 3.
            inventory.NbPotions = Math.Min(inventory.NbPotions + m_NbPotion, inventory.MaxPotions);
        }
    }
}
