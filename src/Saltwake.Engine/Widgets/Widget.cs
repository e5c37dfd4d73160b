using System.Numerics;

namespace Saltwake.Engine;

/// <summary>An interface element: a rectangle centred on its object, in canvas pixels.</summary>
public abstract class Widget : Component
{
    private Vector2 m_Size = new(100, 40);
    private bool m_RaycastTarget = true;

    public Vector2 Size
    {
        get => m_Size;
        set => LayoutField.Set(ref m_Size, value, SceneObjectOrNull);
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the element catches the pointer (and hides the world below from taps).</summary>
    public bool RaycastTarget
    {
        get => m_RaycastTarget;
        set => LayoutField.Set(ref m_RaycastTarget, value, SceneObjectOrNull);
    }

    public (Vector2 Min, Vector2 Max) ScreenRect()
    {
        var half = Vector2.Abs(Size * SceneObject.Transform.LossyScale) / 2f;
        var c = SceneObject.Position;
        return (c - half, c + half);
    }

    public bool ContainsScreenPoint(Vector2 p)
    {
        var (min, max) = ScreenRect();
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }
}
