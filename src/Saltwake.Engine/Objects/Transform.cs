/*
 * Keeps an object's placement as local values and works out world values on demand by walking up
 * the owner's parents. Nothing is cached here, so a change to a parent shows in the next read. The
 * setters write through LayoutField.Set with the owner, while TransformPoint and
 * InverseTransformPoint carry points between local and world space.
 */
using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Position, scale and rotation of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly SceneObject m_Owner;

    private Vector2 m_LocalPosition;
    private Vector2 m_LocalScale = Vector2.One;
    private float m_LocalRotation;

    internal Transform(SceneObject owner) => m_Owner = owner;

    public Vector2 LocalPosition
    {
        get => m_LocalPosition;
        set => LayoutField.Set(ref m_LocalPosition, value, m_Owner);
    }

    public Vector2 LocalScale
    {
        get => m_LocalScale;
        set => LayoutField.Set(ref m_LocalScale, value, m_Owner);
    }

    /// <summary>Rotation in degrees, clockwise on screen (y grows downward).</summary>
    public float LocalRotation
    {
        get => m_LocalRotation;
        set => LayoutField.Set(ref m_LocalRotation, value, m_Owner);
    }

    public Vector2 Position
    {
        get => m_Owner.Parent is { } parent ? parent.Transform.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = m_Owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(value) : value;
    }

    public Vector2 LossyScale => m_Owner.Parent is { } parent ? parent.Transform.LossyScale * LocalScale : LocalScale;

    public float Rotation => (m_Owner.Parent?.Transform.Rotation ?? 0f) + LocalRotation;

    public Vector2 TransformPoint(Vector2 local)
    {
        // Scale, then rotate, then move: with scale 2, rotation 90 and position (10, 0), local (1,
        // 0) becomes (2, 0), (0, 2), then (10, 2).
        var scaled = local * LocalScale;
        var rotated = Rotate(scaled, LocalRotation);
        var own = rotated + LocalPosition;
        return m_Owner.Parent is { } parent ? parent.Transform.TransformPoint(own) : own;
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // Undoes the ancestors first, outermost to innermost, then this object's move, rotation
        // and scale, the reverse of TransformPoint.
        var inParent = m_Owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(world) : world;
        var unrotated = Rotate(inParent - LocalPosition, -LocalRotation);
        // An axis scaled to 0 has lost its coordinate, so it gives 0 instead of dividing by zero.
        return new Vector2(
            LocalScale.X == 0 ? 0 : unrotated.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : unrotated.Y / LocalScale.Y);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }

        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    internal void CopyFrom(Transform other)
    {
        // Only local values are copied, so the world placement still follows this object's own
        // parent.
        LocalPosition = other.LocalPosition;
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
    }
}
