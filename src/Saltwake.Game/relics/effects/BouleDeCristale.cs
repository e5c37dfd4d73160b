/// <summary>Lets the player attack any enemy regardless of priority.</summary>
public sealed class BouleDeCristale : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.CantPrio = true;
    }
}
