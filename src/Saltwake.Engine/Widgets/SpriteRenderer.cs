using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Draws a sprite at its object's position in the world (or on a canvas).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public bool FlipX { get; set; }

    /// <summary>Where the object's position sits on the sprite: (0.5, 0.5) centre, (0.5, 1) feet.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Drawn size before scaling; the sprite's own size when not set.</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize => Size ?? (Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height));
}
