using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// The part of an image a fill amount shows, as a triangle fan around its first point in unit coordinates
/// ((0,0) top left, (1,1) bottom right): horizontal from the left, vertical from the bottom, radial clockwise from the top.
/// </summary>
public static class FillGeometry
{
    private static readonly (float Degrees, Vector2 Corner)[] s_Corners =
    [
        (45f, new Vector2(1, 0)),
        (135f, new Vector2(1, 1)),
        (225f, new Vector2(0, 1)),
        (315f, new Vector2(0, 0)),
    ];

    public static void Build(FillMethod method, float amount, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        if (amount >= 1f)
        {
            Rect(fan, 0, 0, 1, 1);
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                Rect(fan, 0, 0, amount, 1);
                break;
            case FillMethod.Vertical:
                Rect(fan, 0, 1 - amount, 1, 1);
                break;
            default:
                Radial(fan, amount * 360f);
                break;
        }
    }

    private static void Rect(List<Vector2> fan, float x0, float y0, float x1, float y1)
    {
        fan.Add(new Vector2(x0, y0));
        fan.Add(new Vector2(x1, y0));
        fan.Add(new Vector2(x1, y1));
        fan.Add(new Vector2(x0, y1));
    }

    private static void Radial(List<Vector2> fan, float endDegrees)
    {
        fan.Add(new Vector2(0.5f, 0.5f));
        fan.Add(OnEdge(0f));
        foreach (var (degrees, corner) in s_Corners)
        {
            if (degrees < endDegrees)
            {
                fan.Add(corner);
            }
        }

        fan.Add(OnEdge(endDegrees));
    }

    /// <summary>Where the ray from the centre at an angle clockwise from straight up meets the square's edge.</summary>
    private static Vector2 OnEdge(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var dir = new Vector2(sin, -cos);
        var reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + (dir * reach);
    }
}
