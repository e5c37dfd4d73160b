/// <summary>Doubles the player's damage while life is at or below 30 percent, and takes the bonus back above it.</summary>
public sealed class DoubleAttaque : ARelic
{
    public bool isUsedF;
    public bool m_pendentUse;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (!m_pendentUse)
        {
            m_pendentUse = true;
            player.Inventory?.SwitchPendentif(3);
        }

        var threshold = player.MaxLife * 30 / 100;
        if (isUsedF && player.Life > threshold)
        {
            player.Multiplicateur /= 2;
            player.FxVengence?.SetActive(false);
            isUsedF = false;
        }

        if (player.Life <= threshold && !isUsedF)
        {
            player.Multiplicateur *= 2;
            player.FxVengence?.SetActive(true);
            isUsedF = true;
        }
    }
}
