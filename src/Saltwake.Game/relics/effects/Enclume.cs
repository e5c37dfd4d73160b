/// <summary>Raises the chance of the weapon's special effect.</summary>
public sealed class Enclume : ARelic
{
    public int m_value;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.WeaponEffect += m_value;
    }
}
