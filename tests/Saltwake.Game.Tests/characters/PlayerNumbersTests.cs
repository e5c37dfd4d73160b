using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

/// <summary>The captain's life on the real game scene: a life run below zero reads 0, as the empty bar does.</summary>
[Collection(GamePlay.Collection)]
public sealed class PlayerNumbersTests
{
    [Fact]
    public void A_life_run_below_zero_reads_zero()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        var player = play.Player;
        player.Life = -2;
        play.Frames(2);
        Assert.Equal("0 / " + player.MaxLife, player.m_UILife!.Text);
    }
}
