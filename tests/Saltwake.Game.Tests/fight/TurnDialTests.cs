using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>An enemy's turn dial on the real game scene: it turns with each of the player's turns and counts down.</summary>
[Collection(GamePlay.Collection)]
public sealed class TurnDialTests
{
    private static readonly Dictionary<string, string> s_OnePirate = new()
    {
        ["levels.json"] = """
            { "levels": [
              { "dialogue": "S1", "encounters": [{ "enemies": ["pirate"], "weight": 1 }],
                "islands": [{ "background": "island_beach", "weight": 1 }], "chests": [] }
            ] }
            """,
    };

    [Fact]
    public void The_dial_counts_down_turn_by_turn_shows_zero_until_the_attack_and_starts_again_after_it()
    {
        using var play = new GamePlay(seed: 2, content: s_OnePirate);
        play.UntilPlayersTurn();
        var pirate = play.Enemies[0];
        pirate.MaxLife = pirate.Life = 10000;
        var turns = pirate.m_NbBeforeAttack;
        string Dial() => pirate.m_UiNbBeforeAttack!.Text;

        var seen = new List<string> { Dial() };
        for (var turn = 1; turn <= turns; turn++)
        {
            play.Player.Life = play.Player.MaxLife;
            play.TapEnemy(play.SlotOf(pirate));
            // The dial's tick has turned, the enemy not yet struck.
            play.Seconds(0.6f);
            seen.Add(Dial());
            play.UntilPlayersTurn();
        }

        var expected = Enumerable.Range(0, turns + 1).Select(k => (turns - k).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, seen);
        Assert.Equal(0, pirate.m_CurrentTurn);
        Assert.Equal(turns.ToString(System.Globalization.CultureInfo.InvariantCulture), Dial());
    }
}
