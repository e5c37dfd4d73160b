using Saltwake.Engine;

/// <summary>Gives a random amount of gold, 5 to 199.</summary>
public sealed class BagRandom : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Coin += player.Host.Random.Range(5, 200);
        if (FeedBackManager.Instance is { } feedback && feedback.Exists())
        {
            feedback.PlayGoldBar();
        }
    }
}
