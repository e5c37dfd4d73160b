using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Characters;

/// <summary>The captain's numbers on the real game scene say what happened: life never below 0, a potion's heal as healed.</summary>
[Collection(GamePlay.Collection)]
public sealed class PlayerNumbersTests
{
    [Fact]
    public void A_potion_shows_what_it_healed_and_a_life_run_below_zero_reads_zero()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        var player = play.Player;
        player.Life = player.MaxLife - 15;
        play.Inventory.NbPotions = 1;
        play.Gems.m_PA = 1;
        play.Frames(2);
        play.DrinkPotion();
        play.Until(() => player.Life == player.MaxLife, "the potion to heal");
        Assert.Contains(play.Fight.BattleText!.m_Texts, t => t.Text?.Text == "+15");

        player.Life = -2;
        play.Frames(2);
        Assert.Equal("0 / " + player.MaxLife, player.m_UILife!.Text);
    }
}
