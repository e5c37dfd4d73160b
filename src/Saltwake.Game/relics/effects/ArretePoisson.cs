/// <summary>Flat damage bought with half the maximum life, or with half the current life.</summary>
public sealed class ArretePoisson : ARelic
{
    public int m_PassiveAttack;
    public bool m_MaxLife;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (m_MaxLife)
        {
            player.MaxLife /= 2;
        }
        else
        {
            player.Life /= 2;
        }

        player.PassiveAttaque += m_PassiveAttack;
    }
}
