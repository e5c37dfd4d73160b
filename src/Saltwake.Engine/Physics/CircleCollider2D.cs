/*
 * Tests points and rays against a circle that stays round under uneven scale, its centre and
 * radius worked out on each call.
 */
using System.Numerics;

namespace Saltwake.Engine;

/// <summary>A circle collider; its radius follows the object's largest scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50f;

    private float WorldRadius
    {
        get
        {
            var s = Vector2.Abs(SceneObject.Transform.LossyScale);
            return Radius * Math.Max(s.X, s.Y);
        }
    }

    public override bool Contains(Vector2 worldPoint) => Vector2.Distance(worldPoint, Center) <= WorldRadius;

    public override float? IntersectRay(Vector2 origin, Vector2 unitDirection)
    {
        var r = WorldRadius;
        var toCenter = Center - origin;
        if (toCenter.LengthSquared() <= r * r)
        {
            return 0f;
        }

        // The origin is outside by now, so a centre behind it rules out a hit.
        var along = Vector2.Dot(toCenter, unitDirection);
        if (along < 0)
        {
            return null;
        }

        var closestSq = toCenter.LengthSquared() - (along * along);
        if (closestSq > r * r)
        {
            return null;
        }

        // Steps back from the closest approach to the entry point: radius 50, centre 100 ahead and
        // 30 aside gives 100 - 40 = 60.
        return along - MathF.Sqrt((r * r) - closestSq);
    }
}
