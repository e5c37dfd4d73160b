using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The sea chart over the island: the four stages' islands with their buttons, the route and the ship, the
/// weather of the stage, and the captain's statistics with the inventory and abandon buttons.
/// </summary>
internal static class MapLayout
{
    /// <summary>Above the HUD and its layouts, below the inventory buttons and panel.</summary>
    private const int ChartOrder = 50;
    /// <summary>Just above the inventory panel.</summary>
    private const int InventoryTipOrder = 101;
    private const string Map = "Graphics/Map/";
    // The islands as the chart draws them.
    private static readonly Vector2[] s_Islands = [new(225, 490), new(525, 240), new(830, 465), new(1060, 222)];
    // Under each island its name and, on the flag, the call to sail; the first two stand a little right, clear of the
    // chart's ship where the route begins and of the ship waiting off the second island.
    private static readonly Vector2[] s_Names = [new(38, 100), new(0, 100), new(0, 100), new(0, 100)];
    private static readonly float[] s_NameWidths = [226, 250, 250, 250];
    private static readonly Vector2[] s_SailCalls = [new(-42, 196), new(-38, 196), new(-80, 196), new(-80, 196)];
    private static readonly Rgba[] s_Skies =
    [
        new(255, 236, 180, 0), new(255, 214, 120, 30), new(230, 110, 60, 55), new(30, 40, 90, 95),
    ];

    public static CarteManager Build(LoadedScene scene, SceneObject hudCanvas)
    {
        var res = scene.Host.Resources;
        var root = TemplateKit.Node("Chart", null, Vector2.Zero, ChartOrder);
        var map = root.AddComponent<CarteManager>();
        // The chart takes every tap that misses its buttons, so nothing on the island is touched through it.
        TemplateKit.Image("Sea", root, res.Sprite("Graphics/Environment/map_sea"), SceneKit.CanvasCenter, new Vector2(1280, 720), catchesPointer: true);
        root.AddComponent<BackgroundManager>().m_Background = [.. Enumerable.Range(0, MapLooks.Stages).Select(i => Weather(root, res, i))];
        TemplateKit.Image("Harbour", root, res.Sprite(Map + "harbour"), MapLooks.Ready[0] + new Vector2(80, -10), new Vector2(120, 104));
        var title = Word(TemplateKit.Text("Title", root, "", new Vector2(640, 96), 34, new Vector2(520, 44), PanelKit.Gold), UiWord.MapTitle);
        title.SceneObject.SortingOrder = 5;

        map.BtnMap = [.. Enumerable.Range(0, MapLooks.Stages).Select(i => Island(root, res, map, i))];
        // Only the first island can be sailed to when a run begins.
        map.EnableButtonIndex(0);

        var ship = TemplateKit.Node("Ship", root, MapLooks.Ready[0], 10);
        TemplateKit.Image("Hull", ship, res.Sprite(Map + "ship"), new Vector2(0, -30), new Vector2(108, 90));
        map.m_AnimatorCarte = TemplateKit.Animate(ship, MapLooks.Ship());
        ship.AddComponent<MapWeatherCue>();

        var stats = StatPanel(root, res);
        // Played with the keyboard too: the focus starts on the island that can be sailed to.
        map.m_Focus = MenuKit.Focus(root, res, Interfaces.Menu.FocusScope.ScreenPriority);
        map.m_Focus.m_FirstChoices = map.BtnMap;
        map.MapObject = [root];
        scene.Add(root, hudCanvas);
        // The tip stands above the inventory that the button opens, not dimmed behind its shade with the chart.
        stats.m_Tutorial = InventoryTip(res);
        scene.Add(stats.m_Tutorial, hudCanvas);
        return map;
    }

    private static UIButton Island(SceneObject root, ResourceStore res, CarteManager map, int stage)
    {
        var node = TemplateKit.Node("Stage" + stage, root, s_Islands[stage]);
        // The chart draws the islands; the button is the island's area, its focus ring clear of the name below.
        var button = PanelKit.HitArea(TemplateKit.Node("Island", node), new Vector2(240, 140));
        button.OnClick.Add(map.nextStepCarte);
        TooltipKit.Says(button, () => Interface.ChartTooltipTexts.Island(stage, button.Interactable));
        var name = TemplateKit.Text("Name", node, "", s_Names[stage], 22, new Vector2(s_NameWidths[stage], 30), Rgba.Hex("#f7e8c4"));
        Word(name, CarteManager.StageNames[stage]);

        var flag = TemplateKit.Node("Flag", node, new Vector2(80, -70));
        TemplateKit.Image("Banner", flag, res.Sprite(Map + "flag"), Vector2.Zero, new Vector2(66, 92));
        var sail = TemplateKit.Text("SetSail", flag, "", s_SailCalls[stage], 22, new Vector2(200, 28), PanelKit.Gold);
        sail.SceneObject.AddComponent<TextTranslate>().m_Id = WordingId.AbordText;
        TemplateKit.Animate(flag, MapLooks.Flag());

        var done = TemplateKit.Image("Done", node, res.Sprite(PanelKit.Hud + "check_icon"), new Vector2(-96, -52), new Vector2(52, 52)).SceneObject;
        var marker = node.AddComponent<MapIslandMarker>();
        marker.m_Stage = stage;
        marker.m_Button = button;
        marker.m_Flag = flag;
        marker.m_Done = done;
        return button;
    }

    private static SceneObject Weather(SceneObject root, ResourceStore res, int stage)
    {
        var weather = TemplateKit.Node("Weather" + stage, root);
        TemplateKit.Image("Sky", weather, res.Sprite(PanelKit.Hud + "fade"), SceneKit.CanvasCenter, new Vector2(1148, 588)).Color = s_Skies[stage];
        var vignette = TemplateKit.Image("Vignette", weather, res.Sprite(Map + "weather" + stage), new Vector2(880, 100), new Vector2(120, 90));
        TooltipKit.Explain(vignette.SceneObject, new Vector2(120, 90), () => Interface.TooltipTexts.Word(UiWord.TipChartWeather));
        weather.SetActive(stage == 0);
        return weather;
    }

    /// <summary>Top left: the two chances as gauges, the inventory with its tip, and abandoning the run.</summary>
    private static CarteStat StatPanel(SceneObject root, ResourceStore res)
    {
        var panel = TemplateKit.Node("Stats", root, new Vector2(215, 190), 20);
        TemplateKit.Image("Back", panel, res.Sprite(PanelKit.Hud + "panel_small"), Vector2.Zero, new Vector2(330, 230), catchesPointer: true);
        var stats = panel.AddComponent<CarteStat>();
        // The rows stand on the cream, clear of the frame's rim (about 29 px at this height) and of the buttons.
        var crit = Gauge(panel, res, "Crit", PanelKit.Hud + "sword_icon", WordingId.CriticLvl, -50, Interface.ChartTooltipTexts.Crit);
        var dodge = Gauge(panel, res, "Dodge", Map + "dodge_icon", WordingId.EscapeLvl, 2, Interface.ChartTooltipTexts.Dodge);
        stats.m_NbPercent = [crit.Number, dodge.Number];
        stats.m_PercentStats = [crit.Fill, dodge.Fill];

        var inventory = PanelButton(panel, res, "ChartInventoryButton", new Vector2(-79, 60), 150);
        inventory.OnClick.Add(stats.ShowTutorial);
        inventory.SceneObject.GetComponentInChildren<UIText>()!.SceneObject.AddComponent<TextTranslate>().m_Id = WordingId.Look;

        // The question and its two answers inside the panel's rim, over the two buttons they stand for.
        var confirm = TemplateKit.Node("AbandonConfirm", panel, new Vector2(0, 60), 5);
        TemplateKit.Image("Shade", confirm, res.Sprite(PanelKit.Hud + "panel_small"), Vector2.Zero, new Vector2(320, 70), catchesPointer: true);
        var sure = TemplateKit.Text("Sure", confirm, "", new Vector2(-80, 0), 18, new Vector2(144, 50), PanelKit.Gold);
        Word(sure, UiWord.MapAbandonSure);
        var yes = PanelButton(confirm, res, "Yes", new Vector2(42, 0), 68);
        yes.OnClick.Add(stats.Abandon);
        Word(yes.SceneObject.GetComponentInChildren<UIText>()!, UiWord.MapYes);
        var no = PanelButton(confirm, res, "No", new Vector2(114, 0), 68);
        no.OnClick.Add(() => confirm.SetActive(false));
        Word(no.SceneObject.GetComponentInChildren<UIText>()!, UiWord.MapNo);
        // While it asks, the keys answer it, from "No"; Escape is "No" too.
        MenuKit.Focus(confirm, res, Interfaces.Menu.FocusScope.ScreenPriority + 1, () => confirm.SetActive(false)).m_Default = no;
        TemplateKit.Hidden(confirm);

        var abandon = PanelButton(panel, res, "AbandonButton", new Vector2(79, 60), 150);
        abandon.OnClick.Add(() => confirm.SetActive(true));
        Word(abandon.SceneObject.GetComponentInChildren<UIText>()!, UiWord.MapAbandon);
        return stats;
    }

    /// <summary>Under the statistics panel: where the bag keeps the voyage's finds. It pops in, bobs and goes by itself.</summary>
    private static SceneObject InventoryTip(ResourceStore res)
    {
        var tip = TemplateKit.Node("InventoryTip", null, new Vector2(215, 358), InventoryTipOrder);
        TemplateKit.Image("Bubble", tip, res.Sprite(PanelKit.Hud + "dialogue_bubble"), Vector2.Zero, new Vector2(320, 90));
        var tipText = TemplateKit.Text("Text", tip, "", new Vector2(0, -4), 18, new Vector2(280, 64), PanelKit.Ink);
        tipText.Outline = false;
        Word(tipText, UiWord.MapInventoryTip);
        TemplateKit.Animate(tip, MapLooks.Tip());
        tip.AddComponent<DisabledOnTime>().m_Delay = 4f;
        return TemplateKit.Hidden(tip);
    }

    /// <summary>A chance's row: icon, name, gauge and number, the whole row explained by <paramref name="tip"/>.</summary>
    private static (UIText Number, UIImage Fill) Gauge(SceneObject panel, ResourceStore res, string name, string icon, WordingId label, float y,
        Func<string> tip)
    {
        var row = TemplateKit.Node(name, panel, new Vector2(0, y));
        TooltipKit.Explain(row, new Vector2(310, 50), tip);
        TemplateKit.Image("Icon", row, res.Sprite(icon), new Vector2(-124, 0), new Vector2(34, 34));
        var text = TemplateKit.Text("Label", row, "", new Vector2(-56, -14), 16, new Vector2(100, 20), Rgba.Hex("#f7e8c4"));
        text.Align = TextAlign.Left;
        text.SceneObject.AddComponent<TextTranslate>().m_Id = label;
        TemplateKit.Image("Frame", row, res.Sprite(PanelKit.Hud + "luck_bar_frame"), new Vector2(-6, 10), new Vector2(200, 22));
        var fill = TemplateKit.Image("Fill", row, res.Sprite(PanelKit.Hud + "luck_bar_fill"), new Vector2(-6, 10), new Vector2(192, 14));
        fill.FillAmount = 0f;
        var number = TemplateKit.Text("Percent", row, "0%", new Vector2(126, 4), 22, new Vector2(70, 30), PanelKit.Gold);
        return (number, fill);
    }

    private static UIButton PanelButton(SceneObject parent, ResourceStore res, string name, Vector2 local, float width)
    {
        var button = TemplateKit.Button(name, parent, res.Sprite(PanelKit.Hud + "button"), local, new Vector2(width, 52));
        button.PressedSprite = res.Sprite(PanelKit.Hud + "button_pressed");
        button.DisabledSprite = res.Sprite(PanelKit.Hud + "button_disabled");
        TemplateKit.Text("Label", button.SceneObject, "", Vector2.Zero, 18, new Vector2(width - 18, 36));
        return button;
    }

    private static UIText Word(UIText text, UiWord word)
    {
        text.SceneObject.AddComponent<TextTranslate>().m_UiWord = word;
        return text;
    }
}
