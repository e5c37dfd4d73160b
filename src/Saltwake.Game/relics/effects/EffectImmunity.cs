using Game;

/// <summary>Clears a lasting effect from the player; it never marks itself used.</summary>
public sealed class EffectImmunity : ARelic
{
    public Effect m_Effect;

    public override void Active(PlayerData player)
    {
        if (m_Effect == Effect.Blind && player.IsBlind)
        {
            player.IsBlind = false;
            player.Host.Log.Write("Relic immunity, remove effect");
        }
    }
}
