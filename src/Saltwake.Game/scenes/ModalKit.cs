using System.Numerics;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>Makes interface panels modal: one on top at a time, what lies under it dimmed and deaf to clicks.</summary>
internal static class ModalKit
{
    public static readonly Rgba ShadeColour = new(6, 10, 22, 190);
    private const string ShadeSprite = "Graphics/UI/Hud/fade";

    /// <summary>
    /// A full-screen shade under the rest of <paramref name="panel"/>, which sits at <paramref name="panelCenter"/>
    /// on the canvas: it dims the screen and takes the clicks that would reach what is below.
    /// </summary>
    public static UIImage Shade(SceneObject panel, Vector2 panelCenter, ResourceStore res)
    {
        var shade = TemplateKit.Image("Shade", panel, res.Sprite(ShadeSprite), SceneKit.CanvasCenter - panelCenter, SceneKit.Overscan,
            catchesPointer: true);
        shade.Color = ShadeColour;
        shade.SceneObject.SortingOrder = -100;
        return shade;
    }

    /// <summary>A shaded panel that waits its turn behind any other modal panel.</summary>
    public static ModalPanel Queued(SceneObject panel, Vector2 panelCenter, ResourceStore res)
    {
        Shade(panel, panelCenter, res);
        return panel.AddComponent<ModalPanel>();
    }
}
