/// <summary>Adds up the damage of the hits that reach the player's life.</summary>
public sealed class DamageSubi : Compteur
{
    protected override int Step() => StatManager.instance?.Dammage ?? 0;
}
