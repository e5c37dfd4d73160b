using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>A run paused and quit at a moment of the treasure step or in the shop, then continued on the next start.</summary>
[Collection(GamePlay.Collection)]
public sealed class ContinueAfterQuitTests
{
    public enum QuitMoment
    {
        ShopAfterIsland,
        BossChestOnTheBeach,
        ShopAfterBoss,
    }

    /// <summary>The first stage's boss fight (level 3), on a run saved before it at the first stage.</summary>
    private const int BossLevel = 3;

    [Theory]
    // The shop after a boss: the boss is behind the run, its gem won and the chart's next stage ahead.
    [InlineData(QuitMoment.ShopAfterBoss, BossLevel + 1, 1, 3)]
    // The chest of a boss: the island is not left, so the boss is fought again at the stage it was fought at.
    [InlineData(QuitMoment.BossChestOnTheBeach, BossLevel, 0, 2)]
    [InlineData(QuitMoment.ShopAfterIsland, 1, 0, 2)]
    public void A_run_quit_from_the_pause_panel_continues_at_its_level_map_stage_and_gem_maximum(QuitMoment moment, int level, int stage, int gems)
    {
        using var game = moment == QuitMoment.ShopAfterIsland
            ? new GamePlay()
            : new GamePlay(prefs: p =>
            {
                foreach (var (key, value) in new[] { ("Continu", 1), ("PMaxLife", SaveManager.MostLife), ("PLife", SaveManager.MostLife), ("GameLevel", BossLevel) })
                {
                    p.SetInt(key, value);
                }
            });
        game.Player.MaxLife = game.Player.Life = SaveManager.MostLife;
        if (moment == QuitMoment.BossChestOnTheBeach)
        {
            game.AutoplayUntil(() =>
                game.Scene.FindComponents<Chest.ChestClass>().Any(c => !c.m_IsActive) && Interface.PanelQueue.Of(game.Scene) is { IsBusy: false },
                "the boss's chest on the beach, its victory banner gone");
        }
        else
        {
            game.AutoplayUntil(() => game.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
            game.GoShopping();
            game.Until(() => InterfaceShop.Instance!.m_DialogueLuck!.ActiveInHierarchy, "the shop's greeting");
        }

        game.Host.PressKey(Key.Escape);
        Assert.True(game.Scene.FindComponents<Menu.PauseMenu>().Single().IsOpen);
        game.Restart();
        game.Frames(2);

        Assert.Equal((level, stage), (game.Prefs.GetInt("GameLevel"), game.Prefs.GetInt("IndexCarte")));
        Assert.Equal(level, game.Game.CurrentLevel);
        Assert.Equal(stage, CarteManager.instance!.GetIndexMap());
        Assert.Equal(gems, game.Gems.MaxPa);
    }
}
