using System.Numerics;

namespace Saltwake.Engine;

/// <summary>What an animator adds to its object's look this frame; children inherit offset, scale and alpha.</summary>
public struct AnimPose
{
    public static readonly AnimPose Identity = new() { Scale = Vector2.One, Alpha = 1f };

    public Vector2 Offset;
    public Vector2 Scale;
    public float Alpha;
    public float Rotation;
    public Sprite? Sprite;
    public Rgba? Tint;
}
