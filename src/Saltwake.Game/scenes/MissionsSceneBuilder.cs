using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The missions screen between two runs: the sea chart, the screen's title and the button that sets sail on a
/// new run in the game scene, preloaded meanwhile.
/// </summary>
public static class MissionsSceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        SceneKit.AddSprite(scene, "Sea", "Graphics/Environment/map_sea", SceneKit.CanvasCenter, order: -100);

        var screen = TemplateKit.Node("MissionScreen");
        screen.AddComponent<Canvas>().Order = 0;
        var loader = screen.AddComponent<SceneLoader>();
        loader.indexScene = SaltwakeGame.GameSceneIndex;
        var missions = screen.AddComponent<UIMission>();
        missions.t = loader;

        var title = TemplateKit.Text("Title", screen, "Missions", new Vector2(640, 70), 52, new Vector2(800, 64), PanelKit.Gold);
        title.SceneObject.AddComponent<TextTranslate>().m_Id = WordingId.MissionsTitle;
        var rows = TemplateKit.Node("Rows", screen, new Vector2(640, 360));
        TemplateKit.Image("Board", rows, res.LoadSprite("Graphics/UI/Hud/panel"), Vector2.Zero, new Vector2(900, 460));

        var buttons = TemplateKit.Node("Buttons", screen);
        var texts = new List<(UIText, WordingId)>();
        var leave = MenuKit.Button(buttons, "LeaveButton", new Vector2(640, 655), new Vector2(320, 78), WordingId.AbordText, missions.LoadLevel, res, texts, 30);
        MenuKit.Translate(texts);

        MenuKit.Focus(buttons, res, 0).m_Default = leave;
        scene.Add(screen);
    }
}
