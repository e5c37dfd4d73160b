/*
 * Follows one pirate's countdown through real turns, reading the number on its dial and the icon
 * that announces its next action. Each test builds its own GamePlay with replaced level content,
 * taps the pirate turn after turn, and reads the display 0.6 s after the tap, before the pirate
 * strikes. The player is healed before the taps of both loops so that the pirate's blows do not
 * end the run.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>An enemy's turn dial on the real game scene: it turns with each of the player's turns and counts down.</summary>
[Collection(GamePlay.Collection)]
public sealed class TurnDialTests
{
    /// <summary>
    /// One level with one possible encounter leaves the draw no choice: the fight holds a single
    /// pirate.
    /// </summary>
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
        // Enough life for the pirate to outlast the taps; its death would end the countdown early.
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

        // One reading before the first tap and one per turn: a countdown of 3 must read 3, 2, 1,
        // 0. The 0 is seen only between the last tap and the attack, after which the dial is back
        // at 3.
        var expected = Enumerable.Range(0, turns + 1).Select(k => (turns - k).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, seen);
        Assert.Equal(0, pirate.m_CurrentTurn);
        Assert.Equal(turns.ToString(System.Globalization.CultureInfo.InvariantCulture), Dial());
    }

    [Fact]
    public void When_the_warning_is_up_an_icon_tells_the_action_drawn_for_the_turn_and_the_enemy_then_uses_that_draw()
    {
        using var play = new GamePlay(seed: 2, content: s_OnePirate);
        play.UntilPlayersTurn();
        var pirate = play.Enemies[0];
        pirate.MaxLife = pirate.Life = 10000;
        var intent = pirate.SceneObject.GetComponentInChildren<Interface.EnemyIntent>()!;
        var skills = pirate.m_SkillManager!;
        // Taps until the warning sprite is up; on the turns before that the icon must stay hidden.
        while (pirate.m_UISpriteAttack is not { ActiveSelf: true })
        {
            Assert.False(intent.m_Icon!.SceneObject.ActiveSelf);
            play.Player.Life = play.Player.MaxLife;
            play.TapEnemy(play.SlotOf(pirate));
            play.Seconds(0.6f);
        }

        play.Frames(2);
        var planned = skills.PlannedSkill!;
        Assert.True(intent.m_Icon!.SceneObject.ActiveSelf);
        // Boost has an icon of its own; any other planned skill shows the attack icon.
        Assert.Same(planned == "Boost" ? intent.m_Boost : intent.m_Attack, intent.m_Icon.Sprite);

        // The next blow makes it due: it acts with what was drawn, and the next warning draws again.
        play.UntilPlayersTurn();
        play.TapEnemy(play.SlotOf(pirate));
        play.Until(() => pirate.m_CurrentTurn == 0, "the pirate to act", 10f);
        play.UntilPlayersTurn();
        // Acting uses up the draw, so plan and icon are both gone until the next warning.
        Assert.Null(skills.PlannedSkill);
        Assert.False(intent.m_Icon.SceneObject.ActiveSelf);
    }
}
