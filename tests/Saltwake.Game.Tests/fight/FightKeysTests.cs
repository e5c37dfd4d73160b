/*
 * Plays through a fight and its reward panels with key presses only. The first test goes from
 * picking and striking an enemy to playing a card, drinking a potion and opening the bag, which
 * must keep Enter from reaching the fight. The second lets the autoplay win, then uses Enter to
 * take the gold and sail on. Both wait on game state between presses, as blows, panels and turns
 * take time to play out.
 */
using Interfaces.Inventory;
using Interfaces.Menu;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>A fight on the real game scene played with the keyboard alone.</summary>
[Collection(GamePlay.Collection)]
public sealed class FightKeysTests
{
    [Fact]
    public void Arrows_pick_an_enemy_Enter_strikes_it_a_number_plays_a_card_Q_drinks_and_the_bag_holds_the_keys_while_open()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        var keys = play.Scene.FindComponents<global::Fight.FightKeys>().Single();
        play.Frames(2);
        var first = keys.Selected!;
        Assert.True(keys.m_Marker!.ActiveInHierarchy);
        // With a single enemy there is nowhere to move, so the arrows are tried only with two or
        // more. Right and then Left must come back to the first.
        if (play.Enemies.Count > 1)
        {
            play.Host.PressKey(Key.Right);
            Assert.NotSame(first, keys.Selected);
            play.Host.PressKey(Key.Left);
        }

        Assert.Same(first, keys.Selected);
        var life = first.Life;
        play.Host.PressKey(Key.Enter);
        // Lost life, death or gained gems each end the wait, so the test does not depend on the
        // blow lowering the enemy's life.
        play.Until(() => first.Life < life || !first.m_IsAlive || play.Gems.m_PA > 0, "the blow to land", 3f);

        play.UntilPlayersTurn();
        play.Gems.m_PA = 3;
        play.Frames(2);
        play.Host.PressKey(Key.One);
        Assert.Equal(1, play.Gems.m_PaNumberAttackIndex);
        // Half life leaves room for the potion to heal.
        play.Player.Life = play.Player.MaxLife / 2;
        var potions = play.Player.Inventory!.NbPotions;
        play.Host.PressKey(Key.Q);
        play.Until(() => play.Player.Inventory.NbPotions < potions, "Q to drink a potion", 2f);

        play.Host.PressKey(Key.Tab);
        Assert.True(InventoryUI.Instance!.IsActive);
        play.Frames(2);
        Assert.False(keys.m_Marker.ActiveInHierarchy);
        // Life is summed over the enemies, so a blow landing on any of them while the bag is open
        // would show.
        var before = play.Enemies.Sum(e => e.Life);
        play.Host.PressKey(Key.Enter);
        play.Seconds(0.5f);
        Assert.Equal(before, play.Enemies.Sum(e => e.Life));
        play.Seconds(0.5f);
        play.Host.PressKey(Key.Escape);
        Assert.False(InventoryUI.Instance.IsActive);
    }

    [Fact]
    public void Enter_takes_the_gold_and_sails_on_from_the_choice_panel()
    {
        using var play = new GamePlay(seed: 4);
        play.Player.ForceChest = true;
        play.AutoplayUntil(() => play.Treasure.m_CanvasGold!.ActiveInHierarchy && UiProbeReady(play), "the gold panel");
        var gold = play.Player.Coin;
        play.Seconds(0.5f);
        play.Host.PressKey(Key.Enter);
        play.Until(() => play.Player.Coin > gold, "the gold to be taken");
        play.Until(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy || play.Treasure.m_CanvasRelics!.ActiveInHierarchy, "the next panel");
        // A relic panel may or may not come after the gold, so it is handled only when it is
        // there. Both ways lead to the choice panel.
        if (play.Treasure.m_CanvasRelics!.ActiveInHierarchy)
        {
            play.PickRelic(0);
            play.Until(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        }

        play.Seconds(0.5f);
        // Enter acts on the focused control, so a focus scope must be in front before it is
        // pressed.
        Assert.NotNull(FocusScope.Front(play.Scene));
        play.Host.PressKey(Key.Enter);
        play.Until(() => play.Game.CurrentLevel == 1, "the next island");
    }

    /// <summary>
    /// An active panel is not enough: the gold button must also accept a press, or the Enter that
    /// follows could be lost.
    /// </summary>
    private static bool UiProbeReady(GamePlay play) => global::Game.Autoplay.UiProbe.IsPressable(play.Treasure.m_GoldButton);
}
