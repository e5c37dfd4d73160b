/// <summary>The player can no longer be blinded.</summary>
public sealed class CacheOeil : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.CantBlind = true;
    }
}
