namespace Saltwake.Engine;

/// <summary>
/// Marks a subtree as interface: drawn in screen space (1280x720 canvas pixels) above the world, or, with
/// <see cref="WorldSpace"/>, in the world through the camera (labels and bars above characters).
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Draw the widgets in the world, moving with their object; they do not catch the pointer.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Canvases draw in ascending order.</summary>
    public int Order { get; set; }
}
