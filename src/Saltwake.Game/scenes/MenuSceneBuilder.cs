using System.Numerics;
using Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The main menu: the sea and the captain on a small island behind the game's name, the start, options and quit
/// buttons, the language button, the options panel with its reset confirmation, and the loading screen.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>Focus priorities: the options panel over the menu, the confirmation over the options.</summary>
    public const int MenuFocus = 0;
    public const int OptionsFocus = 10;
    public const int ConfirmFocus = 20;

    private static readonly Vector2 s_ButtonSize = new(300, 78);

    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        Backdrop(scene);

        var menu = TemplateKit.Node("MainMenu").AddComponent<MainMenu>();
        var texts = menu.m_Texts;
        var canvas = MenuKit.Canvas("Canvas", 0);
        SoundKit.SceneMusic(scene, "song_menu");
        var title = TemplateKit.Text("Title", canvas, "Saltwake", new Vector2(640, 104), 84, new Vector2(900, 104), PanelKit.Gold);
        title.Weight = FontWeight.Display;
        TemplateKit.Animate(title.SceneObject, MenuLooks.Bob(3.2f, 6f));
        texts.Add((TemplateKit.Text("Subtitle", canvas, "", new Vector2(640, 178), 28, new Vector2(900, 40)), WordingId.MenuSubtitle));

        var buttons = TemplateKit.Node("Buttons", canvas);
        var start = MenuKit.Button(buttons, "StartButton", new Vector2(250, 320), s_ButtonSize, WordingId.PlayText, menu.StartGame, res, texts, 30);
        MenuKit.Button(buttons, "OptionsButton", new Vector2(250, 420), s_ButtonSize, WordingId.opt1, menu.ActiveOptions, res, texts);
        MenuKit.Button(buttons, "QuitButton", new Vector2(250, 520), s_ButtonSize, WordingId.QuitText, menu.Quit, res, texts);
        var language = TemplateKit.Button("LanguageButton", buttons, res.LoadSprite("Graphics/UI/Hud/button"), new Vector2(1150, 670), new Vector2(200, 60));
        language.PressedSprite = res.LoadSprite("Graphics/UI/Hud/button_pressed");
        language.OnClick.Add(menu.NextLanguage);
        menu.m_LanguageText = TemplateKit.Text("Text", language.SceneObject, "", new Vector2(0, -3), 22, new Vector2(180, 36), PanelKit.Gold);
        MenuKit.Focus(buttons, res, MenuFocus).m_Default = start;

        scene.Add(menu.SceneObject);
        scene.Add(canvas);
        PrivacyButton.Build(scene, buttons, new Vector2(1150, 600));
        Options(scene, menu, res);
        Loading(scene, menu, res);
    }

    private static void Backdrop(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        SceneKit.AddSprite(scene, "Sea", "Graphics/Environment/sea", SceneKit.CanvasCenter, order: -100);
        var island = SceneKit.AddSprite(scene, "Island", "Graphics/Environment/island_small", new Vector2(760, 560), order: -10);
        island.SceneObject.AddComponent<Animator>().Controller = MenuLooks.Bob(3f, 6f);

        // The captain rides the island's bob.
        var player = SceneKit.AddSprite(scene, "Player", "Graphics/Characters/Player/player_idle", new Vector2(0, 22),
            island.SceneObject, order: 10, pivot: new Vector2(0.5f, 1f));
        player.SceneObject.Tag = "Player";
        player.SceneObject.AddComponent<Animator>().Controller = new AnimatorController("idle",
            [
                new AnimState("idle", 1.6f)
                {
                    Loop = true,
                    Motions =
                    [
                        new ScaleMotion(Vector2.One, new Vector2(1.03f, 0.97f), Vector2.One),
                        new FramesMotion(res.Sprite("Graphics/Characters/Player/player_idle"), res.Sprite("Graphics/Characters/Player/player_idle2")),
                    ],
                },
            ],
            []);
    }

    /// <summary>The options panel and, over it, the reset confirmation.</summary>
    private static void Options(LoadedScene scene, MainMenu menu, ResourceStore res)
    {
        var texts = menu.m_Texts;
        var canvas = MenuKit.Canvas("OptionsCanvas", 10);
        var (animator, panel) = MenuKit.PopPanel(canvas, "Options", new Vector2(640, 370), new Vector2(620, 640), res);
        menu.m_OptionAnimator = animator;
        MenuKit.Veil(panel, res);
        texts.Add((TemplateKit.Text("Title", panel, "", new Vector2(0, -282), 38, new Vector2(520, 48), PanelKit.Gold), WordingId.opt1));

        var left = new Vector2(-150, 0);
        menu.m_SoundSwitch = MenuKit.Switch(panel, "MusicSwitch", left + new Vector2(0, -216), WordingId.Music, menu.ActivateSound, res, texts);
        menu.m_SoundFxSwitch = MenuKit.Switch(panel, "FxSwitch", left + new Vector2(0, -156), WordingId.FxMusic, menu.ActivateFxSound, res, texts);
        menu.m_ShakeSwitch = MenuKit.Switch(panel, "ShakeSwitch", left + new Vector2(0, -96), WordingId.ScreenShakeText, menu.ToggleScreenShake, res, texts);
        menu.m_FullScreenSwitch = MenuKit.Switch(panel, "FullScreenSwitch", left + new Vector2(0, -36), WordingId.FullScreenText, menu.ToggleFullScreen, res, texts);
        menu.m_SpeedText = MenuKit.Chooser(panel, "Speed", left + new Vector2(0, 28), WordingId.GameSpeedText, menu.NextGameSpeed, res, texts);
        var wide = new Vector2(420, 62);
        MenuKit.Button(panel, "ReviewIntroButton", new Vector2(0, 104), wide, WordingId.opt2, menu.ReviewIntro, res, texts, 24);
        MenuKit.Button(panel, "ResetButton", new Vector2(0, 172), wide, WordingId.opt3, () => menu.PlayAnimConfirm("on"), res, texts, 24);
        MenuKit.Button(panel, "CloseButton", new Vector2(0, 250), new Vector2(240, 66), WordingId.CloseText, menu.ActiveOptions, res, texts);
        MenuKit.Focus(panel, res, OptionsFocus, menu.ActiveOptions);

        var confirmCanvas = MenuKit.Canvas("ConfirmCanvas", 15);
        var (confirmAnimator, confirm) = MenuKit.PopPanel(confirmCanvas, "Confirm", new Vector2(640, 360), new Vector2(560, 300), res);
        menu.m_AnimatorConfirm = confirmAnimator;
        MenuKit.Veil(confirm, res);
        var question = TemplateKit.Text("Question", confirm, "", new Vector2(0, -50), 26, new Vector2(480, 110), PanelKit.Ink);
        question.Outline = false;
        texts.Add((question, WordingId.opt4));
        var no = MenuKit.Button(confirm, "NoButton", new Vector2(-125, 80), new Vector2(230, 66), WordingId.opt6, () => menu.PlayAnimConfirm("off"), res, texts, 22);
        MenuKit.Button(confirm, "YesButton", new Vector2(125, 80), new Vector2(230, 66), WordingId.opt5, () =>
        {
            menu.ResetSave();
            menu.PlayAnimConfirm("off");
        }, res, texts, 22);
        MenuKit.Focus(confirm, res, ConfirmFocus, () => menu.PlayAnimConfirm("off")).m_Default = no;
        scene.Add(canvas);
        scene.Add(confirmCanvas);
    }

    /// <summary>The loading screen: its animation's end chooses the next scene.</summary>
    private static void Loading(LoadedScene scene, MainMenu menu, ResourceStore res)
    {
        var canvas = MenuKit.Canvas("LoadingCanvas", 30);
        var screen = TemplateKit.Node("LoadingScreen", canvas, SceneKit.CanvasCenter);
        screen.AddComponent<FeedBack.Animation.Animation>();
        menu.m_LoadingAnimator = TemplateKit.Animate(screen, MenuLooks.Loading(nameof(FeedBack.Animation.Animation.LoadingMainScene)));
        var shown = TemplateKit.Node("Shown", screen);
        var back = TemplateKit.Image("Back", shown, res.LoadSprite("Graphics/Environment/sea"), Vector2.Zero, SceneKit.Overscan, catchesPointer: true);
        back.Color = new Rgba(150, 170, 190);
        var wheel = TemplateKit.Image("Wheel", shown, res.LoadSprite(MenuKit.Art + "ship_wheel"), new Vector2(0, -30), new Vector2(180, 180));
        TemplateKit.Animate(wheel.SceneObject, MenuLooks.Spin(2.4f)).UnscaledTime = true;
        menu.m_Texts.Add((TemplateKit.Text("Text", shown, "", new Vector2(0, 110), 34, new Vector2(600, 44), PanelKit.Gold), WordingId.LoadingText));
        screen.AddComponent<ShownWhileOpen>().m_Panel = shown;
        shown.SetActive(false);
        scene.Add(canvas);
    }
}
