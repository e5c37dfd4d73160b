/// <summary>A chest is always offered after a fight.</summary>
public sealed class Boussole : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.ForceChest = true;
    }
}
