/// <summary>Gives a fixed amount of gold.</summary>
public sealed class RewardGold : ARelic
{
    public int m_Value;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Coin += m_Value;
    }
}
