using System.Numerics;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>The tooltip box of a scene, on top of everything, and the areas that say what a number or an icon means.</summary>
internal static class TooltipKit
{
    // Over every panel a tooltip can be asked on (the pause panel, the inventory, the relic list); under the adverts.
    private const int Order = 190;
    private const float Width = 380f;

    public static Tooltips Box(LoadedScene scene, ResourceStore res)
    {
        var root = TemplateKit.Node("Tooltips");
        root.AddComponent<Canvas>().Order = Order;
        var tips = root.AddComponent<Tooltips>();
        var box = TemplateKit.Node("Box", root);
        var back = TemplateKit.Image("Back", box, res.Sprite("Graphics/UI/Hud/panel_small"), Vector2.Zero, new Vector2(Width, 100));
        var text = TemplateKit.Text("Text", box, "", Vector2.Zero, 18, new Vector2(Width - 56, 80), Rgba.Hex("#3b2414"));
        text.Outline = false;
        tips.m_Box = TemplateKit.Hidden(box);
        tips.m_Back = back;
        tips.m_Text = text;
        scene.Add(root);
        return tips;
    }

    /// <summary>
    /// Gives <paramref name="target"/> an area of <paramref name="size"/> that catches the pointer and says
    /// <paramref name="text"/>; a press on it goes nowhere, so it is laid only where nothing under it is pressed.
    /// </summary>
    public static void Explain(SceneObject target, Vector2 size, Func<string> text)
    {
        var area = TemplateKit.Image("TipArea", target, null, Vector2.Zero, size, catchesPointer: true);
        area.Color = Rgba.Clear;
        Says(target, text);
    }

    /// <summary>What a widget says about itself; it catches the pointer from now on.</summary>
    public static void Says(Widget target, Func<string> text)
    {
        target.RaycastTarget = true;
        Says(target.SceneObject, text);
    }

    private static void Says(SceneObject target, Func<string> text) =>
        (target.GetComponent<TooltipSource>() ?? target.AddComponent<TooltipSource>()).m_Text = text;
}
