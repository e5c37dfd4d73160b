/// <summary>Raises the potion cap to a value, never lowers it.</summary>
public sealed class IncreaseMaxPotion : ARelic
{
    public int m_PotionValue;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Inventory is { } inventory && m_PotionValue > inventory.MaxPotions)
        {
            inventory.MaxPotions = m_PotionValue;
        }
    }
}
