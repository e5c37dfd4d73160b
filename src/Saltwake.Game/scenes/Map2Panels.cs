using System.Numerics;
using Interface;
using Saltwake.Engine;
using AnimationHandlers = FeedBack.Animation.Animation;

namespace Game;

/// <summary>
/// The modal panels of the game scene's HUD that wait for a tap: the bosses' win banners and the last boss's
/// ending. Each pops in, ignores taps for a second (<see cref="AnimWin"/>), and leaves on the next one.
/// </summary>
internal static class Map2Panels
{
    private const string Hud = "Graphics/UI/Hud/";
    private static readonly Vector2 s_WinCenter = new(640, 300);
    private static readonly Vector2 s_EndingCenter = new(640, 330);
    private static readonly Vector2 s_IntroCenter = new(640, 300);
    private static readonly Rgba Gold = Rgba.Hex("#ffcc33");

    /// <summary>What each boss's banner does as it leaves: the first opens the way on the map, the others add a gem.</summary>
    private static readonly string[] s_WinHandlers =
        [nameof(AnimationHandlers.EndBoss1), nameof(AnimationHandlers.EndBoss2), nameof(AnimationHandlers.EndBoss2)];

    /// <summary>The bosses' win banners, each with the line that tells what the fight brought.</summary>
    public static (SceneObject[] Panels, UIText[] Results) WinPanels(SceneObject panels, ResourceStore res)
    {
        var built = s_WinHandlers.Select((handler, i) => WinPanel(panels, i, handler, res)).ToArray();
        return ([.. built.Select(b => b.Panel)], [.. built.Select(b => b.Result)]);
    }

    /// <summary>A boss's entrance: its portrait, its name and its line, typed; the fight waits for a tap.</summary>
    public static BossIntro BossIntroPanel(SceneObject panels, ResourceStore res)
    {
        var (panel, body) = TapPanel(panels, "BossIntro", s_IntroCenter, null, res);
        TemplateKit.Image("Panel", body, res.LoadSprite(Hud + "panel"), Vector2.Zero, new Vector2(680, 300), catchesPointer: true);
        var intro = panels.AddComponent<BossIntro>();
        intro.m_Panel = panel;
        intro.m_Name = TemplateKit.Display(TemplateKit.Text("Name", body, "", new Vector2(0, -100), 36, new Vector2(620, 46), Gold));
        intro.m_Portrait = TemplateKit.Image("Portrait", body, null, new Vector2(-200, 14), new Vector2(170, 170));
        TemplateKit.Image("Bubble", body, res.LoadSprite(Hud + "dialogue_bubble"), new Vector2(100, 10), new Vector2(380, 160));
        intro.m_Line = TemplateKit.Text("Line", body, "", new Vector2(100, 4), 20, new Vector2(320, 120), Rgba.Hex("#3b2414"));
        intro.m_Line.Outline = false;
        var popup = body.AddComponent<Popup>();
        popup.m_TextUI = intro.m_Line;
        body.AddComponent<TypeOnShow>().m_Popup = popup;
        TapHint(body, new Vector2(0, 112));
        TemplateKit.Hidden(panel);
        return intro;
    }

    /// <summary>The last boss's ending, in order: its fall, then the voyage's end; the last one ends the run.</summary>
    public static SceneObject[] EndingPanels(SceneObject panels, ResourceStore res) =>
    [
        EndingPanel(panels, "EndingBoss", UiWord.FinalBossDown, WordingId.Outro1, res.LoadSprite("Graphics/Characters/Enemies/grosPirate_dead"),
            Rgba.Hex("#bfe8ffd8"), null, res),
        EndingPanel(panels, "EndingVoyage", UiWord.TapToContinue, WordingId.Outro2, res.LoadSprite("Graphics/Loot/gold_heap"),
            Rgba.White, nameof(AnimationHandlers.EndBossFinal), res),
    ];

    private static (SceneObject Panel, UIText Result) WinPanel(SceneObject panels, int index, string handler, ResourceStore res)
    {
        var (panel, body) = TapPanel(panels, "WinPanel" + index, s_WinCenter, handler, res);
        TemplateKit.Image("Panel", body, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(460, 240), catchesPointer: true);
        Word(TemplateKit.Display(TemplateKit.Text("Title", body, "Cleared!", new Vector2(0, -58), 40, new Vector2(400, 50), Gold)), WordingId.Termine);
        var result = TemplateKit.Text("Result", body, "", new Vector2(0, 2), 20, new Vector2(400, 60), Rgba.Hex("#3b2414"));
        result.Outline = false;
        TapHint(body, new Vector2(0, 72));
        return (TemplateKit.Hidden(panel), result);
    }

    private static SceneObject EndingPanel(SceneObject panels, string name, UiWord title, WordingId line, Sprite? picture,
        Rgba pictureTint, string? exitHandler, ResourceStore res)
    {
        var (panel, body) = TapPanel(panels, name, s_EndingCenter, exitHandler, res);
        TemplateKit.Image("Panel", body, res.LoadSprite(Hud + "panel"), Vector2.Zero, new Vector2(720, 440), catchesPointer: true);
        // Inside the parchment: its wooden rim is about 32 px wide on every side.
        Word(TemplateKit.Text("Title", body, "", new Vector2(0, -158), 36, new Vector2(600, 46), Gold), title);
        TemplateKit.Image("Picture", body, picture, new Vector2(-200, 10), new Vector2(220, 220)).Color = pictureTint;
        TemplateKit.Image("Bubble", body, res.LoadSprite(Hud + "dialogue_bubble"), new Vector2(120, 10), new Vector2(400, 220));
        var text = TemplateKit.Text("Line", body, "", new Vector2(120, 4), 22, new Vector2(340, 170), Rgba.Hex("#3b2414"));
        text.Outline = false;
        var popup = body.AddComponent<Popup>();
        popup.m_TextUI = text;
        var typing = body.AddComponent<TypeOnShow>();
        typing.m_Popup = popup;
        typing.m_Lines = [line];
        TapHint(body, new Vector2(0, 168));
        return TemplateKit.Hidden(panel);
    }

    /// <summary>
    /// A queued modal panel whose body pops in and waits for a tap; as it leaves it calls <paramref name="exitHandler"/>
    /// and the panel closes.
    /// </summary>
    private static (SceneObject Panel, SceneObject Body) TapPanel(SceneObject panels, string name, Vector2 center, string? exitHandler,
        ResourceStore res)
    {
        var panel = TemplateKit.Node(name, panels, center);
        var body = TemplateKit.Node("Body", panel);
        ModalKit.Queued(panel, center, res).m_Body = body;
        TemplateKit.Animate(body, PanelLooks.PopIn(exitHandler, nameof(AnimationHandlers.HideObject), ("next", new Vector2(0, -80))));
        body.AddComponent<RewindOnShow>();
        body.AddComponent<AnimationHandlers>().m_ObjectToHide = panel;
        body.AddComponent<AnimWin>();
        return (panel, body);
    }

    private static void TapHint(SceneObject body, Vector2 local) =>
        Word(TemplateKit.Text("TapHint", body, "", local, 20, new Vector2(380, 28), Rgba.Hex("#e8d9b8")), UiWord.TapToContinue);

    private static UIText Word(UIText text, WordingId id)
    {
        text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return text;
    }

    private static UIText Word(UIText text, UiWord id)
    {
        text.SceneObject.AddComponent<TextTranslate>().m_UiWord = id;
        return text;
    }
}
