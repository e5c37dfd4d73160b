using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The banner that tells of a kept file that could not be read or written, over every screen of the game.</summary>
public static class StorageNoticeLayout
{
    /// <summary>Above the panels, so the banner is seen whatever is open; it catches no clicks.</summary>
    public const int CanvasOrder = 95;

    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var canvas = SceneKit.AddCanvas(scene, "StorageNotices", CanvasOrder);
        var banner = TemplateKit.Node("Banner", canvas, new Vector2(640, 62));
        TemplateKit.Image("Panel", banner, res.LoadSprite("Graphics/UI/Hud/panel_small"), Vector2.Zero, new Vector2(900, 96));
        TemplateKit.Image("Icon", banner, res.LoadSprite("Graphics/UI/Hud/save_warning"), new Vector2(-400, 0), new Vector2(60, 60));
        var text = TemplateKit.Text("Text", banner, "", new Vector2(36, 0), 20, new Vector2(780, 76), Rgba.Hex("#fff3d6"));
        var bar = canvas.AddComponent<StorageNoticeBar>();
        bar.m_Banner = banner;
        bar.m_Text = text;
        banner.SetActive(false);
    }
}
