/*
 * Checks aiming by drag: a press on the captain shows the line, moves bend it and pick the enemy
 * under the finger, and the release strikes or cancels. Input is queued in screen coordinates and
 * takes effect when the host steps a frame, so each press, move or release is followed by a step.
 * Enemy positions are world coordinates and are converted through the camera first. One crab
 * stands on slot 0 in each test.
 */
using System.Numerics;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class AimTests : IDisposable
{
    /// <summary>
    /// The colour expected of the marker and the line while no enemy is under the finger.
    /// </summary>
    private static readonly Rgba s_Red = new(255, 0, 0);

    private readonly FightOnIsland m_Fight = new();

    public AimTests()
    {
        m_Fight.Fight.PlaceGroup(TestEnemies.Group(TestEnemies.Enemy("Crab")));
        m_Fight.Host.Step();
    }

    private InputState Input => m_Fight.Host.Engine.Input;

    /// <summary>The centre of the crab's touch area, in the world.</summary>
    private Vector2 EnemyAt => m_Fight.OnSlot(0)!.GetComponent<Collider2D>() is { } touch
        ? touch.SceneObject.Transform.TransformPoint(touch.Offset)
        : throw new InvalidOperationException("The crab has no touch area.");

    /// <summary>The captain's touch area on screen, where a drag starts.</summary>
    private Vector2 DragFrom => m_Fight.Play.ScreenOf(m_Fight.DragSource);

    private LineManager LineNodes => m_Fight.Line.GetComponent<LineManager>()!;

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void The_line_follows_the_finger_and_its_marker_and_line_turn_to_the_target_colour_only_over_an_enemy()
    {
        // Gives the line a renderer before the drag starts, so that its colour can be read along
        // with the marker's.
        var line = m_Fight.Line.AddComponent<SpriteRenderer>();
        Input.QueuePress(DragFrom);
        m_Fight.Host.Step();
        Assert.True(m_Fight.Line.ActiveSelf);

        MoveToWorld(EnemyAt);

        Assert.Equal(EnemyAt, LineNodes.m_LastStep!.Position);
        Assert.Same(m_Fight.OnSlot(0)!.SceneObject, m_Fight.DragSource.GetTmpEnnemy());
        Assert.Equal((m_Fight.TargetColor, m_Fight.TargetColor), (m_Fight.Marker.Color, line.Color));
        LineNodes.Moyenne();
        var first = LineNodes.m_FirstStep!.Position;
        var last = LineNodes.m_LastStep.Position;
        var bow = new Vector2(0, -Vector2.Distance(first, last) / 15f);
        Assert.True(Vector2.Distance(((first + last) / 2f) + bow, LineNodes.m_Middle!.Position) < 0.01f);

        MoveTo(new Vector2(500, 200));

        Assert.Null(m_Fight.DragSource.GetTmpEnnemy());
        Assert.Equal((s_Red, s_Red), (m_Fight.Marker.Color, line.Color));
    }

    [Fact]
    public void Releasing_over_empty_ground_attacks_nobody_and_hides_and_resets_the_line()
    {
        var crab = m_Fight.OnSlot(0)!;
        Input.QueuePress(DragFrom);
        m_Fight.Host.Step();
        MoveToWorld(EnemyAt);
        // Passes over the crab first and then leaves it, so a target remembered from an earlier
        // frame would show up as an attack.
        MoveTo(new Vector2(500, 650));

        Input.QueueRelease(new Vector2(500, 650));
        m_Fight.Host.Step();

        Assert.False(m_Fight.Line.ActiveSelf);
        Assert.Null(m_Fight.DragSource.GetTmpEnnemy());
        Assert.Equal(LineNodes.m_FirstStep!.Position, LineNodes.m_LastStep!.Position);
        Assert.Equal(LineNodes.m_FirstStep.Position, LineNodes.m_Middle!.Position);
        // The crab's turn count staying at 0 shows that the cancelled drag did not use up the
        // player's turn.
        Assert.Equal(0, crab.m_CurrentTurn);
    }

    [Fact]
    public void A_lift_off_an_enemy_in_the_frame_the_finger_leaves_it_strikes_nobody()
    {
        var crab = m_Fight.OnSlot(0)!;
        Input.QueuePress(DragFrom);
        m_Fight.Host.Step();
        MoveToWorld(EnemyAt);
        Assert.Same(crab.SceneObject, m_Fight.DragSource.GetTmpEnnemy());

        // No move is queued before the release, so the crab is still the remembered target when
        // the finger lifts elsewhere. The release position has to decide, not the target of the
        // last frame.
        Input.QueueRelease(new Vector2(500, 650));
        m_Fight.Host.Step();

        Assert.Equal(0, crab.m_CurrentTurn);
        Assert.Equal(crab.m_LifeMin, crab.Life);
    }

    [Fact]
    public void The_camera_drifts_with_the_drag_inside_its_bounds_and_snaps_back_on_release()
    {
        var cam = m_Fight.Cameras.m_DefaultCamera!.SceneObject;
        var start = cam.Position;
        Input.QueuePress(DragFrom);
        m_Fight.Host.Step();

        var moved = false;
        for (var i = 1; i <= 40; i++)
        {
            // The first twenty passes head for the top right of the range and the rest for the
            // bottom left, pushing the camera towards both ends of its bounds. At 20 and 40 the
            // remainder is 0, which puts the finger back at the captain.
            MoveTo(Vector2.Lerp(DragFrom, i <= 20 ? new Vector2(1270, 710) : new Vector2(5, 5), (i % 20) / 20f));
            Assert.InRange(cam.LocalPosition.X, 20f, 26f);
            Assert.InRange(cam.LocalPosition.Y, 3f, 6f);
            moved |= cam.Position != start;
        }

        Input.QueueRelease(new Vector2(5, 5));
        m_Fight.Host.Step();

        // Without this check the bounds above would also hold for a camera that never moved.
        Assert.True(moved);
        Assert.Equal(start, cam.Position);
    }

    /// <summary>
    /// Converts with the camera as it stands at the call, which matters because the drag itself
    /// shifts the view.
    /// </summary>
    private void MoveToWorld(Vector2 world) => MoveTo(m_Fight.Host.Engine.Cameras.WorldToScreen(world));

    private void MoveTo(Vector2 screen)
    {
        Input.QueueMove(screen);
        m_Fight.Host.Step();
    }
}
