/*
 * Drives the aiming line with queued pointer input and checks the target it picks, its colours,
 * its shape and the camera drift. A drag is a press on the drag source, any number of moves and a
 * release, and each queued event is followed by a host step so that it is handled before the next
 * check. The constructor puts one crab on the first slot, which serves as the target.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Fight;

[Collection("Scenes")]
public sealed class AimTests : IDisposable
{
    private static readonly Rgba s_Red = new(255, 0, 0);

    private readonly FightFixture m_Fight = new();

    public AimTests()
    {
        m_Fight.Fight.PlaceGroup(FightFixture.Group(FightFixture.EnemyTemplate("Crab")));
        m_Fight.Host.Step();
    }

    private InputState Input => m_Fight.Host.Engine.Input;

    private Vector2 EnemyAt => m_Fight.OnSlot(0)!.SceneObject.Position;

    private LineManager LineNodes => m_Fight.Line.GetComponent<LineManager>()!;

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void The_line_follows_the_finger_and_its_marker_and_line_turn_to_the_target_colour_only_over_an_enemy()
    {
        // The fixture gives the line object no renderer of its own, so one is added before the
        // press to make the line's colour visible to the test.
        var line = m_Fight.Line.AddComponent<SpriteRenderer>();
        Input.QueuePress(FightFixture.DragSourcePosition);
        m_Fight.Host.Step();
        Assert.True(m_Fight.Line.ActiveSelf);

        MoveTo(EnemyAt);

        Assert.Equal(EnemyAt, LineNodes.m_LastStep!.Position);
        Assert.Same(m_Fight.OnSlot(0)!.SceneObject, m_Fight.DragSource.GetTmpEnnemy());
        Assert.Equal((FightFixture.TargetColor, FightFixture.TargetColor), (m_Fight.Marker.Color, line.Color));
        // Recomputes the middle node from the current ends, so the comparison below does not
        // depend on when the line last updated itself.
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
        Input.QueuePress(FightFixture.DragSourcePosition);
        m_Fight.Host.Step();
        MoveTo(EnemyAt);
        // The drag crosses the enemy first, so the release also shows that a target once picked is
        // forgotten when the finger leaves it.
        MoveTo(new Vector2(500, 650));

        Input.QueueRelease(new Vector2(500, 650));
        m_Fight.Host.Step();

        Assert.False(m_Fight.Line.ActiveSelf);
        Assert.Null(m_Fight.DragSource.GetTmpEnnemy());
        // All three nodes fall back onto the start, so the next drag does not begin with the old
        // curve.
        Assert.Equal(LineNodes.m_FirstStep!.Position, LineNodes.m_LastStep!.Position);
        Assert.Equal(LineNodes.m_FirstStep.Position, LineNodes.m_Middle!.Position);
        Assert.Equal(0, crab.m_CurrentTurn);
    }

    [Fact]
    public void The_camera_drifts_with_the_drag_inside_its_bounds_and_snaps_back_on_release()
    {
        var cam = m_Fight.Cameras.m_DefaultCamera!.SceneObject;
        var start = cam.Position;
        Input.QueuePress(FightFixture.DragSourcePosition);
        m_Fight.Host.Step();

        var moved = false;
        for (var i = 1; i <= 40; i++)
        {
            // The factor runs from 0.05 to 0.95 and drops to 0 at steps 20 and 40, so the finger
            // heads for one corner, jumps back to the source, then heads for the opposite corner.
            MoveTo(Vector2.Lerp(FightFixture.DragSourcePosition, i <= 20 ? new Vector2(1270, 710) : new Vector2(5, 5), (i % 20) / 20f));
            // The bounds lie 3 to either side of the camera's local start of 23 and, below, 1.5 to
            // either side of 4.5.
            Assert.InRange(cam.LocalPosition.X, 20f, 26f);
            Assert.InRange(cam.LocalPosition.Y, 3f, 6f);
            // Movement is collected over all steps because the last one puts the finger back on
            // the source.
            moved |= cam.Position != start;
        }

        Input.QueueRelease(new Vector2(5, 5));
        m_Fight.Host.Step();

        Assert.True(moved);
        Assert.Equal(start, cam.Position);
    }

    private void MoveTo(Vector2 screen)
    {
        Input.QueueMove(screen);
        m_Fight.Host.Step();
    }
}
