using Saltwake.Engine;

/// <summary>A debris piece that flies off when shown.</summary>
public sealed class Explosion : Component
{
    public Rigidbody2D? rig;
    public float speed = 10000f;
}
