namespace Saltwake.Engine;

/// <summary>
/// Marks a subtree as interface: drawn in screen space (1280x720 canvas pixels) above the world, or, with
/// <see cref="WorldSpace"/>, in the world through the camera (labels and bars above characters).
/// </summary>
public sealed class Canvas : Component
{
    private bool m_WorldSpace;
    private int m_Order;

    /// <summary>Draw the widgets in the world, moving with their object; they do not catch the pointer.</summary>
    public bool WorldSpace
    {
        get => m_WorldSpace;
        set
        {
            m_WorldSpace = value;
            SceneObjectOrNull?.PickingChanged();
        }
    }

    /// <summary>Canvases draw in ascending order.</summary>
    public int Order
    {
        get => m_Order;
        set
        {
            m_Order = value;
            SceneObjectOrNull?.PickingChanged();
        }
    }
}
