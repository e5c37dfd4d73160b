/*
 * Plays one run through GamePlay's verbs: win the first island, take gold and a relic, sail on,
 * then relaunch on the same data folder and compare. Each Until steps the game and throws naming
 * what it waited for, so a stall points at its step.
 */
namespace Saltwake.Game.Tests.Play;

/// <summary>The harness's verbs on the real game: a first island played by hand, from the first blow to the next island.</summary>
[Collection(GamePlay.Collection)]
public sealed class GamePlayTests : IDisposable
{
    private readonly GamePlay m_Play = new(seed: 4);

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void A_first_island_is_won_by_taps_and_drags_and_its_treasure_kept_across_a_restart()
    {
        m_Play.Player.ForceChest = true;
        m_Play.UntilPlayersTurn();
        var target = m_Play.Enemies[0];
        var life = target.Life;
        m_Play.TapEnemy(m_Play.SlotOf(target));
        m_Play.Until(() => target.Life < life || !target.m_IsAlive, "the tapped blow to land", 5f);

        while (m_Play.Enemies.Count > 0)
        {
            m_Play.UntilPlayersTurn();
            // Refilled before each drag, so damage from earlier enemy turns cannot add up and end
            // the run.
            m_Play.Player.Life = m_Play.Player.MaxLife;
            m_Play.DragToEnemy(m_Play.SlotOf(m_Play.Enemies[0]));
        }

        m_Play.OpenChest();
        m_Play.Treasure.SetHasRelic(true);
        var gold = m_Play.Player.Coin;
        m_Play.TakeGold();
        m_Play.Until(() => m_Play.Player.Coin > gold, "the gold to be counted");
        var relics = m_Play.Relics.m_Relics.Count;
        m_Play.PickRelic(1);
        m_Play.Until(() => m_Play.Relics.m_Relics.Count > relics || m_Play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the relic to be taken");
        m_Play.SailOn();
        m_Play.Until(() => m_Play.Game.CurrentLevel == 1 && m_Play.Enemies.Count > 0, "the second island");
        // Read only once level index 1 has enemies, so the values include the gold and relic
        // gained on index 0.
        var coin = m_Play.Player.Coin;
        var kept = m_Play.Relics.m_Relics.Select(r => r.ItemName).ToList();

        // Disposes the old host; m_Play's properties then find the new scene's controllers, while
        // target still belongs to the old one.
        m_Play.Restart();

        m_Play.Until(() => m_Play.Enemies.Count > 0, "the saved run to continue");
        Assert.Equal(1, m_Play.Game.CurrentLevel);
        Assert.Equal(coin, m_Play.Player.Coin);
        Assert.Equal(kept, m_Play.Relics.m_Relics.Select(r => r.ItemName));
    }
}
