using System.Numerics;

namespace Saltwake.Engine;

/// <summary>A touch and ray target; taps route to the top-most enabled collider.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    protected Vector2 Center => SceneObject.Transform.TransformPoint(Offset);

    public abstract bool Contains(Vector2 worldPoint);

    /// <summary>Distance along a unit direction at which the ray enters the collider, or null.</summary>
    public abstract float? IntersectRay(Vector2 origin, Vector2 unitDirection);
}

public readonly record struct RaycastHit(Collider2D Collider, Vector2 Point, float Distance);
