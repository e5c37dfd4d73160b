/*
 * Checks that the game scene builds its levels from the content given to its host, and that a
 * reload reuses what the first load read. Both tests start GamePlay with a replacement levels.json
 * and compare the level list of the run controller.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>The game scene reads its data through the host's resource store, once per host.</summary>
[Collection(GamePlay.Collection)]
public sealed class ContentPathTests
{
    /// <summary>
    /// Two levels, one crab and then two pirates. Each list has a single entry, so the weighted
    /// draw has one possible result whatever the seed.
    /// </summary>
    private const string OneCrabLevels = """
        { "levels": [
          { "dialogue": "S1", "encounters": [ { "enemies": ["crabe"], "weight": 1 } ],
            "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] },
          { "dialogue": "S2", "encounters": [ { "enemies": ["pirate", "pirate"], "weight": 1 } ],
            "islands": [ { "background": "island_beach", "weight": 1 } ], "chests": [] }
        ] }
        """;

    [Fact]
    public void The_real_scene_plays_the_level_tables_its_host_is_given()
    {
        using var play = new GamePlay(content: new Dictionary<string, string> { ["levels.json"] = OneCrabLevels });

        play.UntilPlayersTurn();

        Assert.Equal(2, play.Game.m_Levels.Count);
        Assert.Equal(StatID.crabe, Assert.Single(play.Enemies).m_IDEnnemy);
    }

    [Fact]
    public void A_scene_reloaded_on_the_same_host_builds_fresh_templates_from_the_content_read_at_the_first_load()
    {
        using var play = new GamePlay(content: new Dictionary<string, string> { ["levels.json"] = OneCrabLevels });
        var firstLevels = play.Game.m_Levels;
        // With the files gone, the reload can succeed only from content already read. The level
        // objects must still be new ones, which NotSame checks below.
        foreach (var file in Directory.EnumerateFiles(play.Engine.Resources.ContentRoot))
        {
            File.Delete(file);
        }

        play.Engine.Scenes.Load(SaltwakeGame.GameScene);
        play.Frames(2);

        Assert.Equal(2, play.Game.m_Levels.Count);
        Assert.NotSame(firstLevels[0], play.Game.m_Levels[0]);
    }
}
