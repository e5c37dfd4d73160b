using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Where a sound sits between the speakers: from its object's place on screen, left -1 to right +1.</summary>
public static class StereoPlacement
{
    /// <summary>How far toward one speaker a sound at the screen's edge goes; fully one-sided sounds tire the ear.</summary>
    public const float Width = 0.7f;

    public static float Of(SceneObject obj, CameraBrain cameras)
    {
        var x = obj.IsOnCanvas ? obj.Position.X : ToCanvas(obj.Position, cameras).X;
        var half = CameraBrain.CanvasSize.X / 2f;
        return Math.Clamp((x - half) / half, -1f, 1f) * Width;
    }

    private static Vector2 ToCanvas(Vector2 world, CameraBrain cameras) =>
        ((world - cameras.Center) * cameras.Zoom) + (CameraBrain.CanvasSize / 2f);
}
