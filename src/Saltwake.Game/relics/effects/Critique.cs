/// <summary>Raises the critical chance; shows pendant 0.</summary>
public sealed class Critique : ARelic
{
    public int m_CritValue;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Crit += m_CritValue;
        player.Inventory?.SwitchPendentif(0);
    }
}
