/*
 * Assembles the main menu around a single MainMenu component, which the buttons call and which
 * holds the texts and animators it needs later. Build first places the backdrop straight into the
 * scene, then makes the menu and its canvas detached and adds both once they are wired. The
 * options panel and the loading screen follow on canvases of their own, filling in further fields
 * of the same MainMenu. Starting a game ends in the loading animation, whose end event leads to
 * the next scene.
 */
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
    /// <summary>
    /// The lowest of the focus priorities: the options panel uses 60 and its confirmation 70, so
    /// either takes precedence over the menu's buttons.
    /// </summary>
    public const int MenuFocus = 0;

    /// <summary>
    /// The three main buttons are centred 100 apart, so a height of 78 leaves a gap of 22 between
    /// them.
    /// </summary>
    private static readonly Vector2 s_ButtonSize = new(300, 78);

    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        Backdrop(scene);

        // Made before any button, since the buttons take its methods as click handlers and the
        // helpers below append to its text list.
        var menu = TemplateKit.Node("MainMenu").AddComponent<MainMenu>();
        var texts = menu.m_Texts;
        var canvas = MenuKit.Canvas("Canvas", 0);
        SoundKit.SceneMusic(scene, "song_menu");
        var title = TemplateKit.Text("Title", canvas, "Saltwake", new Vector2(640, 104), 84, new Vector2(900, 104), PanelKit.Gold);
        title.Weight = FontWeight.Display;
        TemplateKit.Animate(title.SceneObject, MenuLooks.Bob(3.2f, 6f));
        // Created empty: the pair added to the list ties the text to its wording, so a text left
        // out of the list would stay blank.
        texts.Add((TemplateKit.Text("Subtitle", canvas, "", new Vector2(640, 178), 28, new Vector2(900, 40)), WordingId.MenuSubtitle));

        var buttons = TemplateKit.Node("Buttons", canvas);
        var start = MenuKit.Button(buttons, "StartButton", new Vector2(250, 320), s_ButtonSize, WordingId.PlayText, menu.StartGame, res, texts, 30);
        MenuKit.Button(buttons, "OptionsButton", new Vector2(250, 420), s_ButtonSize, WordingId.opt1, menu.ActiveOptions, res, texts);
        MenuKit.Button(buttons, "QuitButton", new Vector2(250, 520), s_ButtonSize, WordingId.QuitText, menu.Quit, res, texts);
        var language = TemplateKit.Button("LanguageButton", buttons, res.LoadSprite("Graphics/UI/Hud/button"), new Vector2(1150, 670), new Vector2(200, 60));
        language.PressedSprite = res.LoadSprite("Graphics/UI/Hud/button_pressed");
        language.OnClick.Add(menu.NextLanguage);
        // Language labels go in a list apart from the other texts; the options panel adds its own
        // language chooser to the same one.
        menu.m_LanguageTexts.Add(TemplateKit.Text("Text", language.SceneObject, "", new Vector2(0, -3), 22, new Vector2(180, 36), PanelKit.Gold));
        menu.m_StartText = start.SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        VoyageMenuLayout.Build(scene, menu, buttons, res);
        MenuKit.Focus(buttons, res, MenuFocus).m_Default = start;

        // TemplateKit makes nodes without a scene, so the menu and its canvas join it only here,
        // as two separate roots.
        scene.Add(menu.SceneObject);
        scene.Add(canvas);
        PrivacyButton.Build(scene, buttons, new Vector2(1150, 600), menu.m_UiTexts);
        OptionsLayout.Build(scene, menu, res, inMenu: true);
        Loading(scene, menu, res);
    }

    private static void Backdrop(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        SceneKit.AddSprite(scene, "Sea", "Graphics/Environment/sea", SceneKit.CanvasCenter, order: -100);
        var island = SceneKit.AddSprite(scene, "Island", "Graphics/Environment/island_small", new Vector2(760, 600), order: -10);
        island.SceneObject.AddComponent<Animator>().Controller = MenuLooks.Bob(3f, 6f);

        // The captain rides the island's bob.
        var player = SceneKit.AddSprite(scene, "Player", "Graphics/Characters/Player/player_idle", new Vector2(0, 22),
            island.SceneObject, order: 10, pivot: new Vector2(0.5f, 1f));
        player.SceneObject.Tag = "Player";
        // A breathing loop: at its middle the captain is 1.03 wide and 0.97 high, which keeps the
        // drawn area nearly the same (0.9991).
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

    /// <summary>The loading screen: its animation's end chooses the next scene.</summary>
    private static void Loading(LoadedScene scene, MainMenu menu, ResourceStore res)
    {
        // Order 30 draws it over the menu's canvas at 0 and under the options' at 50.
        var canvas = MenuKit.Canvas("LoadingCanvas", 30);
        var screen = TemplateKit.Node("LoadingScreen", canvas, SceneKit.CanvasCenter);
        screen.AddComponent<FeedBack.Animation.Animation>();
        // The end event is passed by name and belongs to the component added just above on the
        // same object. It fires when the 0.8 second fade-in is over; nameof keeps the two in step
        // if the method is renamed.
        menu.m_LoadingAnimator = TemplateKit.Animate(screen, MenuLooks.Loading(nameof(FeedBack.Animation.Animation.LoadingMainScene)));
        // The visible parts hang under this child so that they can be switched off while the
        // screen object, with its animator, stays active to receive the "loading" trigger.
        var shown = TemplateKit.Node("Shown", screen);
        // Covers more than the canvas and catches the pointer, so the menu's buttons below cannot
        // be clicked during loading.
        var back = TemplateKit.Image("Back", shown, res.LoadSprite("Graphics/Environment/sea"), Vector2.Zero, SceneKit.Overscan, catchesPointer: true);
        back.Color = new Rgba(150, 170, 190);
        var wheel = TemplateKit.Image("Wheel", shown, res.LoadSprite(MenuKit.Art + "ship_wheel"), new Vector2(0, -30), new Vector2(180, 180));
        // One turn in 2.4 seconds is 150 degrees a second, on unscaled time so that the game's
        // time scale does not slow or stop the wheel.
        TemplateKit.Animate(wheel.SceneObject, MenuLooks.Spin(2.4f)).UnscaledTime = true;
        menu.m_Texts.Add((TemplateKit.Text("Text", shown, "", new Vector2(0, 110), 34, new Vector2(600, 44), PanelKit.Gold), WordingId.LoadingText));
        screen.AddComponent<ShownWhileOpen>().m_Panel = shown;
        shown.SetActive(false);
        scene.Add(canvas);
    }
}
