/*
 * Rolls a percentage and, on success, adds gold to the player; the enemy only gives the feedback
 * its position, so gold is paid even without one.
 */
using Saltwake.Engine;

/// <summary>A chance to pinch some gold from the enemy just attacked.</summary>
public sealed class Steal : ARelic
{
    public int m_Percent = 10;
    public int m_MinCoin;
    public int m_MaxCoin;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        if (player.Host.Random.Percent() >= m_Percent)
        {
            return;
        }

        // The upper bound is exclusive: 1 and 5 give 1 to 4 gold.
        player.Coin += player.Host.Random.Range(m_MinCoin, m_MaxCoin);
        if (player.LastMobAttack is { } target && target.Exists() && target.EffectPosition is { } at
            && FeedBackManager.Instance is { } feedback && feedback.Exists())
        {
            feedback.StealCoinFeedBack(at);
        }
    }
}
