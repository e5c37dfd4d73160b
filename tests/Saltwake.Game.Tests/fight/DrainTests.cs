/*
 * Follows one drain bite from the strike to the heal. A replacement levels.json leaves a single
 * bat as the only encounter, and the test trades blows until the bat's bite sends out an orb. It
 * then tracks the orb frame by frame until it is destroyed, and compares its start, its last
 * position and the place of the heal effect with the bat's body.
 */
using System.Numerics;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>A bat's bite on the real game scene drains the captain's life into the bat, the orb flying between them.</summary>
[Collection(GamePlay.Collection)]
public sealed class DrainTests
{
    private static readonly Dictionary<string, string> s_OneBat = new()
    {
        ["levels.json"] = """
            { "levels": [
              { "dialogue": "S1", "encounters": [{ "enemies": ["chauveSouris"], "weight": 1 }],
                "islands": [{ "background": "island_beach", "weight": 1 }], "chests": [] }
            ] }
            """,
    };

    [Fact]
    public void The_drain_orb_flies_to_the_biter_stops_within_three_world_units_of_it_and_heals_there()
    {
        using var play = new GamePlay(seed: 3, content: s_OneBat);
        play.UntilPlayersTurn();
        var bat = play.Enemies.Single();
        var effects = FeedBackManager.Instance!;
        SceneObjectTracker? orb = null;
        // A bite is not certain on a given turn, so up to six are tried. If none comes, the null
        // check after the loop fails the test.
        for (var turn = 0; turn < 6 && orb is null; turn++)
        {
            // Kept alive until it bites back.
            bat.Life = bat.MaxLife;
            play.TapEnemy(play.SlotOf(bat));
            // The pause lets the tap take effect. Without it the wait below could see the player's
            // turn still running and end at once.
            play.Seconds(0.2f);
            play.Until(() => (orb = Orb(effects)) is not null || global::Game.Autoplay.FightTactics.IsPlayersTurn(play.Fight), "the bite or the next turn");
        }

        Assert.NotNull(orb);
        var end = bat.Body!.Position;
        while (!orb!.Orb.IsDestroyed)
        {
            // The position is stored before time advances, so Last holds the final place seen
            // while the orb still existed.
            orb.Last = orb.Orb.Position;
            play.Frames();
        }

        // Three units of the world, not three pixels: it stops short of the biter, as it reaches it.
        Assert.InRange(Vector2.Distance(orb.Last, end), 3f, 3f * FeedBackManager.PixelsPerWorldUnit);
        Assert.True(Vector2.Distance(orb.Start, end) > 3f * FeedBackManager.PixelsPerWorldUnit, "the orb set off from farther away");
        Assert.Equal(end, effects.m_FeedBackHeal!.Position);
    }

    /// <summary>
    /// Finds a live orb by the start of its name among the direct children of the effects object,
    /// or gives null. Start and Last begin equal, and only Last moves afterwards.
    /// </summary>
    private static SceneObjectTracker? Orb(FeedBackManager effects) =>
        effects.SceneObject.Children.FirstOrDefault(c => c.Name.StartsWith("DrainOrb", StringComparison.Ordinal) && !c.IsDestroyed) is { } orb
            ? new SceneObjectTracker(orb, orb.Position) { Last = orb.Position }
            : null;

    private sealed record SceneObjectTracker(Saltwake.Engine.SceneObject Orb, Vector2 Start)
    {
        public Vector2 Last { get; set; }
    }
}
