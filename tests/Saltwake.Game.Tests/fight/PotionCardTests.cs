/*
 * Plays the real fight screen up to the player's turn and taps the potion card twice in a row, to
 * prove that the second tap is ignored while the card's button is not interactable.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>The potion card of the real fight screen.</summary>
[Collection(GamePlay.Collection)]
public sealed class PotionCardTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 4);

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void Two_quick_taps_drink_one_potion_and_spend_one_gem_and_the_card_comes_back_after_two_seconds()
    {
        m_Play.UntilPlayersTurn();
        // Half life leaves room for the healing to show. Three potions and three gems could pay
        // for both taps, so only the locked card can stop the second.
        m_Play.Player.Life = m_Play.Player.MaxLife / 2;
        m_Play.Inventory.m_NbPotions = 3;
        m_Play.Gems.m_PA = 3;
        var lifeBefore = m_Play.Player.Life;
        m_Play.Frames();

        m_Play.DrinkPotion();
        m_Play.DrinkPotion();

        Assert.Equal(2, m_Play.Inventory.NbPotions);
        Assert.Equal(2, m_Play.Gems.m_PA);
        Assert.True(m_Play.Player.Life > lifeBefore);
        var face = m_Play.Card("PotionCard").m_CardRenderer[1].GetComponent<global::Saltwake.Engine.UIButton>()!;
        Assert.False(face.Interactable);

        m_Play.Seconds(2.1f);
        Assert.True(face.Interactable);
        m_Play.DrinkPotion();
        Assert.Equal(1, m_Play.Inventory.NbPotions);
    }
}
