/*
 * Plays the game from a fixed seed through GamePlay, with clicks, taps and keys, and checks what
 * the panels, HUD, shop and islands then show. Tests of the ordinary voyage use m_Play; those that
 * need a certain island build a second game through Islands, which replaces levels.json with two
 * levels of one encounter each. Input is mostly preceded by a wait, because panels, typed lines
 * and touchable figures need some frames before they react.
 */
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Playtest;

/// <summary>A first voyage played with the mouse: the HUD's round buttons, the panels they open, and what the fight shows.</summary>
[Collection(GamePlay.Collection)]
public sealed class FirstVoyageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every test starts its
    /// own voyage from the same seed.
    /// </summary>
    private readonly GamePlay m_Play = new(seed: 7);

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void The_bag_opened_by_a_click_closes_by_a_click_on_its_cross_and_the_pause_button_waits_meanwhile()
    {
        m_Play.UntilPlayersTurn();
        var bag = Interfaces.Inventory.InventoryUI.Instance!;
        var pause = m_Play.Button("PauseButton");

        m_Play.Click("InventoryButton");
        m_Play.Seconds(0.5f);
        Assert.True(bag.IsActive);
        Assert.False(pause.SceneObject.ActiveInHierarchy);
        // Empty, the bag says so instead of showing bare stat icons.
        Assert.True(bag.m_EmptyNote!.ActiveInHierarchy);
        Assert.NotEmpty(bag.m_EmptyNote.GetComponent<Saltwake.Engine.UIText>()!.Text);
        Assert.False(bag.m_Stats!.ActiveInHierarchy);
        // The hat is equipped while the bag is open, so the note and the stats have to swap
        // without the bag being reopened.
        EquipAHat();
        m_Play.Frames(2);
        Assert.False(bag.m_EmptyNote.ActiveInHierarchy);
        Assert.True(bag.m_Stats.ActiveInHierarchy);
        Assert.NotEmpty(bag.m_Attack!.Text);

        // The button is searched for under the bag and not by name in the whole scene, because the
        // name Close is used elsewhere too, as in the shop.
        var close = bag.SceneObject.GetComponentsInChildren<Saltwake.Engine.UIButton>().First(b => b.SceneObject.Name == "Close");
        m_Play.Press(close);
        m_Play.Seconds(0.5f);
        Assert.False(bag.IsActive);
        Assert.True(pause.SceneObject.ActiveInHierarchy);

        // Being visible again is not enough: the press shows that the pause button also works once
        // the bag is gone.
        m_Play.Press(pause);
        Assert.True(m_Play.Scene.FindComponents<Menu.PauseMenu>().Single().IsOpen);
    }

    [Fact]
    public void The_relic_list_says_it_is_empty_offers_no_page_to_turn_and_its_round_buttons_say_what_they_open()
    {
        m_Play.UntilPlayersTurn();
        foreach (var round in (string[])["InventoryButton", "RelicListButton"])
        {
            // m_Text is a function, called here for the text it gives at this moment.
            Assert.NotEmpty(m_Play.Button(round).GetComponent<Interface.TooltipSource>()!.m_Text!());
        }

        m_Play.Click("RelicListButton");
        m_Play.Frames(2);
        var list = Interfaces.RelicListManager.Instance!.m_List!;
        var hints = list.GetComponent<Interfaces.Inventory.CardPageHints>()!;
        Assert.True(list.ActiveInHierarchy);
        Assert.True(hints.m_EmptyNote!.ActiveInHierarchy);
        Assert.False(hints.m_NextPage!.ActiveInHierarchy);

        EquipAHat();
        m_Play.Frames(2);
        Assert.False(hints.m_EmptyNote.ActiveInHierarchy);
        // One relic removes the empty note but does not fill a page, so there is still nothing to
        // turn to.
        Assert.False(hints.m_NextPage.ActiveInHierarchy);
    }

    [Fact]
    public void The_bubble_goes_once_an_enemy_hit_breaks_the_shield()
    {
        m_Play.UntilPlayersTurn();
        m_Play.Gems.m_PA = 2;
        m_Play.Frames(2);
        m_Play.PlayCard("ShieldCard");
        m_Play.Frames(2);
        Assert.True(m_Play.Player.Defense > 0);
        var fx = m_Play.Gems.m_FxShield!;
        // Tapping an enemy uses up the captain's turn so that the enemies get to strike. The loop
        // ends as soon as the shield is gone, and the limit of six turns lets a shield that never
        // breaks fail the check below instead of looping forever.
        for (var turn = 0; turn < 6 && m_Play.Player.Defense > 0; turn++)
        {
            m_Play.UntilPlayersTurn();
            m_Play.TapEnemy(m_Play.SlotOf(m_Play.Enemies[0]));
            m_Play.Seconds(0.5f);
        }

        Assert.Equal(0, m_Play.Player.Defense);
        // The bubble may outlast the shield for a moment, so its object is checked only two
        // seconds later.
        m_Play.Seconds(2f);
        Assert.False(fx.ActiveInHierarchy);
    }

    [Fact]
    public void The_shop_is_played_with_the_keys_from_the_greeting_to_a_purchase_and_escape_still_pauses()
    {
        // The coins cover the potion bought at the end, whatever the fight before it brings in.
        m_Play.Player.Coin = 500;
        m_Play.Player.ForceChest = false;
        m_Play.AutoplayUntil(() => m_Play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        m_Play.GoShopping();
        var shop = m_Play.Shop;
        var line = shop.m_DialogueLuck!.GetComponent<Popup>()!;
        // The line must be both shown and fully typed: before the panel appears, play alone could
        // be false as well.
        m_Play.Until(() => shop.m_DialogueLuck.ActiveInHierarchy && !line.play, "the greeting to be typed");
        // Input that comes within this time after the line is ignored, so an earlier Enter would
        // be lost.
        m_Play.Seconds(TimedTapPopup.IgnoreTapsSeconds);

        m_Play.Host.PressKey(Key.Enter);
        m_Play.Until(() => shop.m_ShopBuy!.ActiveInHierarchy, "the wares", 3f);
        m_Play.Frames(2);
        // The front scope is the one that receives the keys; it opens with the focus on Buy, which
        // is why Up is needed to reach the cases.
        var scope = Interfaces.Menu.FocusScope.Front(m_Play.Scene)!;
        Assert.Equal("Buy", scope.Focused!.SceneObject.Name);

        // Up to the cases, onto the potion's, picked, and bought from the buy button.
        m_Play.Host.PressKey(Key.Up);
        // Left is pressed until the focus is at most one unit to the right of the first case, so
        // the test does not depend on how many cases lie between.
        while (scope.Focused!.SceneObject.Position.X > shop.m_Cases[0].SceneObject.Position.X + 1f)
        {
            m_Play.Host.PressKey(Key.Left);
        }

        m_Play.Host.PressKey(Key.Enter);
        Assert.Equal(0, shop.m_CurrentSelectedIndex);
        // The count is taken after the case is picked and just before buying, so the difference of
        // one comes from the purchase alone.
        var potions = m_Play.Inventory.m_NbPotions;
        m_Play.Host.PressKey(Key.Down);
        Assert.Equal("Buy", scope.Focused!.SceneObject.Name);
        m_Play.Host.PressKey(Key.Enter);
        Assert.Equal(potions + 1, m_Play.Inventory.m_NbPotions);

        // The shop still holds the focus here, and Escape must get past it to the pause menu.
        m_Play.Host.PressKey(Key.Escape);
        Assert.True(m_Play.Scene.FindComponents<Menu.PauseMenu>().Single().IsOpen);
    }

    [Fact]
    public void The_potion_cards_count_follows_the_bag_and_not_only_the_last_drink()
    {
        m_Play.UntilPlayersTurn();
        var count = m_Play.Card("PotionCard").GetComponent<Potion>()!.m_NbPotion!;
        // The number is set directly, with no potion drunk, so a text refreshed only by drinking
        // would fail, at the latest when 0 becomes 3.
        foreach (var held in (int[])[0, 3])
        {
            m_Play.Inventory.NbPotions = held;
            m_Play.Frames();
            Assert.Equal(held.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        }
    }

    [Fact]
    public void An_island_event_reached_from_the_shop_shows_its_own_level_number_and_the_shop_leaves_the_world()
    {
        // The arguments are the encounters of the first and second level in that order: a crab
        // fight that leads to the shop, then the hermit's island.
        using var play = Islands("""{ "enemies": ["crabe"], "weight": 1 }""", """{ "event": "hermitRock", "weight": 1 }""");
        play.Player.ForceChest = false;
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        play.GoShopping();
        var shop = play.Shop;
        play.Until(() => shop.m_DialogueLuck!.ActiveInHierarchy, "the greeting");
        // The wait goes past the time in which taps are ignored, or the tap on the greeting would
        // have no effect.
        play.Seconds(TimedTapPopup.IgnoreTapsSeconds + 3f);
        play.Host.Tap(shop.m_DialogueLuck!.Position);
        play.Until(() => shop.m_ShopBuy!.ActiveInHierarchy, "the wares", 3f);
        play.Click("Close");
        // Closing the wares brings up a second line, which has to be waited for and tapped in the
        // same way before the voyage goes on.
        play.Seconds(TimedTapPopup.IgnoreTapsSeconds + 3f);
        play.Host.Tap(shop.m_DialoguePopup!.Position);
        play.Until(() => play.Scene.FindComponents<UIsland.EventIsland>().Count > 0, "the hermit's island");

        // CurrentLevel counts from zero while the HUD counts from one, so index 1 is shown as 2.
        Assert.Equal(1, play.Game.CurrentLevel);
        Assert.Equal("2", play.Hud.m_LevelText!.Text);
        // ActiveSelf asks about the panel's own switch, so a panel that is only hidden by an
        // inactive parent would not pass.
        Assert.False(play.Game.m_ShopManager!.m_ShopPanel!.ActiveSelf);
    }

    [Fact]
    public void With_the_enemies_down_enter_opens_the_chest_and_on_an_island_it_greets_the_resident_and_presses_an_answer()
    {
        m_Play.Player.ForceChest = true;
        m_Play.UntilPlayersTurn();
        while (m_Play.Enemies.Count > 0)
        {
            m_Play.UntilPlayersTurn();
            // The life is refilled on each turn, so the captain outlasts the fight however many
            // turns it takes.
            m_Play.Player.Life = m_Play.Player.MaxLife;
            // The first enemy is looked up anew on each pass, since the list shrinks as enemies
            // fall.
            m_Play.DragToEnemy(m_Play.SlotOf(m_Play.Enemies[0]));
        }

        Chest.ChestClass? chest = null;
        // The condition also stores what it finds: chest stays null until a chest that is not yet
        // active appears, and is used after the wait.
        m_Play.Until(() => (chest = m_Play.Scene.FindComponents<Chest.ChestClass>().Find(c => !c.m_IsActive)) is not null, "a closed chest");
        m_Play.Seconds(1f);
        m_Play.Host.PressKey(Key.Enter);
        Assert.True(chest!.m_IsActive);

        // The event comes first this time, so the island is reached straight from the chart
        // without a fight.
        using var island = Islands("""{ "event": "hermitRock", "weight": 1 }""", """{ "enemies": ["crabe"], "weight": 1 }""");
        island.Frames(2);
        island.LeaveChart();
        var hermit = island.Scene.FindComponents<UIsland.EventIsland>().Single();
        // Enter greets the resident only once its collider is active, so the key must not be
        // pressed before.
        island.Until(() => hermit.GetComponent<Collider2D>() is { IsActiveAndEnabled: true }, "the hermit to be touchable");
        island.Host.PressKey(Key.Enter);
        Assert.True(hermit.m_Dialogue[0]!.ActiveSelf);
        island.Frames(2);
        // The same key now has another task: with the dialogue open it presses an answer, which
        // ends the visit and leads to the choice panel.
        island.Host.PressKey(Key.Enter);
        island.Until(() => island.Treasure.m_ChoicePanel!.ActiveSelf, "the walk on to the choice panel");
    }

    [Fact]
    public void On_a_chest_island_enter_greets_the_wreck_then_opens_its_chests_but_not_behind_the_relic_list()
    {
        using var island = Islands("""{ "event": "wreckBeach", "weight": 1 }""", """{ "enemies": ["crabe"], "weight": 1 }""");
        island.Frames(2);
        island.LeaveChart();
        var wreck = island.Scene.FindComponents<UIsland.EventIsland>().Single();
        island.Until(() => wreck.GetComponent<Collider2D>() is { IsActiveAndEnabled: true }, "the wreck to be touchable");

        // Over the relic list, Enter presses the list's own button (its close), not the wreck behind it.
        island.Click("RelicListButton");
        island.Host.PressKey(Key.Enter);
        Assert.False(wreck.m_Dialogue[0]!.ActiveSelf);
        Assert.False(Interfaces.RelicListManager.Instance!.IsOpen);

        // The list is closed now, so the same key reaches the wreck; from there on the chests
        // appear and the next Enter opens exactly one of them.
        island.Host.PressKey(Key.Enter);
        Assert.True(wreck.m_Dialogue[0]!.ActiveSelf);
        UIsland.TreasurIslandEvent[] chests = [];
        island.Until(() => (chests = [.. island.Scene.FindComponents<UIsland.TreasurIslandEvent>()]).Length > 0, "the chests");
        island.Frames(2);
        island.Host.PressKey(Key.Enter);
        Assert.Single(chests, c => c.IsOpened);
    }

    /// <summary>The captain finds a relic: a copy of the thief's hat joins the held ones.</summary>
    private void EquipAHat()
    {
        // The catalogue returns its template, so a copy is made and equipped instead. The global
        // prefix is needed because Game alone would mean Saltwake.Game inside this namespace.
        var hat = Player.RelicManager.instance!.GetRelicById(global::Game.ItemName.ThiefHat)!;
        m_Play.Relics.Equip(m_Play.Scene.Instantiate(hat.SceneObject, default).GetComponent<Relic>()!);
    }

    /// <summary>The real game on a run of two levels of the given encounters.</summary>
    private static GamePlay Islands(string first, string second) =>
        new(seed: 7, content: new Dictionary<string, string>
        {
            ["levels.json"] = $$"""
                { "levels": [
                  { "dialogue": "S1", "encounters": [ {{first}} ], "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] },
                  { "dialogue": "S2", "encounters": [ {{second}} ], "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] }
                ] }
                """,
        });
}
