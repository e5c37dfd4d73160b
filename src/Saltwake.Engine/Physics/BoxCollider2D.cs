/*
 * Tests points and rays against a world-space box worked out on each call, so moving or scaling
 * the object needs no update here. Rotation can move the centre but does not turn the sides.
 */
using System.Numerics;

namespace Saltwake.Engine;

/// <summary>An axis-aligned box collider; its size follows the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(100, 100);

    private (Vector2 Min, Vector2 Max) Bounds()
    {
        // The absolute value keeps min from exceeding max under a negative scale: size 100 at
        // scale -2 gives a half of 100.
        var half = Vector2.Abs(Size * SceneObject.Transform.LossyScale) / 2f;
        var c = Center;
        return (c - half, c + half);
    }

    public override bool Contains(Vector2 worldPoint)
    {
        var (min, max) = Bounds();
        return worldPoint.X >= min.X && worldPoint.X <= max.X && worldPoint.Y >= min.Y && worldPoint.Y <= max.Y;
    }

    public override float? IntersectRay(Vector2 origin, Vector2 unitDirection)
    {
        var (min, max) = Bounds();
        // Each axis narrows this stretch of the ray; starting at 0 rejects boxes behind and
        // returns 0 from inside.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? unitDirection.X : unitDirection.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            // A ray parallel to this span never crosses its edges, so only the origin decides,
            // without dividing by almost zero.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                {
                    return null;
                }

                continue;
            }

            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            tMin = Math.Max(tMin, Math.Min(t1, t2));
            tMax = Math.Min(tMax, Math.Max(t1, t2));
            if (tMin > tMax)
            {
                return null;
            }
        }

        return tMin;
    }
}
