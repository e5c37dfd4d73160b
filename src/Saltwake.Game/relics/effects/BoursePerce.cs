/// <summary>At most two potions, paid for with a fifth of the current attack as flat damage.</summary>
public sealed class BoursePerce : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Inventory is { } inventory)
        {
            inventory.MaxPotions = 2;
            if (inventory.NbPotions > 2 && inventory.MaxPotions > 1)
            {
                inventory.NbPotions = 2;
            }
        }

        player.PassiveAttaque += player.GetCurrentAttack() * 20 / 100;
    }
}
