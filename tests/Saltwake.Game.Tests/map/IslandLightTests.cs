/*
 * Runs two stages of the real scene from a replaced level table in which each stage has one
 * possible island, so the weighted draw has a single outcome. The swamp names an ambient colour
 * and the beach names none, so the second check proves that an island without a colour gets white
 * light and does not keep the previous tint.
 */
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Map;

/// <summary>An island's light on the real game scene: the swamp by night, then a beach at noon again.</summary>
[Collection(GamePlay.Collection)]
public sealed class IslandLightTests
{
    private static readonly Dictionary<string, string> s_SwampThenBeach = new()
    {
        ["levels.json"] = """
            { "levels": [
              { "dialogue": "S1", "encounters": [{ "enemies": ["crabe"], "weight": 1 }],
                "islands": [{ "background": "island_swamp", "ambient": "#7686c4", "weight": 1 }], "chests": [] },
              { "dialogue": "S1", "encounters": [{ "enemies": ["crabe"], "weight": 1 }],
                "islands": [{ "background": "island_beach", "weight": 1 }], "chests": [] }
            ] }
            """,
    };

    [Fact]
    public void The_swamp_lights_the_scene_by_night_and_the_next_beach_brings_the_day_back()
    {
        using var play = new GamePlay(seed: 2, content: s_SwampThenBeach);
        play.UntilPlayersTurn();
        Assert.Equal(Rgba.Hex("#7686c4"), play.Scene.AmbientLight);

        // Levels count from 0, so level 1 is the beach entry.
        play.AutoplayUntil(() => play.Game.CurrentLevel == 1 && global::Fight.FightManager.Instance is { } f
            && global::Game.Autoplay.FightTactics.IsPlayersTurn(f), "the beach's fight");
        Assert.Equal(Rgba.White, play.Scene.AmbientLight);
    }
}
