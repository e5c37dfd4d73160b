/*
 * Tests when a fight card shows its available look and what its label says. A card's look follows
 * from the gems held and from a rule of its own: no defense up for the shield, a potion in the bag
 * for the potion, no boost or zone attack already chosen for the other two. The tests write those
 * values straight into the action points and the player, step the host so that the cards refresh,
 * and then read the renderers and texts.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class CardTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    // The cards are played in a fight: a foe that never strikes stands on the first slot.
    public CardTests() => m_Fight.Place(TestEnemies.Enemy("Crab", nbBeforeAttack: 99));

    public void Dispose() => m_Fight.Dispose();

    /// <summary>
    /// Rows come in pairs around a limit. The shield needs 2 gems, so 1 fails and 2 passes, but 2
    /// gems with 40 defense fail by the shield's own rule. The potion with 3 in the bag and 0 gems
    /// fails on gems alone.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, bool> Cases => new()
    {
        // card, gems, defense, potions, boost level, power, available
        { "shield", 1, 0, 0, 0, 0, false },
        { "shield", 2, 0, 0, 0, 0, true },
        { "shield", 2, 40, 0, 0, 0, false },
        { "potion", 1, 0, 0, 0, 0, false },
        { "potion", 1, 0, 1, 0, 0, true },
        { "potion", 0, 0, 3, 0, 0, false },
        { "boost", 1, 0, 0, 0, 0, true },
        { "boost", 2, 0, 0, 1, 0, false },
        { "zone", 3, 0, 0, 0, 0, true },
        { "zone", 3, 0, 0, 2, 2, false },
        { "zone", 2, 0, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_card_shows_its_available_look_only_with_its_gems_and_its_own_rule(
        string name, int gems, int defense, int potions, int level, int power, bool available)
    {
        // The maximum is 4 so that the largest gem count in the rows, 3, stays within it.
        m_Fight.Pa.m_MaxPA = 4;
        m_Fight.Pa.m_PA = gems;
        m_Fight.Pa.m_PaNumberAttackIndex = level;
        m_Fight.Pa.m_CurrentIDPower = power;
        m_Fight.Player.Defense = defense;
        m_Fight.Player.Inventory!.m_NbPotions = potions;

        m_Fight.Host.Step();

        var card = name switch
        {
            "shield" => m_Fight.ShieldCard,
            "potion" => m_Fight.PotionCard,
            "boost" => m_Fight.BoostCard,
            _ => m_Fight.ZoneCard,
        };
        // Both looks are checked because they are separate objects: index 1 is the available one,
        // index 0 the unavailable one, and exactly one may be active.
        Assert.Equal(available, card.m_CardRenderer[1].ActiveSelf);
        Assert.Equal(!available, card.m_CardRenderer[0].ActiveSelf);
    }

    [Fact]
    public void Playing_a_boost_or_a_zone_card_turns_that_card_unavailable_until_the_attack_resolves()
    {
        m_Fight.Pa.m_MaxPA = 4;
        m_Fight.Pa.m_PA = 4;
        m_Fight.Host.Step();
        Assert.True(m_Fight.BoostCard.m_CardRenderer[1].ActiveSelf);

        m_Fight.Pa.BuffAttaque();
        m_Fight.Host.Step();
        Assert.False(m_Fight.BoostCard.m_CardRenderer[1].ActiveSelf);
        // The zone card needs 3 gems, so at least 3 are left here. The boost card, which needs 1,
        // is therefore held back by its own rule and not by a lack of gems.
        Assert.True(m_Fight.ZoneCard.m_CardRenderer[1].ActiveSelf);

        m_Fight.Pa.AttackZone();
        m_Fight.Host.Step();
        Assert.False(m_Fight.ZoneCard.m_CardRenderer[1].ActiveSelf);

        m_Fight.Pa.ResetBuff();
        // Gems go back to 4 so that neither card can stay unavailable for want of them, which
        // leaves ResetBuff to account for the result.
        m_Fight.Pa.m_PA = 4;
        m_Fight.Host.Step();
        Assert.True(m_Fight.BoostCard.m_CardRenderer[1].ActiveSelf);
        Assert.True(m_Fight.ZoneCard.m_CardRenderer[1].ActiveSelf);
    }

    [Fact]
    public void The_boost_label_shows_the_coming_multiplier_and_the_potion_label_the_potions_of_the_maximum()
    {
        m_Fight.Player.Inventory!.m_NbPotions = 2;
        m_Fight.Player.Inventory.m_MaxPotions = 9;
        m_Fight.Host.Step();

        Assert.Equal("x2", m_Fight.BoostCard.m_Texts[0].Text);
        Assert.Equal("2/9", m_Fight.PotionCard.m_Texts[0].Text);

        // The label tells what the next boost would give: level 0 reads x2, level 1 reads x4.
        m_Fight.Pa.m_PaNumberAttackIndex = 1;
        m_Fight.Player.Inventory.m_NbPotions = 1;
        m_Fight.Host.Step();

        Assert.Equal("x4", m_Fight.BoostCard.m_Texts[0].Text);
        Assert.Equal("1/9", m_Fight.PotionCard.m_Texts[0].Text);
    }
}
