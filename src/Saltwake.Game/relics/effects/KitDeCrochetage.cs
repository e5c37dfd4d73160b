/// <summary>Raises the gold bonus of chests.</summary>
public sealed class KitDeCrochetage : ARelic
{
    public int ValueGold;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.GoldMultiplieur += ValueGold;
    }
}
