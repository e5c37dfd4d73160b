/*
 * Opens the bag on the player's turn, taps an enemy again and again, and compares the life totals
 * from before and after.
 */
using Interfaces.Inventory;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Screens.Inventory;

/// <summary>The bag opened in a fight on the real game scene is modal: the fight under it hears nothing.</summary>
[Collection(GamePlay.Collection)]
public sealed class BagOverFightTests
{
    [Fact]
    public void With_the_bag_open_a_tap_on_an_enemy_strikes_nothing_and_nothing_strikes_back()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        play.Click("InventoryButton");
        play.Until(() => InventoryUI.Instance!.IsActive, "the bag to open");
        play.Seconds(0.5f);
        var enemies = play.Enemies.Sum(e => e.Life);
        var life = play.Player.Life;

        // Each tap is followed by 1.5 s, about 6 s in total, so that a blow or an enemy's answer
        // would have time to show in the totals.
        for (var i = 0; i < 4; i++)
        {
            play.TapEnemy(play.SlotOf(play.Enemies[0]));
            play.Seconds(1.5f);
        }

        Assert.Equal(enemies, play.Enemies.Sum(e => e.Life));
        Assert.Equal(life, play.Player.Life);
        Assert.Equal(0, play.Gems.m_PA);
        Assert.True(InventoryUI.Instance!.IsActive);
    }
}
