/*
 * Plays a chest from the tap to the choice panel and checks what its gold card shows, says and
 * pays. A scenario sets the gold and the flags on the treasure step, then either places a chest
 * with PlaceChest and opens it, or calls Loot(0) to bring up the gold card without one. The
 * amounts must be set before the opening, which applies the bonus. Cards and panels appear after a
 * short delay, so the host's clock is stepped between an action and its check.
 */
using System.Numerics;
using Chest;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;
using Saltwake.Game.Tests.Wording;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class ChestAndGoldTests
{
    /// <summary>
    /// Taps and hovers aim 60 less in Y than this point, at (640, 540), to hit the chest itself
    /// rather than the spot it stands on.
    /// </summary>
    private static readonly Vector2 s_ChestFeet = new(640, 600);

    [Fact]
    public void Opening_the_chest_shows_its_gold_with_the_bonus_and_a_second_tap_does_nothing()
    {
        using var loot = new LootOnIsland();
        var treasure = loot.Treasure;
        treasure.m_Golds = 13;
        loot.Player.GoldMultiplieur = 25;
        var chest = PlaceChest(loot, 0);

        TapChest(loot);
        Assert.True(chest.m_IsActive);
        Assert.False(treasure.m_CanvasGold!.ActiveSelf);
        // The card waits for the chest's opening animation: it is still hidden just after the tap,
        // and 0.7 s is enough for it to come up.
        loot.Host.StepSeconds(0.7f);

        // 13 + 13 × 25 / 100 = 13 + 3
        Assert.True(treasure.m_CanvasGold.ActiveInHierarchy);
        Assert.Equal("16", treasure.m_GoldText!.Text);

        TapChest(loot);
        // Called directly as well, so that the chest's own refusal is tried even if the open card
        // catches the tap.
        chest.OnClick();
        loot.Host.StepSeconds(0.7f);
        // m_Golds now holds the total with its bonus, so a second opening would show as 16 + 16 ×
        // 25 / 100 = 20.
        Assert.Equal(16, treasure.m_Golds);
        Assert.Equal("16", treasure.m_GoldText.Text);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    [InlineData("POR")]
    [InlineData("ES")]
    public void The_gold_card_says_on_itself_that_a_tap_takes_the_gold(string language)
    {
        using var play = new GamePlay(prefs: p => p.SetString(global::Game.AppData.LanguageKey, language));
        play.UntilPlayersTurn();
        play.Treasure.Loot(0);
        play.Seconds(1f);

        var card = play.Treasure.m_GoldButton!.SceneObject;
        // Only the texts visible on the card count; a hidden label with the right words must not
        // satisfy the check.
        var said = card.GetComponentsInChildren<UIText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Text);
        Assert.Contains(LocaleTexts.Word(language, nameof(global::Game.UiWord.TapToTakeGold)), said);
    }

    [Theory]
    [InlineData(false, false, nameof(global::Game.UiWord.TipFightChest))]
    [InlineData(true, false, nameof(global::Game.UiWord.TipRelicChest))]
    [InlineData(true, true, nameof(global::Game.UiWord.TipBossChest))]
    public void A_closed_chest_says_what_it_holds_and_its_gold_card_says_how_much_when_hovered(bool relics, bool boss, string word)
    {
        using var loot = new LootOnIsland();
        var treasure = loot.Treasure;
        (treasure.m_HasRelic, treasure.m_BossChest, treasure.m_Golds) = (relics, boss, 13);
        loot.Player.Coin = 40;
        // Boss is tested first because its row raises both flags: (true, true) places prefab 2,
        // (true, false) prefab 1 and (false, false) prefab 0.
        PlaceChest(loot, boss ? 2 : relics ? 1 : 0);
        // Hover takes a screen position, while TapWorld takes a world one, so the same spot is
        // converted here.
        var screen = loot.Host.Engine.Cameras.WorldToScreen(s_ChestFeet - new Vector2(0, 60));

        Assert.Equal(Interface.TooltipTexts.Word(Enum.Parse<global::Game.UiWord>(word)), loot.Play.Hover(screen));

        TapChest(loot);
        loot.Host.StepSeconds(0.7f);
        Assert.Equal(Interface.TooltipTexts.Format(global::Game.UiWord.TipGoldCard, treasure.m_Golds, 40), loot.Play.Hover(treasure.m_GoldButton!));

        // Taken, the card flies off: where it stood, it explains nothing more, over the relic offer as over the choice.
        var cardAt = treasure.m_GoldButton!.SceneObject.Position;
        loot.Play.Press(treasure.m_GoldButton);
        var tips = loot.Scene.FindComponents<Interface.Tooltips>().Single();
        // The tip the card would give if it still answered after paying: the purse has already
        // grown, so 13 gold over 40 reads as 53.
        var gold = Interface.TooltipTexts.Format(global::Game.UiWord.TipGoldCard, treasure.m_Golds, 40 + treasure.m_Golds);
        // The wait also ends if that tip appears, so that a tip shown during the flight fails the
        // next assertion instead of being waited out.
        loot.Play.Until(() => tips.Shown == gold || treasure.m_CanvasRelics!.ActiveInHierarchy || treasure.m_ChoicePanel!.ActiveInHierarchy, "the next panel");
        Assert.NotEqual(gold, tips.Shown);
        Assert.NotEqual(gold, loot.Play.Hover(cardAt));
    }

    [Fact]
    public void A_chest_without_an_animator_opens_at_once()
    {
        using var loot = new LootOnIsland();
        loot.Treasure.m_Golds = 7;
        var chest = PlaceChest(loot, 1);
        chest.m_Animator = null;

        // No time is stepped after this call: without an animation to wait for, the card must be
        // up before OnClick returns.
        chest.OnClick();

        Assert.True(loot.Treasure.m_CanvasGold!.ActiveInHierarchy);
        Assert.Equal("7", loot.Treasure.m_GoldText!.Text);
    }

    [Fact]
    public void The_gold_is_taken_once_and_the_choice_panel_follows_the_gold_card()
    {
        using var loot = new LootOnIsland();
        var treasure = loot.Treasure;
        loot.Player.Coin = 10;
        treasure.m_Golds = 40;
        treasure.Loot(0);

        loot.Host.Click(treasure.m_GoldButton!);
        loot.Host.Click(treasure.m_GoldButton!);
        treasure.ConfirmGoldAction();

        // Two clicks and a direct confirmation pay once: 10 + 40 = 50, where a second payment
        // would give 90.
        Assert.Equal(50, loot.Player.Coin);
        Assert.False(treasure.m_ChoicePanel!.ActiveSelf);
        loot.Host.StepSeconds(0.6f);
        Assert.True(treasure.m_ChoicePanel.ActiveInHierarchy);
        Assert.All(treasure.m_ButtonPannel, b => Assert.True(b.Interactable));
        // No relic flag was raised, so the step goes from the gold to the choice without the relic
        // offer.
        Assert.False(treasure.m_CanvasRelics!.ActiveSelf);
    }

    [Fact]
    public void A_boss_fight_rerolls_the_gold_when_the_panel_opens()
    {
        using var loot = new LootOnIsland();
        var treasure = loot.Treasure;
        treasure.Boss = true;
        treasure.m_Golds = 8;

        treasure.Loot(0);

        // The 8 set above lies outside this range, so a result inside it shows that Loot drew a
        // new amount.
        Assert.InRange(treasure.m_Golds, 200, 499);
        Assert.True(treasure.m_GoldsIcon[2].ActiveSelf);
        Assert.False(treasure.m_GoldsIcon[0].ActiveSelf || treasure.m_GoldsIcon[1].ActiveSelf);
    }

    private static ChestClass PlaceChest(LootOnIsland loot, int index)
    {
        // The step after this lets the new chest enter the running scene before a scenario taps
        // it; the tag check then stops the scenario early if the prefab at this index is not a
        // chest.
        var chest = loot.Scene.Instantiate(loot.Treasure.GetPrefabTreasur(index)!, s_ChestFeet);
        loot.Host.Step();
        Assert.Equal("Chest", chest.Tag);
        return chest.GetComponent<ChestClass>()!;
    }

    private static void TapChest(LootOnIsland loot) => loot.Host.TapWorld(s_ChestFeet - new Vector2(0, 60));
}
