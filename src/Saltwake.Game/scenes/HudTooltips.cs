using System.Globalization;
using System.Numerics;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>The tooltip box on top of everything, and what the HUD's own numbers and icons say in it.</summary>
internal static class HudTooltips
{
    private const int Order = 60;
    private const float Width = 380f;

    public static void Build(LoadedScene scene, InterfaceManager hud, ResourceStore res)
    {
        var root = TemplateKit.Node("Tooltips");
        root.AddComponent<Canvas>().Order = Order;
        var tips = root.AddComponent<Tooltips>();
        var box = TemplateKit.Node("Box", root);
        var back = TemplateKit.Image("Back", box, res.Sprite("Graphics/UI/Hud/panel_small"), Vector2.Zero, new Vector2(Width, 100));
        var text = TemplateKit.Text("Text", box, "", Vector2.Zero, 18, new Vector2(Width - 36, 80), Rgba.Hex("#3b2414"));
        text.Outline = false;
        tips.m_Box = TemplateKit.Hidden(box);
        tips.m_Back = back;
        tips.m_Text = text;
        scene.Add(root);

        var top = hud.SceneObject;
        Explain(top, "Gold", new Vector2(170, 44), () => TooltipTexts.Word(UiWord.TipGold));
        Explain(top, "Level", new Vector2(150, 60), () => TooltipTexts.Word(UiWord.TipLevel));
        Explain(top, "Luck", new Vector2(290, 36), () =>
            TooltipTexts.Format(UiWord.TipLuck, ((GameManager.Instance?.Luck ?? 0) + 1).ToString(CultureInfo.InvariantCulture)));
        Explain(top, "NextStep", new Vector2(140, 36), () => TooltipTexts.Word(UiWord.TipSteps));
        foreach (var gem in hud.m_PAui)
        {
            Explain(gem.SceneObject, null, new Vector2(44, 44), () => TooltipTexts.Word(UiWord.TipGems));
        }
    }

    /// <summary>
    /// Gives the named child of <paramref name="parent"/> (or the parent itself) an area that catches the pointer
    /// and says <paramref name="text"/>; it lets no click through, so it only goes where there are no buttons.
    /// </summary>
    public static void Explain(SceneObject parent, string? child, Vector2 size, Func<string> text)
    {
        var target = child is null ? parent : parent.Children.FirstOrDefault(c => c.Name == child);
        if (target is null)
        {
            return;
        }

        var area = TemplateKit.Image("TipArea", target, null, Vector2.Zero, size, catchesPointer: true);
        area.Color = Rgba.Clear;
        target.AddComponent<TooltipSource>().m_Text = text;
    }
}
