using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>An object's own transform with its animator pose on top: scale, then rotation, then position plus offset.</summary>
public static class PoseMath
{
    public static Matrix3x2 Local(SceneObject obj)
    {
        var t = obj.Transform;
        var pose = obj.Pose;
        var m = Matrix3x2.CreateScale(t.LocalScale * pose.Scale);
        var degrees = t.LocalRotation + pose.Rotation;
        if (degrees != 0f)
        {
            m *= Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        }

        m.Translation = t.LocalPosition + pose.Offset;
        return m;
    }

    /// <summary>How much a unit of the local x and y axes measures after the transform.</summary>
    public static Vector2 AxisScale(in Matrix3x2 m) =>
        new(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)));

    /// <summary>The view of the shown camera: world pixels to canvas pixels.</summary>
    public static Matrix3x2 CameraView(CameraBrain camera) =>
        Matrix3x2.CreateTranslation(-(camera.Center + camera.ShakeOffset))
        * Matrix3x2.CreateScale(camera.Zoom)
        * Matrix3x2.CreateTranslation(CameraBrain.CanvasSize / 2f);
}
