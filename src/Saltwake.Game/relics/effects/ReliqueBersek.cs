/// <summary>Doubles the damage; halves life and maximum life once per run.</summary>
public sealed class ReliqueBersek : ARelic
{
    /// <summary>Preference key that marks the halving as done for this run.</summary>
    public const string BerserkKey = "Berserk";

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Multiplicateur *= 2;

        // The doubling is not saved and comes back with every restore; the halving is saved and must not.
        var prefs = player.Host.Prefs;
        if (!prefs.HasKey(BerserkKey))
        {
            if (player.Life > player.MaxLife / 2)
            {
                player.Life = player.MaxLife / 2;
            }

            player.MaxLife /= 2;
            prefs.SetInt(BerserkKey, 1);
        }

        CheckSingleUse();
    }
}
