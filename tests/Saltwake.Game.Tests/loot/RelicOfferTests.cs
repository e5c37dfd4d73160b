/*
 * Plays the relic offer that follows the gold: which relics the two cards show, how a choice moves
 * between them and what taking one does. OfferScene opens the game scene with a catalogue of known
 * templates, and TakeGoldThenOffer passes through the gold card to the offer. The catalogue, the
 * relic flag and any boss flag must be set before that call. Each template carries a ProbeEffect,
 * whose count tells whether a relic was used, and how often.
 */
using Game;
using Player;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class RelicOfferTests
{
    [Fact]
    public void A_boss_chest_offers_one_boss_and_one_rare_relic_in_either_order()
    {
        // Gathers, over twelve seeds, which card held the boss relic. One seed can show only one
        // order, so the proof that both occur is the check after the loop.
        var bossCards = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            // Common relics are stocked although none may appear: one on either card would leave
            // the boss or the rare relic missing below.
            using var loot = OfferScene(seed, ("Common", [ItemName.CrabPaw, ItemName.dice]), ("Rare", [ItemName.SirenFin, ItemName.boussole]),
                ("Boss", [ItemName.KrakenTentacle, ItemName.enclume]));
            loot.Treasure.Boss = true;
            loot.Treasure.SetHasRelic(true);

            TakeGoldThenOffer(loot);

            var rarities = loot.Treasure.m_Relics.Select(r => r.Rarity).ToList();
            var bossCard = rarities.IndexOf(Rarity.Boss);
            // With two cards, 1 - bossCard is the other one. A missing boss relic gives -1, hence
            // 2 here, which matches no card, so that case fails too.
            Assert.Equal(1 - bossCard, rarities.IndexOf(Rarity.Rare));
            // The step logs the boss card's index as a line of one character, which is how it is
            // picked out of the log.
            Assert.Equal(bossCard.ToString(System.Globalization.CultureInfo.InvariantCulture), loot.Host.Log.Last(l => l.Length == 1));
            // Effects lie three to a card, with the rare one at +1 and the boss one at +2: a boss
            // on card 0 lights 2 and 4, on card 1 it lights 5 and 1.
            Assert.True(loot.Treasure.m_VisualEffectRelic[(3 * bossCard) + 2].ActiveSelf);
            Assert.True(loot.Treasure.m_VisualEffectRelic[(3 * (1 - bossCard)) + 1].ActiveSelf);
            Assert.Equal(2, loot.Treasure.m_VisualEffectRelic.Count(g => g.ActiveSelf));
            bossCards.Add(bossCard);
        }

        Assert.Equal([0, 1], bossCards.Order());
    }

    [Fact]
    public void The_two_cards_show_different_relics_and_the_cards_point_at_copies_of_them()
    {
        // Several seeds are tried because a repeated relic would show up only with some draws.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var loot = OfferScene(seed, ("Common", [ItemName.CrabPaw, ItemName.dice]), ("Rare", [ItemName.SirenFin, ItemName.boussole]));
            loot.Treasure.SetHasRelic(true);

            TakeGoldThenOffer(loot);

            var offered = loot.Treasure.m_Relics;
            Assert.Equal(2, offered.Count);
            Assert.NotEqual(offered[0].ItemName, offered[1].ItemName);
            for (var card = 0; card < 2; card++)
            {
                var view = loot.Treasure.m_Cards[card].GetComponent<RelicCard>()!;
                Assert.Equal(offered[card].ItemName, view.Relic!.ItemId);
                // The card must hold a copy: the same item on another scene object, whose Id is
                // the card's index.
                Assert.NotSame(offered[card].SceneObject, view.Relic.SceneObject);
                Assert.Equal(card, view.Relic.GetComponent<Relic>()!.Id);
                Assert.True(view.IsUpdate);
                Assert.NotEqual("", view.Title!.Text);
                Assert.Equal(view.Relic.NameItem, view.Title.Text);
                // Naming the item's own icon also rules out the exclamation mark shown for a
                // missing one.
                Assert.Equal("Graphics/UI/UI/item_" + offered[card].ItemName, view.Icon!.Sprite?.Name);
            }
        }
    }

    [Fact]
    public void A_pool_without_a_second_relic_offers_one_card_and_an_empty_catalogue_goes_straight_to_the_choice()
    {
        // Both pools hold the same relic, so whichever rarity the second card draws, it could only
        // repeat the first, and the offer stops at one.
        using (var loot = OfferScene(1, ("Common", [ItemName.CrabPaw]), ("Rare", [ItemName.CrabPaw])))
        {
            loot.Treasure.SetHasRelic(true);
            TakeGoldThenOffer(loot);

            Assert.Equal(ItemName.CrabPaw, Assert.Single(loot.Treasure.m_Relics).ItemName);
            Assert.True(loot.Treasure.m_Cards[0].ActiveSelf);
            Assert.False(loot.Treasure.m_Cards[1].ActiveSelf);
            loot.Treasure.SelectRelic(2);
            // Selection counts cards from 1 and keeps 0 for no choice, so asking for the hidden
            // second card leaves it at 0.
            Assert.Equal(0, loot.Treasure.m_IdSelected);
        }

        // With no pools the catalogue is empty: the raised relic flag finds nothing to offer, and
        // the choice panel opens instead.
        using (var loot = OfferScene(1))
        {
            loot.Treasure.SetHasRelic(true);
            TakeGoldThenOffer(loot);

            Assert.False(loot.Treasure.m_CanvasRelics!.ActiveSelf);
            Assert.True(loot.Treasure.m_ChoicePanel!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void Tapping_the_other_card_moves_the_choice_and_tapping_the_chosen_card_again_takes_it_once()
    {
        using var loot = OfferScene(3, ("Common", [ItemName.CrabPaw, ItemName.dice]), ("Rare", [ItemName.SirenFin, ItemName.boussole]));
        loot.Treasure.SetHasRelic(true);
        TakeGoldThenOffer(loot);
        var treasure = loot.Treasure;
        var second = treasure.m_Relics[1];

        loot.Host.Click(treasure.m_FirstRelicButton!);
        Assert.Equal("select1", treasure.m_RelicAnimator!.CurrentState);
        loot.Host.Click(treasure.m_SecondRelicButton!);
        // m_IdSelected is 2 for the card whose relic is m_Relics[1].
        Assert.Equal(("select2", 2), (treasure.m_RelicAnimator.CurrentState, treasure.m_IdSelected));
        // Moving from one card to the other has only selected so far; nothing is held until the
        // chosen card is tapped again.
        Assert.Empty(loot.Relics.Relics);

        // This tap takes the relic. The next one, and the direct confirmation of the first card,
        // must add nothing, which the single held relic and the single run show.
        loot.Host.Click(treasure.m_SecondRelicButton!);
        loot.Host.Click(treasure.m_SecondRelicButton!);
        treasure.ConfirmRelic(1);

        var held = Assert.Single(loot.Relics.Relics);
        Assert.Equal(second.ItemName, held.ItemName);
        Assert.True(held.SceneObject.Scene is not null);
        Assert.Equal(1, held.GetComponent<ProbeEffect>()!.m_Runs);
        // A relic that is held leaves the pool of its rarity, so it cannot be offered a second
        // time.
        Assert.DoesNotContain(RelicManager.instance!.GetListByRarity(second.Rarity), r => r.ItemName == second.ItemName);
        Assert.All([treasure.m_FirstRelicButton!, treasure.m_ConfirmFirstRelic!], b => Assert.False(b.Interactable));

        Assert.False(treasure.m_ChoicePanel!.ActiveSelf);
        // The choice panel waits for the cards to finish, so it is hidden right after the taking
        // and looked for 1.2 s later.
        loot.Host.StepSeconds(1.2f);
        Assert.True(treasure.m_ChoicePanel.ActiveInHierarchy);
    }

    [Fact]
    public void A_consumable_relic_is_used_at_once_and_neither_held_nor_taken_from_the_catalogue()
    {
        using var loot = OfferScene(5, ("Common", [ItemName.PotionLoot]), ("Rare", [ItemName.PotionLoot]));
        // Marked in both pools, since the card may draw from either, and before the offer, so that
        // the copy it makes is consumable too.
        foreach (var relic in RelicManager.instance!.m_CommonRelic.Concat(RelicManager.instance.m_RareRelic))
        {
            relic.GetComponent<ProbeEffect>()!.m_isConsomable = true;
        }

        loot.Treasure.SetHasRelic(true);
        TakeGoldThenOffer(loot);
        loot.Host.Click(loot.Treasure.m_ConfirmFirstRelic!);

        Assert.Empty(loot.Relics.Relics);
        // The effect ran on the offered copy, which may be inactive by now, hence the search
        // through inactive objects.
        Assert.Equal(1, loot.Scene.FindByName("OfferedRelics")!.GetComponentInChildren<ProbeEffect>(includeInactive: true)!.m_Runs);
        Assert.Single(RelicManager.instance.m_CommonRelic);
    }

    /// <summary>The real game scene with a catalogue whose pools hold only relic templates of these names, each with a probe effect.</summary>
    private static LootOnIsland OfferScene(int seed, params (string Rarity, ItemName[] Names)[] pools)
    {
        var loot = new LootOnIsland(seed);
        // Flattens the pools into one list of templates: ("Common", [CrabPaw, dice]) and ("Rare",
        // [SirenFin]) would give three relics, each with its pool's rarity. Enum.Parse throws on a
        // rarity name that does not exist.
        loot.StockCatalogue([.. pools.SelectMany(pool => pool.Names.Select(name => Probed(LootOnIsland.RelicTemplate(name, Enum.Parse<Rarity>(pool.Rarity)))))]);
        return loot;
    }

    private static Relic Probed(Relic relic)
    {
        // Added to the template, so that the copies made for the cards carry a probe as well.
        relic.SceneObject.AddComponent<ProbeEffect>();
        return relic;
    }

    private static void TakeGoldThenOffer(LootOnIsland loot)
    {
        loot.Treasure.Loot(0);
        loot.Host.Click(loot.Treasure.m_GoldButton!);
        // Gives the gold card time to leave; after it, either the relic offer or, with nothing to
        // offer, the choice panel is up.
        loot.Host.StepSeconds(0.6f);
    }

    /// <summary>An effect that counts its runs and reaches the game through its scene, as real effects do.</summary>
    private sealed class ProbeEffect : ARelic
    {
        public int m_Runs;

        public override void Active(PlayerData player)
        {
            m_Runs += Host.Time.FrameCount >= 0 ? 1 : 0;
        }
    }
}
