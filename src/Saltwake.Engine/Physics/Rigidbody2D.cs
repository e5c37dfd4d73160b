using System.Numerics;

namespace Saltwake.Engine;

/// <summary>A simple body: velocity, gravity and impulses, integrated every frame in game time.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Downward acceleration in canvas pixels per second squared, at gravity scale 1.</summary>
    public const float Gravity = 980f;

    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    public bool Simulated { get; set; } = true;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Math.Max(Mass, 1e-4f);

    protected internal override void Update()
    {
        if (!Simulated)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Velocity += new Vector2(0, Gravity * GravityScale * dt);
        SceneObject.Position += Velocity * dt;
    }
}
