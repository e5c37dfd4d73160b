using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The stage card of a continued run: a small board under the HUD's top row, above the captain's hints, with the
/// ship and the stage's name.
/// </summary>
internal static class StageCardLayout
{
    /// <summary>Over the HUD, under its panels.</summary>
    private const int CardOrder = 15;

    /// <summary>Long enough to be read once the screen has come out of its opening fade.</summary>
    private const float ShownSeconds = 5f;

    public static SceneObject Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var canvas = MenuKit.Canvas("StageCardCanvas", CardOrder);
        var card = TemplateKit.Node("StageCard", canvas, new Vector2(640, 145));
        TemplateKit.Image("Back", card, res.LoadSprite(PanelKit.Hud + "panel_small"), Vector2.Zero, new Vector2(460, 124));
        TemplateKit.Image("Ship", card, res.LoadSprite(MenuKit.Art + "ship"), new Vector2(-160, 0), new Vector2(84, 84));
        var heading = TemplateKit.Text("Heading", card, "", new Vector2(45, -22), 20, new Vector2(290, 30), PanelKit.Ink);
        heading.Outline = false;
        heading.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.VoyageResumed;
        var name = TemplateKit.Text("Name", card, "", new Vector2(45, 14), 30, new Vector2(290, 40), PanelKit.Gold);
        name.Weight = FontWeight.Display;
        card.AddComponent<StageCard>().m_Name = name;
        TemplateKit.Notice(card, ShownSeconds);
        scene.Add(canvas);
        return card;
    }
}
