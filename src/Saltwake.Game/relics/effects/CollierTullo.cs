/// <summary>More gold from chests, but the luck's ceiling drops to 8; shows pendant 1.</summary>
public sealed class CollierTullo : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.GoldMultiplieur += 20;
        player.MaxLuck = 8;
        player.Inventory?.SwitchPendentif(1);
    }
}
