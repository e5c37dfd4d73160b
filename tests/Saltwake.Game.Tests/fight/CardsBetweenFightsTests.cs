using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>The fight cards once the last enemy of a fight has fallen, and again in the next fight.</summary>
[Collection(GamePlay.Collection)]
public sealed class CardsBetweenFightsTests
{
    [Fact]
    public void After_the_last_enemy_falls_the_cards_rest_until_the_next_fight()
    {
        using var game = new GamePlay();
        game.UntilPlayersTurn();
        game.Player.MaxLife = game.Player.Life = SaveManager.MostLife;
        game.Player.ForceChest = true;
        game.AutoplayUntil(() => game.Enemies.Count == 0, "the last enemy to fall");

        // On the walk to the chest, with gems enough for every card and no shield up.
        game.Gems.m_PA = game.Gems.m_MaxPA;
        game.Player.Defense = 0;
        game.Frames(2);
        Assert.All((string[])["BoostCard", "ZoneCard", "ShieldCard", "PotionCard"], name => Assert.False(game.Card(name).m_CardRenderer[1].ActiveSelf, name));
        game.PlayCard("ShieldCard");
        game.Frames(2);
        Assert.Equal((0, game.Gems.m_MaxPA), (game.Player.Defense, game.Gems.m_PA));

        game.AutoplayUntil(() => game.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        game.SailOn();
        game.UntilPlayersTurn();
        game.Gems.m_PA = 2;
        game.Player.Defense = 0;
        game.Frames(1);
        game.PlayCard("ShieldCard");
        game.Frames(2);
        Assert.True(game.Player.Defense > 0);
    }
}
