using System.Numerics;
using Saltwake.Engine;

/// <summary>A debris piece that flies off when shown.</summary>
public sealed class Explosion : Component
{
    public Rigidbody2D? rig;
    public float speed = 10000f;

    protected override void OnEnable()
    {
        rig ??= GetComponent<Rigidbody2D>();
        rig?.AddImpulse(Up() * speed);
    }

    /// <summary>The object's up direction on a y-down canvas, turned by its rotation.</summary>
    private Vector2 Up()
    {
        var (sin, cos) = MathF.SinCos(Transform.Rotation * MathF.PI / 180f);
        return new Vector2(sin, -cos);
    }
}
