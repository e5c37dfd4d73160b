/// <summary>Restores the player's life in full.</summary>
public sealed class CleShop : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Life = player.MaxLife;
    }
}
