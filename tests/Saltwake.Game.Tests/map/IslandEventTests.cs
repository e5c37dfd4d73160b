/*
 * Plays single island events through the real scene, from the first touch to the choice panel or
 * the fight that follows. Island builds a two-level game around one event, Touch opens its
 * dialogue, and the tests then press an answer and check gold, potions, life, bubbles and
 * animations. Tests for Ossel's island start from a continued run instead, because the number of
 * potions held must be known when the scene loads. Several tests sail on to the second level to
 * check that nothing of the first island is left in the way.
 */
using Game;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;
using UIsland;

namespace Saltwake.Game.Tests.Map;

/// <summary>Each island event of the shipped events.json, played as the first level through the real game scene.</summary>
[Collection(GamePlay.Collection)]
public sealed class IslandEventTests
{
    /// <param name="eventOnBoth">The second level holds the event too, for a run continued at that level.</param>
    /// <param name="next">The enemies of the second level (a crab by default).</param>
    private static GamePlay Island(string eventId, int seed = 1, Action<PreferenceStore>? prefs = null, bool eventOnBoth = false, string next = "\"crabe\"")
    {
        // Two dollar signs make a hole need double braces, so the single ones stay plain JSON. The
        // event is the first level's sole encounter, which makes it certain to be met under any
        // seed; the second level holds either the same event or the given enemies.
        var levels = $$"""
            { "levels": [
              { "dialogue": "S1", "encounters": [ { "event": "{{eventId}}", "weight": 1 } ],
                "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] },
              { "dialogue": "S2", "encounters": [ { "{{(eventOnBoth ? "event" : "enemies")}}": {{(eventOnBoth ? "\"" + eventId + "\"" : "[" + next + "]")}}, "weight": 1 } ],
                "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] }
            ] }
            """;
        var play = new GamePlay(seed, prefs: prefs, content: new Dictionary<string, string> { ["levels.json"] = levels });
        // The island starts on the frame after the level placed it.
        play.Frames(2);
        // An open chart is left first, so that a test starts on the island itself. The pattern
        // also copes with there being no chart manager.
        if (CarteManager.instance is { IsShown: true })
        {
            play.LeaveChart();
        }

        return play;
    }

    /// <summary>
    /// Single throws when there is no island or more than one, so a failed setup shows up here
    /// rather than in a later check.
    /// </summary>
    private static EventIsland Event(GamePlay play) =>
        play.Scene.FindComponents<EventIsland>().Single();

    /// <summary>Touches the island: its first words and its buttons show, and the question mark goes.</summary>
    private static EventIsland Touch(GamePlay play)
    {
        var island = Event(play);
        play.Host.Tap(play.ScreenOf(island));
        Assert.False(island.m_UiInterrogation!.ActiveSelf);
        Assert.True(island.m_Dialogue[0]!.ActiveSelf);
        // A chest island is answered by tapping its chests, so it may go without buttons.
        Assert.True(island.m_Button!.ActiveInHierarchy || island.m_IsChestIsland);
        return island;
    }

    private static bool LeftTheIsland(GamePlay play) => play.Treasure.m_ChoicePanel!.ActiveSelf;

    [Fact]
    public void An_islander_types_his_words_and_a_tap_aside_finishes_them()
    {
        using var play = Island("healerCove");
        var island = Touch(play);
        var bubble = island.m_Dialogue[0]!;
        var line = bubble.GetComponent<Popup>()!;
        // Inside this namespace a plain Game would mean Saltwake.Game, hence the global prefix.
        var words = global::Game.WordingManager.Instance!.GetWord(global::Game.WordingId.EventIslandHealDialogue1);
        play.Frames(3);
        Assert.True(line.play);
        // After three frames the line must be partly typed: some letters, but fewer than the whole
        // text.
        Assert.True(line.m_TextUI!.Text.Length is > 0 && line.m_TextUI.Text.Length < words.Length, line.m_TextUI.Text);

        // The point lies off the answers, so the tap completes the line without choosing one; the
        // buttons are still there afterwards.
        play.Host.Tap(new System.Numerics.Vector2(90, 300));
        Assert.False(line.play);
        Assert.Equal(words, line.m_TextUI.Text);
        Assert.True(island.m_Button!.ActiveInHierarchy);
    }

    /// <summary>
    /// The price is 35 and the healer wants more than that in hand: 35 is refused and kept, 36
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void The_healer_refuses_exactly_the_price_and_heals_fully_for_more(int gold, bool healed)
    {
        using var play = Island("healerCove");
        var island = Touch(play);
        // Life is lowered after the touch, so that full healing and no healing give different
        // results.
        play.Player.Life = 20;
        play.Player.Coin = gold;

        play.Click("Heal");

        Assert.Equal(healed ? play.Player.MaxLife : 20, play.Player.Life);
        Assert.Equal(healed ? 1 : gold, play.Player.Coin);
        Assert.True(island.m_Dialogue[healed ? 1 : 2]!.ActiveSelf);
        Assert.False(island.m_Button!.ActiveSelf);
        // The resident's new state is read after a frame has run, not straight after the click.
        play.Frames();
        Assert.Equal(healed ? "happy" : "sad", island.m_AnimatorResident!.CurrentState);
        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");
    }

    [Fact]
    public void A_toll_paid_with_exactly_its_price_is_refused_and_the_pirates_become_a_fight_that_leads_to_the_treasure()
    {
        using var play = Island("pirateToll");
        var island = Touch(play);
        Assert.NotEmpty(island.m_Enemy);
        Assert.All(island.m_Enemy, p => Assert.False(p.GetComponent<Collider2D>()!.Enabled));
        // Exactly the price is the edge of the rule: the offer is turned down, the gold stays, and
        // the pirates' colliders switch on so they can be fought.
        play.Player.Coin = island.m_NumberOfGoldTaxed;

        play.Click("Pay");

        Assert.Equal(island.m_NumberOfGoldTaxed, play.Player.Coin);
        Assert.True(island.m_Dialogue[1]!.ActiveSelf);
        Assert.All(island.m_Enemy, p => Assert.True(p.GetComponent<Collider2D>()!.Enabled));
        // Life this high keeps autoplay from losing, as the test is about where the won fight
        // leads.
        play.Player.MaxLife = play.Player.Life = 10000;
        play.AutoplayUntil(() => play.Treasure.m_ChoicePanel!.ActiveSelf || play.Treasure.m_GoldButton!.SceneObject.ActiveInHierarchy, "the won fight's treasure");
    }

    /// <summary>
    /// The second level is tried with one enemy, with four, and with another kind, since pirates
    /// left behind would take up places those enemies need.
    /// </summary>
    [Theory]
    [InlineData("\"crabe\"", 1)]
    [InlineData("\"crabe\", \"crabe\", \"crabe\", \"crabe\"", 4)]
    [InlineData("\"roiCrabe\"", 1)]
    public void A_toll_paid_with_more_gold_takes_the_price_and_leaves_the_pirates_standing_until_the_island_is_left(string next, int enemies)
    {
        // The next island's enemies, placed in the frame the paid pirates are sent away, find every slot free.
        using var play = Island("pirateToll", seed: 5, next: next);
        var island = Touch(play);
        Assert.Equal(3, island.m_Enemy.Count);
        play.Player.Coin = 100;

        play.Click("Pay");

        Assert.Equal(100 - island.m_NumberOfGoldTaxed, play.Player.Coin);
        Assert.All(island.m_Enemy, p => Assert.False(p.GetComponent<Collider2D>()!.Enabled));
        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");
        play.SailOn();
        // The old island has to be gone before anything is counted, or its pirates would be
        // counted too.
        play.Until(() => play.Scene.FindComponents<EventIsland>().Count == 0, "the island to go");
        play.UntilPlayersTurn();
        Assert.Equal(enemies, play.Enemies.Count);
        // Counting by tag as well finds pirates that are still in the scene without belonging to
        // the fight.
        Assert.Equal(enemies, play.Scene.FindAllWithTag("Enemy").Count);
    }

    [Fact]
    public void Pirates_paid_off_go_with_their_island_so_the_fight_after_the_shop_has_its_enemies()
    {
        using var play = Island("pirateToll");
        Touch(play);
        play.Player.Coin = 500;
        play.Click("Pay");
        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");

        // The shop comes between the two islands here, unlike the direct voyage in the test above.
        play.GoShopping();

        // Through the shop as a player would, to the next island's fight.
        play.AutoplayUntil(() => play.Game.CurrentLevel == 1 && play.Fight.Ennemy.Any(e => e.Exists() && e.m_IsAlive), "the next fight", 120f);
        play.UntilPlayersTurn();
        Assert.Equal(StatID.crabe, Assert.Single(play.Enemies).m_IDEnnemy);
        Assert.Single(play.Scene.FindAllWithTag("Enemy"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_tolls_answers_leave_the_captains_and_the_crews_numbers_in_sight(int seed)
    {
        using var play = Island("pirateToll", seed);
        var island = Touch(play);
        play.Frames(30);
        // A focus ring is drawn a few pixels round a button.
        var ring = new System.Numerics.Vector2(6f);
        // OfType drops the labels that are null, so a character without one of the three numbers
        // is no error. The query is lazy and runs again for each button.
        var numbers = island.m_Enemy.Select(p => p.GetComponent<EnnemyClass>()!)
            .SelectMany(p => (UIText?[])[p.m_UiAttack, p.m_UiLife, p.m_UiNbBeforeAttack])
            .Concat([play.Player.m_UIAttack, play.Player.m_UILife])
            .OfType<UIText>();

        foreach (var name in (string[])["Pay", "Fight"])
        {
            var (min, max) = play.Button(name).ScreenRect();
            foreach (var number in numbers)
            {
                var (nMin, nMax) = OnScreen(play, number);
                // Two boxes are apart when a gap on one axis separates them. With the ring, a
                // button ending at x = 100 clears a number starting at 106, but at 105 it must be
                // clear vertically instead.
                var apart = max.X + ring.X <= nMin.X || nMax.X <= min.X - ring.X || max.Y + ring.Y <= nMin.Y || nMax.Y <= min.Y - ring.Y;
                Assert.True(apart, $"{name} ({min} to {max}) covers {number.SceneObject.Name} \"{number.Text}\" ({nMin} to {nMax})");
            }
        }
    }

    /// <summary>Where a text over a character, on its world canvas, is drawn under the fight's camera.</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) OnScreen(GamePlay play, UIText text)
    {
        // A mirrored character has a negative scale, so the absolute value keeps the half size
        // positive.
        var half = System.Numerics.Vector2.Abs(text.Size * text.SceneObject.Transform.LossyScale) / 2f;
        var centre = text.SceneObject.Position;
        var a = play.Engine.Cameras.WorldToScreen(centre - half);
        var b = play.Engine.Cameras.WorldToScreen(centre + half);
        // The corners are sorted again after projection, because an axis of the screen may run
        // against the world's.
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    [Fact]
    public void Refusing_the_toll_makes_the_pirates_attackable_at_once()
    {
        using var play = Island("pirateToll");
        var island = Touch(play);

        play.Click("Fight");

        Assert.True(island.m_Dialogue[2]!.ActiveSelf);
        Assert.All(island.m_Enemy, p => Assert.True(p.GetComponent<Collider2D>()!.Enabled));
        play.Frames();
        Assert.Equal("rigole", island.m_AnimatorResident!.CurrentState);
        // After two seconds the bubble must be destroyed, not merely hidden, which is why Exists
        // is asked instead of ActiveSelf.
        play.Seconds(2.1f);
        Assert.False(island.m_Dialogue[2].Exists());
    }

    /// <summary>
    /// Button i gives i + 1 potions, so holding 2 leaves the first two usable and hides the third.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false }, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true }, new[] { true, true, true })]
    [InlineData(0, new[] { false, false, false }, new[] { false, false, false })]
    public void Ossels_give_buttons_follow_the_potions_held(int potions, bool[] usable, bool[] shown)
    {
        // A run continued with these potions, at a level that holds Ossel's island.
        using var play = Island("osselMarket", prefs: p => Continued(p, potions), eventOnBoth: true);
        // The island is not touched here: the buttons are already set from the potions held before
        // the dialogue opens.
        var island = Event(play);

        Assert.Equal(potions, play.Inventory.NbPotions);
        Assert.Equal(usable, island.m_osselButton!.Select(b => b.Interactable));
        Assert.Equal(shown, island.m_osselButtonGo.Select(b => b.ActiveSelf));
    }

    /// <summary>Ossel's island in a run continued with these potions, its mission reports recorded.</summary>
    private static GamePlay AtOssel(int potions, out MissionLog missions)
    {
        // A continued run starts on the second level, so that level needs the event too.
        var play = Island("osselMarket", prefs: p => Continued(p, potions), eventOnBoth: true);
        missions = new MissionLog();
        // Listening starts once the island stands, so reports sent while the scene loads are not
        // in the log.
        MissionReports.Listen(play.Engine, missions);
        return play;
    }

    private static void Continued(PreferenceStore prefs, int potions)
    {
        prefs.SetInt("Continu", 1);
        prefs.SetInt("PMaxLife", 100);
        prefs.SetInt("PLife", 100);
        // Counted from 0, this is the second level.
        prefs.SetInt("GameLevel", 1);
        prefs.SetInt("Potion", potions);
    }

    [Fact]
    public void Three_potions_to_Ossel_win_the_parrot_which_is_stored_reported_and_sends_Brannock_away()
    {
        using var play = AtOssel(3, out var missions);
        var island = Touch(play);
        Assert.Equal(3, EventManager.Instance!.NbPotionForParrot);

        // Index 2 is the answer that gives three potions, exactly the number still wanted for the
        // parrot.
        play.Press(island.m_osselButton![2]);

        Assert.Equal(0, play.Inventory.NbPotions);
        Assert.Equal(1, play.Prefs.GetInt("Parrot"));
        Assert.NotNull(play.Player.Companion);
        Assert.False(island.m_AnimatorBrannock!.SceneObject.ActiveSelf);
        Assert.Contains((GameEvent.Parrot, global::Game.Scene.Ossel, (StatID?)null), missions.Reports);
        Assert.Contains("set dialogue5", play.Log);
        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");
    }

    [Fact]
    public void Two_potions_earn_100_gold_and_a_refusal_makes_Brannock_laugh()
    {
        using var play = AtOssel(2, out var missions);
        play.Player.Coin = 5;
        var island = Touch(play);

        play.Press(island.m_osselButton![1]);

        // Two potions add 100 to the 5 gold and also count towards the parrot: 3 wanted less 2
        // given leaves 1.
        Assert.Equal((0, 105, 1), (play.Inventory.NbPotions, play.Player.Coin, EventManager.Instance!.NbPotionForParrot));
        Assert.True(island.m_Dialogue[4]!.ActiveSelf);
        Assert.False(play.Prefs.HasKey("Parrot"));

        island.Refuse();
        Assert.True(island.m_Dialogue[6]!.ActiveSelf);
        Assert.Contains((GameEvent.Refuse, global::Game.Scene.Ossel, (StatID?)null), missions.Reports);
        play.Frames();
        Assert.Equal("rigole", island.m_AnimatorBrannock!.CurrentState);
    }

    [Fact]
    public void Three_potions_taken_for_the_gold_answer_still_win_the_parrot_and_more_than_held_is_a_refusal()
    {
        // The first game is disposed before the second opens, because the managers are reached
        // through static instances that both would share.
        using (var play = AtOssel(3, out var missions))
        {
            var island = Touch(play);
            play.Player.Coin = 10;

            // The chosen answer and the number of potions are set separately. Index 1 picks the
            // gold answer, yet three potions complete the parrot's count, so both rewards come: 10
            // + 100 gold and the parrot.
            island.ChangeIndexPotion(1);
            island.TakeOfPotion(3);

            Assert.Equal((0, 110), (play.Inventory.NbPotions, play.Player.Coin));
            Assert.True(island.m_Dialogue[4]!.ActiveSelf);
            Assert.Equal(1, play.Prefs.GetInt("Parrot"));
            Assert.NotNull(play.Player.Companion);
            Assert.Contains((GameEvent.Parrot, global::Game.Scene.Ossel, (StatID?)null), missions.Reports);
        }

        using (var play = AtOssel(2, out var missions))
        {
            var island = Touch(play);

            // Asking for 3 with 2 in the bag takes nothing: the bag keeps 2, the parrot still
            // wants 3, and it is reported as a refusal.
            island.TakeOfPotion(3);

            Assert.Equal((2, 3), (play.Inventory.NbPotions, EventManager.Instance!.NbPotionForParrot));
            Assert.True(island.m_Dialogue[6]!.ActiveSelf);
            Assert.Contains((GameEvent.Refuse, global::Game.Scene.Ossel, (StatID?)null), missions.Reports);
            Assert.DoesNotContain(missions.Reports, r => r.Item1 == GameEvent.Parrot);
        }
    }

    [Fact]
    public void The_prices_the_potions_asked_for_and_the_chests_explain_themselves_when_hovered()
    {
        using (var play = Island("pirateToll"))
        {
            var island = Touch(play);
            // The price is written out here, so a change to the shipped toll fails this check even
            // though the other toll tests read it from the island.
            Assert.Equal(TooltipTexts.Format(UiWord.TipEventToll, 45), Hover(play, play.Button("Pay").SceneObject.Position));
            // The crew cannot be attacked before the deal, but its numbers are explained.
            var pirate = island.m_Enemy[0].GetComponent<EnnemyClass>()!;
            Assert.StartsWith(WordingManager.Instance!.GetEnemyName(pirate.SceneObject.Name), Hover(play, play.ScreenOf(pirate)));
        }

        using (var play = AtOssel(2, out _))
        {
            // Before the touch the island explains itself as a whole; the tip of an answer can be
            // read once its buttons show.
            Assert.Equal(TooltipTexts.Word(UiWord.TipEventIsland), Hover(play, play.ScreenOf(Event(play))));
            var island = Touch(play);
            var said = Hover(play, island.m_osselButton![1].SceneObject.Position);
            Assert.Equal(TooltipTexts.Format(UiWord.TipEventGive, 2, 2, 3) + "\n" + TooltipTexts.Format(UiWord.TipEventGiveGold, 100), said);
        }

        using (var play = Island("wreckBeach"))
        {
            var island = Event(play);
            var chest = island.SceneObject.GetComponentsInChildren<TreasurIslandEvent>()[0];
            // 8 and 24 are the least and the most gold in one chest, the same bounds the chest
            // test multiplies.
            Assert.Equal(TooltipTexts.Format(UiWord.TipEventChest, 8, 24, island.m_NumberChest), Hover(play, play.ScreenOf(chest)));
        }
    }

    private static string? Hover(GamePlay play, System.Numerics.Vector2 at) => play.Hover(at);

    [Fact]
    public void A_captain_who_has_the_parrot_does_not_meet_Brannock()
    {
        // The stored parrot is what matters: it must be in the preferences before the scene loads,
        // because Brannock is checked without touching the island.
        using var play = Island("osselMarket", prefs: p =>
        {
            Continued(p, 0);
            p.SetInt("Parrot", 1);
        }, eventOnBoth: true);

        Assert.False(Event(play).m_AnimatorBrannock!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chest_island_shows_one_chest_more_than_it_opens_and_is_left_with_one_shut(int seed)
    {
        using var play = Island("wreckBeach", seed);
        var island = Event(play);
        var chests = island.SceneObject.GetComponentsInChildren<TreasurIslandEvent>();
        // The number to open depends on the seed, so it is read from the island and checked for
        // its range of 1 to 3.
        var toOpen = island.m_NumberChest;
        Assert.InRange(toOpen, 1, 3);
        Assert.Equal(toOpen + 1, chests.Count);
        var gold = play.Player.Coin;

        foreach (var chest in chests.Take(toOpen))
        {
            play.Host.Tap(play.ScreenOf(chest));
            Assert.True(chest.IsOpened);
        }

        // The bounds grow with the chests opened: two must bring between 16 and 48 gold.
        Assert.InRange(play.Player.Coin - gold, toOpen * 8, toOpen * 24);
        var paid = play.Player.Coin;
        // A quick hand during the walk off finds the last lid locked.
        play.Host.Tap(play.ScreenOf(chests[^1]));
        Assert.False(chests[^1].IsOpened);
        Assert.Equal(paid, play.Player.Coin);
        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");
    }

    [Fact]
    public void The_hermit_talks_and_lets_the_captain_leave_and_his_words_do_not_stay_over_the_choice_panel()
    {
        using var play = Island("hermitRock");
        var island = Touch(play);

        play.Click("Leave");

        play.Until(() => LeftTheIsland(play), "the walk on to the choice panel");
        // Bubbles may be destroyed or just hidden by now, and either will do; Exists is asked
        // first so that a destroyed one is not read.
        Assert.All(island.m_Dialogue, words => Assert.False(words.Exists() && words!.ActiveInHierarchy));
    }
}
