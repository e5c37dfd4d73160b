/// <summary>Raises the dodge chance.</summary>
public sealed class Esquive : ARelic
{
    public int m_EsquiveValue;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        // Each run adds the value again; nothing here takes it back.
        player.Esquive += m_EsquiveValue;
    }
}
