using Saltwake.Engine;

namespace Player;

/// <summary>
/// The player's values the run save restores before the relics are re-equipped. Relic effects that run
/// again on the restore must not raise or halve them a second time, so they are put back afterwards.
/// </summary>
internal sealed record RunValues(PlayerData Player, int MaxLife, int Life, int PassiveAttaque)
{
    /// <summary>Preference key of the saved potion count.</summary>
    private const string PotionKey = "Potion";

    public static RunValues? Read(PlayerData? player) =>
        player.Exists() ? new RunValues(player, player.MaxLife, player.Life, player.PassiveAttaque) : null;

    public void Restore(PreferenceStore prefs)
    {
        Player.MaxLife = MaxLife;
        Player.Life = Life;
        Player.PassiveAttaque = PassiveAttaque;

        // A potion count above the scene's cap was dropped by the restore; a relic may have raised the cap since.
        if (Player.Inventory is { } inventory && prefs.HasKey(PotionKey) && prefs.GetInt(PotionKey) <= inventory.MaxPotions)
        {
            inventory.NbPotions = prefs.GetInt(PotionKey);
        }
    }
}
