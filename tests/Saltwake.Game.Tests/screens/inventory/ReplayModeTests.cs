/*
 * Covers the replay choice, in which the inventory panel offers candidate relics and the player
 * keeps one. Tests equip what is already held, make the offer through InventoryScene.OfferReplay,
 * the catalogue or the ad, then step a frame so that the candidates are placed in the boxes.
 * Confirming equips the selected candidate, reports the loot and closes the panel; with candidates
 * on offer but none selected, the choice stays open.
 */
using Game;

namespace Saltwake.Game.Tests.Screens.Inventory;

[Collection("Scenes")]
public sealed class ReplayModeTests
{
    [Fact]
    public void Candidates_already_held_are_skipped_and_the_first_placed_one_is_selected()
    {
        using var scene = new InventoryScene();
        scene.Hold(ItemName.SirenFin);
        scene.Host.Step();
        var crab = scene.NewRelic(ItemName.CrabPaw);
        // A different object from the held SirenFin but with the same item name, so skipping it
        // cannot rest on comparing references.
        var fin = scene.NewRelic(ItemName.SirenFin);
        var dice = scene.NewRelic(ItemName.dice);

        InventoryScene.OfferReplay(fin, crab, dice);
        scene.Host.Step();

        // The skipped fin leaves no gap although it is offered first: crab takes box 0, dice box
        // 1, and box 2 stays empty.
        Assert.Equal([crab, dice, null], scene.Boxes.Take(3).Select(b => b.Relic));
        Assert.Equal([true, false], scene.Boxes.Take(2).Select(b => b.IsSelected));
        Assert.Equal(2, InventoryScene.Ui.m_NbRelics);
        Assert.True(InventoryScene.Ui.m_ConfirmReplayButton!.ActiveSelf);
    }

    [Fact]
    public void More_candidates_than_boxes_get_new_rows()
    {
        using var scene = new InventoryScene();
        // The numbers 1 to 20 become twenty different items and nothing is held, so no candidate
        // is skipped.
        var candidates = Enumerable.Range(1, 20).Select(i => scene.NewRelic((ItemName)i)).ToArray();

        InventoryScene.OfferReplay(candidates);
        scene.Host.Step();

        // Boxes are added by whole rows, so 20 candidates end with 21 boxes, one more than needed.
        Assert.Equal(21, scene.Boxes.Count);
        Assert.Equal(candidates, scene.Boxes.Take(20).Select(b => b.Relic));
    }

    [Fact]
    public void When_every_candidate_is_held_the_confirm_button_shows_and_only_leaves_the_replay_choice()
    {
        using var scene = new InventoryScene();
        var held = scene.Hold(ItemName.CrabPaw, ItemName.dice);
        scene.Host.Step();

        // New objects with the names of the held ones, in the opposite order, so both are skipped
        // and no box is filled.
        InventoryScene.OfferReplay(scene.NewRelic(ItemName.dice), scene.NewRelic(ItemName.CrabPaw));
        scene.Host.Step();
        Assert.All(scene.Boxes, b => Assert.Null(b.Relic));
        Assert.True(InventoryScene.Ui.m_ConfirmReplayButton!.ActiveSelf);

        // Half a second lets the panel finish sliding in before its button is clicked.
        scene.Host.StepSeconds(0.5f);
        scene.Host.Click(scene.Button("Confirm"));

        Assert.False(InventoryScene.Ui.IsReplayMode);
        Assert.False(InventoryScene.Ui.IsActive);
        Assert.Equal(held, InventoryScene.Holder.Relics);
        // Hold equips without running effects, so a count of 0 shows that leaving with nothing
        // chosen reports no loot.
        Assert.All(held, r => Assert.Equal(0, r.GetComponent<LootCounter>()!.m_Runs));
    }

    [Fact]
    public void Confirming_with_no_box_selected_keeps_the_replay_choice_open()
    {
        using var scene = new InventoryScene();
        var crab = scene.NewRelic(ItemName.CrabPaw);
        InventoryScene.OfferReplay(crab);

        // Before the candidates are placed, then with them placed but none marked.
        InventoryScene.Ui.SelectReplayRelic();
        Assert.True(InventoryScene.Ui.IsReplayMode);
        scene.Host.Step();
        // Placing the candidates has selected box 0, so the mark is taken off by hand to reach the
        // state with no selection.
        scene.Boxes[0].IsSelected = false;
        InventoryScene.Ui.SelectReplayRelic();

        Assert.True(InventoryScene.Ui.IsReplayMode);
        Assert.True(InventoryScene.Ui.IsActive);
        Assert.Same(crab, scene.Boxes[0].Relic);
        Assert.Empty(InventoryScene.Holder.Relics);
    }

    [Fact]
    public void Confirming_equips_the_selected_candidate_reports_the_loot_and_closes_the_panel()
    {
        using var scene = new InventoryScene();
        var held = scene.Hold(ItemName.SirenFin)[0];
        scene.Host.Step();
        var crab = scene.NewRelic(ItemName.CrabPaw);
        var dice = scene.NewRelic(ItemName.dice);
        InventoryScene.OfferReplay(crab, dice);
        scene.Host.StepSeconds(0.5f);

        // Box 1 holds the dice, because the boxes show the candidates and not the held fin. The
        // click moves the selection away from the crab, which was selected by default.
        scene.Host.Click(scene.Boxes[1].GetComponent<Saltwake.Engine.UIButton>()!);
        scene.Host.Click(scene.Button("Confirm"));

        Assert.Equal([held, dice], InventoryScene.Holder.Relics);
        // The loot report runs the effect of the relics held at that moment. The dice counts 1
        // because it is equipped before the report, and the crab stays at 0.
        Assert.Equal([1, 1, 0], new[] { held, dice, crab }.Select(r => r.GetComponent<LootCounter>()!.m_Runs));
        Assert.False(InventoryScene.Ui.IsReplayMode);
        Assert.False(InventoryScene.Ui.IsActive);
        Assert.False(InventoryScene.Ui.m_ConfirmReplayButton!.ActiveSelf);

        scene.Host.Step();
        // Out of replay mode, the next frame fills the boxes with the held relics in equip order
        // again.
        Assert.Equal([held, dice, null], scene.Boxes.Take(3).Select(b => b.Relic));
    }

    [Fact]
    public void The_previous_runs_relics_offered_by_the_catalogue_leave_it_once_one_is_kept()
    {
        using var scene = new InventoryScene();
        var catalogue = scene.Catalogue(Rarity.Rare, ItemName.CrabPaw, ItemName.dice);
        // The catalogue reads the previous run's relics from this preference, as item names joined
        // by commas, so it must be set before the offer.
        scene.Host.Engine.Prefs.SetString("Relics", "CrabPaw,dice");

        catalogue.ShowReplayRelics();
        scene.Host.StepSeconds(0.5f);
        Assert.True(InventoryScene.Ui.IsActive);
        scene.Host.Click(scene.Boxes[1].GetComponent<Saltwake.Engine.UIButton>()!);
        scene.Host.Click(scene.Button("Confirm"));

        var kept = Assert.Single(InventoryScene.Holder.Relics);
        Assert.Equal(ItemName.dice, kept.ItemName);
        // The kept dice leaves the Rare list, while the crab that was turned down stays available.
        Assert.Equal([ItemName.CrabPaw], catalogue.GetListByRarity(Rarity.Rare).Select(r => r.ItemName));
        Assert.False(InventoryScene.Ui.IsActive);
    }

    [Fact]
    public void A_finished_rewarded_ad_offers_the_previous_runs_relics()
    {
        using var scene = new InventoryScene();
        var ad = scene.Host.Scene.Create("AdRelic").AddComponent<Interfaces.Inventory.AdRelic>();
        ad.m_RelicManager = scene.Catalogue(Rarity.Common, ItemName.dice);
        scene.Host.Engine.Prefs.SetString("Relics", "dice");

        // No ad player has been set here, so nothing reports a finished ad and no offer is made.
        ad.ShowAdRelic();
        Assert.False(InventoryScene.Ui.IsReplayMode);

        // The player receives the callback for a finished ad; calling it at once acts out an ad
        // watched to its end.
        ad.m_PlayAd = finished => finished();
        ad.ShowAdRelic();
        scene.Host.Step();
        Assert.True(InventoryScene.Ui.IsReplayMode);
        Assert.Equal(ItemName.dice, scene.Boxes[0].Relic!.ItemName);
    }

    [Fact]
    public void The_replay_choice_cannot_be_closed_and_reopens_a_panel_the_offer_closed()
    {
        using var scene = new InventoryScene();
        scene.Open();

        // The panel is open, so the ShowInventory call inside OfferReplay closes it. Entering
        // replay mode has to open it again, and the assert below checks this without a frame in
        // between.
        InventoryScene.OfferReplay(scene.NewRelic(ItemName.CrabPaw));
        Assert.True(InventoryScene.Ui.IsActive);

        // Tries both ways of closing, the direct call and the button; neither may work while a
        // choice is pending.
        InventoryScene.Ui.ShowInventory();
        scene.Host.Click(scene.Button("InventoryButton"));
        Assert.True(InventoryScene.Ui.IsActive);
        Assert.True(InventoryScene.Ui.m_Animator!.GetBool(Interfaces.Inventory.InventoryUI.OpenParameter));
    }
}
