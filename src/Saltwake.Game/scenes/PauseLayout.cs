using System.Numerics;
using Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>The pause panel of a run, over the HUD and its panels, with the options panel it opens.</summary>
internal static class PauseLayout
{
    public const int PauseFocus = 50;

    /// <summary>Over every layer of the fight a pause can find open (its guided steps, the tooltips), under its own options.</summary>
    public const int PauseOrder = 97;

    public static PauseMenu Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var canvas = MenuKit.Canvas("PauseCanvas", PauseOrder);
        var pause = canvas.AddComponent<PauseMenu>();
        var options = canvas.AddComponent<MainMenu>();
        options.m_InRun = true;
        pause.m_Options = options;
        var texts = options.m_Texts;

        var (animator, panel) = MenuKit.PopPanel(canvas, "Pause", SceneKit.CanvasCenter, new Vector2(480, 620), res);
        pause.m_PanelAnimator = animator;
        MenuKit.Veil(panel, res);
        var title = TemplateKit.Text("Title", panel, "", new Vector2(0, -218), 42, new Vector2(400, 52), PanelKit.Gold);
        title.Weight = FontWeight.Display;
        texts.Add((title, WordingId.PauseTitle));
        var size = new Vector2(340, 72);
        var resume = MenuKit.Button(panel, "ResumeButton", new Vector2(0, -125), size, WordingId.ResumeText, pause.Resume, res, texts, 28);
        MenuKit.Button(panel, "PauseOptionsButton", new Vector2(0, -40), size, WordingId.opt1, pause.OpenOptions, res, texts);
        MenuKit.Button(panel, "MenuButton", new Vector2(0, 45), size, WordingId.BackMenuText, pause.BackToMenu, res, texts);
        MenuKit.Button(panel, "QuitButton", new Vector2(0, 130), size, WordingId.QuitText, pause.Quit, res, texts);
        VoyageSummaryLayout.SeedPlate(panel, new Vector2(0, 218), res, Logbook.LogbookTexts.For(scene.Host));
        MenuKit.Focus(panel, res, PauseFocus, pause.Resume).m_Default = resume;
        scene.Add(canvas);
        OptionsLayout.Build(scene, options, res, inMenu: false, PauseOrder + 1);

        // Over the HUD; hidden while a panel is up, whose own buttons (the bag's close) may sit where it stands.
        var hud = MenuKit.Canvas("PauseButtonCanvas", 1);
        var button = TemplateKit.Button("PauseButton", hud, res.LoadSprite(MenuKit.Art + "pause_button"), new Vector2(1240, 96), new Vector2(56, 56));
        button.OnClick.Add(pause.RequestOpen);
        pause.m_Button = button.SceneObject;
        // The key that does the same, under the button.
        TemplateKit.Text("Key", button.SceneObject, "Esc", new Vector2(0, 40), 14, new Vector2(56, 18), Rgba.Hex("#f4e4bc"));
        scene.Add(hud);
        return pause;
    }
}
