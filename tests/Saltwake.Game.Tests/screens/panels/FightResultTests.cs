using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Screens.Panels;

/// <summary>A won fight on the real game scene tells what it brought, and gives way to the panels that follow.</summary>
[Collection(GamePlay.Collection)]
public sealed class FightResultTests
{
    [Fact]
    public void A_won_fight_tells_its_gold_its_gems_and_its_drop_then_gives_way_to_the_chest()
    {
        using var play = new GamePlay(seed: 4);
        play.Player.ForceChest = true;
        var result = play.Fight.m_Result!;
        var gold = play.Player.Coin;
        play.AutoplayUntil(() => result.m_Notice!.ActiveSelf, "the fight's result");

        var words = WordingManager.Instance!;
        var said = result.m_NoticeText!.Text.Split('\n');
        Assert.Equal(words.GetWord(UiWord.BattleWon), said[0]);
        Assert.True(result.GemsEarned > 0, "plain hits earn gems");
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, words.GetWord(UiWord.ResultGems), result.GemsEarned), said[1]);
        var goldLine = string.Format(System.Globalization.CultureInfo.InvariantCulture, words.GetWord(UiWord.ResultGold), play.Player.Coin - gold);
        Assert.Equal(play.Player.Coin > gold, said[1].Contains(goldLine, StringComparison.Ordinal));
        Assert.NotNull(play.Scene.FindWithTag("Chest"));
        Assert.Contains(said[2], new[] { UiWord.ResultChest, UiWord.ResultRelicChest }.Select(words.GetWord));

        // The chest's gold panel takes its place at once; alone, it goes by itself.
        play.OpenChest();
        play.Until(() => play.Treasure.m_CanvasGold!.ActiveInHierarchy, "the gold panel");
        play.Frames(2);
        Assert.False(result.m_Notice!.ActiveSelf);
    }
}
