using Saltwake.Engine;

/// <summary>The luck never drops below 4, but later enemies hit harder; shows pendant 2.</summary>
public sealed class PendentifTrefle : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.DifficultyEnnemi += 20;
        player.MinLuck = 4;
        if (GameManager.Instance is { } run && run.Exists() && run.Luck <= 4)
        {
            run.Luck = 4;
        }

        player.Inventory?.SwitchPendentif(2);
        if (Interface.InterfaceManager.Instance is { } hud && hud.Exists())
        {
            hud.UpdateUILevelFight();
        }
    }
}
