namespace Saltwake.Engine;

/// <summary>Marks a subtree as interface drawn in screen space (1280x720 canvas pixels), above the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order.</summary>
    public int Order { get; set; }
}
