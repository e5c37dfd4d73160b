using Saltwake.Engine;

/// <summary>Delays the next attack of every enemy that is not stunned by one turn.</summary>
public sealed class TurnDelay : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (Fight.FightManager.Instance is { } fight && fight.Exists())
        {
            fight.DecreaseNumberAttack();
        }
    }
}
