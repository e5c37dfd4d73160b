/*
 * Plays up to five exchanges with clicks whose press and release are queued together, with no
 * frame between them. Each round notes where the enemies stand on screen, strikes the first one,
 * waits for the player's next turn and checks that camera and enemies are back in place. The
 * camera is compared with its state before the first exchange, so a small drift would add up and
 * show.
 */
using System.Numerics;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

/// <summary>Exchanges of blows on the real game scene, clicked the way a touchpad clicks.</summary>
[Collection(GamePlay.Collection)]
public sealed class ExchangeTests
{
    [Fact]
    public void A_click_pressed_and_let_go_in_one_frame_strikes_and_each_exchange_leaves_the_view_and_the_enemies_where_they_were()
    {
        using var play = new GamePlay(seed: 2);
        play.UntilPlayersTurn();
        var brain = play.Engine.Cameras;
        var (center, zoom) = (brain.Center, brain.Zoom);
        for (var exchange = 0; exchange < 5; exchange++)
        {
            var standing = play.Enemies.ToDictionary(e => e, play.ScreenOf);
            var at = standing[play.Enemies[0]];
            play.Engine.Input.QueuePress(at);
            play.Engine.Input.QueueRelease(at);
            // Taken: the blow is under way (a dodge too ends the turn).
            play.Until(() => !global::Game.Autoplay.FightTactics.IsPlayersTurn(play.Fight), "the quick click to strike", 3f);
            // A fight won early leaves nothing to compare, so the test ends there as passed.
            if (play.Enemies.Count == 0)
            {
                return;
            }

            play.UntilPlayersTurn();
            // The wait outlasts the camera blend, as the comparison of center and zoom below is
            // exact.
            play.Seconds(CameraBrain.BlendSeconds + 0.1f);
            Assert.Equal((center, zoom), (brain.Center, brain.Zoom));
            // Only enemies seen at the start of this exchange are compared, so one that joined
            // during it is skipped.
            foreach (var enemy in play.Enemies.Where(standing.ContainsKey))
            {
                Assert.True(Vector2.Distance(standing[enemy], play.ScreenOf(enemy)) < 2f, $"{enemy.SceneObject.Name} moved from {standing[enemy]} to {play.ScreenOf(enemy)}");
            }
        }
    }
}
