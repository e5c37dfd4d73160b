/*
 * Plays a seeded game and reads what the scene's tooltip says. The tests wait for the player's
 * turn, then move the pointer or hold a press for long enough and compare the text. Expected texts
 * are built with the game's own wording and formatting, so they follow changes in either. Each
 * test owns its GamePlay and disposes of it at the end.
 */
using Game;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Screens;

/// <summary>Tooltips on the real game scene: a hover explains an enemy or a card; a long press explains and presses nothing.</summary>
[Collection(GamePlay.Collection)]
public sealed class TooltipTests
{
    /// <summary>
    /// Single throws when the scene has no Tooltips component or more than one.
    /// </summary>
    private static Tooltips Tips(GamePlay play) => play.Scene.FindComponents<Tooltips>().Single();

    [Fact]
    public void Hovering_an_enemy_names_it_with_its_numbers_and_hovering_a_card_gives_its_cost_and_why_it_waits()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        var enemy = play.Enemies[0];
        play.Engine.Input.QueueMove(play.ScreenOf(enemy));
        // A tip needs the pointer to rest: nothing is shown after 0.2 s, and the text is there
        // after 0.6 s in total.
        play.Seconds(0.2f);
        Assert.Null(Tips(play).Shown);
        play.Seconds(0.4f);
        var said = Tips(play).Shown!;
        Assert.StartsWith(WordingManager.Instance!.GetEnemyName(enemy.SceneObject.Name), said);
        Assert.Contains(enemy.MaxLife.ToString(System.Globalization.CultureInfo.InvariantCulture), said);
        Assert.Contains(enemy.m_UiAttack!.Text, said);

        // Without gems the card cannot be paid for, which is the reason its tip must give besides
        // the cost.
        play.Gems.m_PA = 0;
        var zone = play.Card("ZoneCard");
        // A card's position serves directly as a pointer position, whereas enemies and the numbers
        // over heads first have to be converted from world to screen.
        play.Engine.Input.QueueMove(zone.SceneObject.Position);
        play.Seconds(0.6f);
        said = Tips(play).Shown!;
        Assert.Contains(TooltipTexts.Format(UiWord.TipCost, zone.m_NumberOfPa), said);
        Assert.Contains(TooltipTexts.Word(UiWord.TipNoGems), said);
    }

    [Fact]
    public void Hovering_the_numbers_over_the_captains_and_an_enemys_head_explains_them_and_the_sky_beside_them_says_nothing()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        // The expected text has separate places for current and maximum life, so setting the life
        // to a known 61 shows that the current value is used.
        play.Player.Life = 61;
        play.Frames(2);
        var said = TooltipTexts.Format(UiWord.TipCaptain, 61, play.Player.MaxLife, play.Player.m_UIAttack!.Text);

        foreach (var number in (UIText[])[play.Player.m_UILife!, play.Player.m_UIAttack!])
        {
            Assert.Equal(said, play.Hover(play.Engine.Cameras.WorldToScreen(number.SceneObject.Position)));
        }

        // With a boost and a shield waiting, their markers by the life bar say so too.
        play.Gems.m_PA = 3;
        play.Frames(2);
        play.PlayCard("BoostCard");
        play.PlayCard("ShieldCard");
        play.Frames(2);
        var canvas = play.Player.m_UILife!.SceneObject.Parent!;
        // The expected text is built again because the attack label is read anew after the boost.
        // The boost and shield lines follow the captain's line in that order, each on a new line.
        said = TooltipTexts.Format(UiWord.TipCaptain, 61, play.Player.MaxLife, play.Player.m_UIAttack!.Text) + "\n"
            + TooltipTexts.Format(UiWord.TipCaptainBoost, 2) + "\n" + TooltipTexts.Word(UiWord.TipCaptainShield);
        foreach (var marker in (string[])["BoostMarker", "ShieldMarker"])
        {
            var shown = canvas.Find(marker)!;
            // The marker's name is the failure message, which tells which of the two is hidden.
            Assert.True(shown.ActiveInHierarchy, marker);
            Assert.Equal(said, play.Hover(play.Engine.Cameras.WorldToScreen(shown.Position)));
        }

        var enemy = play.Enemies[^1];
        var name = WordingManager.Instance!.GetEnemyName(enemy.SceneObject.Name);
        foreach (var number in (UIText[])[enemy.m_UiLife!, enemy.m_UiAttack!, enemy.m_UiNbBeforeAttack!])
        {
            Assert.StartsWith(name, play.Hover(play.Engine.Cameras.WorldToScreen(number.SceneObject.Position)));
        }

        play.Engine.Input.QueueMove(new System.Numerics.Vector2(640, 200));
        play.Seconds(0.3f);
        Assert.Null(Tips(play).Shown);
    }

    [Fact]
    public void While_a_lost_run_darkens_the_screen_nothing_under_it_explains_itself_and_after_the_revive_it_does_again()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        // Both positions are taken before the defeat and used again after the revive, so the
        // pointer goes to the same places each time.
        var enemy = play.ScreenOf(play.Enemies[0]);
        var card = play.Card("ZoneCard").SceneObject.Position;

        // The panel comes 1.5 s of slowed game time later: meanwhile the screen darkens over the fight.
        play.Game.GameOver();
        play.Seconds(0.3f);
        Assert.Null(play.Hover(enemy));
        Assert.Null(play.Hover(card));
        // The panel is not up yet, so it is the darkening alone that keeps the tips silent here.
        Assert.False(play.Hud.m_GameOverPanel!.ActiveInHierarchy);
        play.Until(() => play.Hud.m_GameOverPanel!.ActiveInHierarchy, "the game-over panel");

        play.Game.RestartCallBack();
        play.Game.Restart();
        // Gives the revived fight time to come back before it is hovered again.
        play.Seconds(1.5f);
        Assert.StartsWith(WordingManager.Instance!.GetEnemyName(play.Enemies[0].SceneObject.Name), play.Hover(enemy));
        Assert.NotNull(play.Hover(card));
    }

    [Fact]
    public void A_long_press_on_a_card_explains_it_and_plays_nothing()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        play.Gems.m_PA = 3;
        play.Frames(2);
        var boost = play.Card("BoostCard");
        // The button that takes the press sits on the card's second renderer, at index 1.
        var face = boost.m_CardRenderer[1].GetComponent<UIButton>()!;
        play.Engine.Input.QueuePress(face.SceneObject.Position);
        // The press is held without a release, long enough to count as a long press instead of a
        // tap.
        play.Seconds(0.7f);
        Assert.Contains(TooltipTexts.Word(UiWord.TipBoost), Tips(play).Shown);
        play.Engine.Input.QueueRelease(face.SceneObject.Position);
        play.Frames(2);
        Assert.Null(Tips(play).Shown);
        // The 3 gems are still there and the attack index is still 0, so the release after a long
        // press did not play the card.
        Assert.Equal(3, play.Gems.m_PA);
        Assert.Equal(0, play.Gems.m_PaNumberAttackIndex);
    }
}
