/// <summary>The parrot companion joins the player, and the run save brings it back.</summary>
public sealed class RelicParot : ARelic
{
    /// <summary>Preference key that tells the run save the parrot is with the player.</summary>
    public const string ParrotKey = "Parrot";

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Host.Prefs.SetInt(ParrotKey, 1);
        player.GetCompanion()?.SetActive(true);
    }
}
