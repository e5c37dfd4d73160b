using System.Numerics;
using Game.Logbook;
using Saltwake.Engine;

namespace Game;

/// <summary>The end-of-run summary panel: title, figures with their icons, the stages' timeline, the relics, the seed and its buttons.</summary>
internal static class VoyageSummaryLayout
{
    private const string Hud = "Graphics/UI/Hud/";
    private const string Art = "Graphics/UI/Logbook/";
    private const int SummaryFocus = 60;
    private static readonly Vector2 s_Size = new(940, 560);

    /// <summary>Where a wooden button's rivets sit, as a share of its width from each end, and the room left beside them.</summary>
    private const float RivetInset = 0.11f;
    private const float RivetGap = 10f;

    /// <summary>
    /// Builds the panel on its own canvas, hidden until shown; <paramref name="modal"/> veils the screen under it
    /// (after giving up), else it sits among the scene's other pieces (the victory scene).
    /// </summary>
    public static VoyageSummary Build(LoadedScene scene, Vector2 center, float scale, bool modal, int order)
    {
        var res = scene.Host.Resources;
        var texts = LogbookTexts.For(scene.Host);
        var canvas = TemplateKit.Node("VoyageSummaryCanvas");
        canvas.AddComponent<Canvas>().Order = order;
        var summary = canvas.AddComponent<VoyageSummary>();
        var panel = TemplateKit.Node("VoyageSummary", canvas, center);
        panel.LocalScale = new Vector2(scale, scale);
        if (modal)
        {
            var veil = TemplateKit.Image("Veil", panel, res.LoadSprite(Hud + "fade"), (SceneKit.CanvasCenter - center) / scale, SceneKit.Overscan / scale, catchesPointer: true);
            veil.Color = new Rgba(255, 255, 255, 160);
        }

        TemplateKit.Image("Back", panel, res.LoadSprite(Hud + "panel"), Vector2.Zero, s_Size, catchesPointer: true);
        summary.m_Panel = panel;
        summary.m_Title = TemplateKit.Text("Title", panel, "", new Vector2(0, -204), 36, new Vector2(820, 44), PanelKit.Gold);
        summary.m_Title.Weight = FontWeight.Display;

        (string Icon, string Label, string Tip)[] rows =
        [
            ("level_badge", "Reached", "TipReached"), ("coin_icon", "Gold", "TipGold"), ("sword_icon", "Kills", "TipRunKills"),
            ("hourglass", "Time", "TipRunTime"), ("skull_icon", "KilledBy", "TipOutcome"),
        ];
        var values = new List<UIText>();
        var labels = new List<UIText>();
        var icons = new List<UIImage>();
        for (var i = 0; i < rows.Length; i++)
        {
            var y = -150 + (i * 58);
            var tip = texts[rows[i].Tip];
            TooltipKit.Explain(TemplateKit.Node("Row" + i, panel, new Vector2(-187, y)), new Vector2(450, 52), () => tip);
            icons.Add(TemplateKit.Image("Icon" + i, panel, res.LoadSprite(Hud + rows[i].Icon), new Vector2(-392, y), new Vector2(40, 40)));
            labels.Add(Ink(TemplateKit.Text("Label" + i, panel, texts[rows[i].Label], new Vector2(-272, y), 20, new Vector2(184, 44)), TextAlign.Left));
            values.Add(Ink(TemplateKit.Text("Value" + i, panel, "", new Vector2(-62, y), 22, new Vector2(200, 44)), TextAlign.Left));
        }

        summary.m_Values = [.. values];
        summary.m_OutcomeLabel = labels[^1];
        summary.m_OutcomeIcon = icons[^1];
        summary.m_LostIcon = icons[^1].Sprite;
        summary.m_WonIcon = res.LoadSprite(Art + "trophy");
        summary.m_KillerPicture = TemplateKit.Image("Killer", panel, null, new Vector2(-200, 140), new Vector2(64, 64));
        TooltipKit.Says(summary.m_KillerPicture, () => texts.SunkBy(summary.Run));

        Ink(TemplateKit.Text("TimelineTitle", panel, texts["Timeline"], new Vector2(230, -160), 22, new Vector2(400, 34)), TextAlign.Center);
        summary.m_Timeline = TemplateKit.Node("Timeline", panel, new Vector2(230, -100));
        TemplateKit.Image("TrophyKey", panel, res.LoadSprite(Art + "trophy"), new Vector2(150, -28), new Vector2(24, 24));
        Ink(TemplateKit.Text("TrophyMeaning", panel, texts["BossBeaten"], new Vector2(262, -28), 16, new Vector2(180, 24)), TextAlign.Left);
        Ink(TemplateKit.Text("RelicsTitle", panel, texts["Relics"], new Vector2(230, 10), 22, new Vector2(400, 34)), TextAlign.Center);
        summary.m_Relics = TemplateKit.Node("Relics", panel, new Vector2(230, 96)).AddComponent<RelicRow>();
        summary.m_Relics.m_Box = new Vector2(370, 116);
        summary.m_NoRelics = Ink(TemplateKit.Text("NoRelics", panel, texts["NoRelics"], new Vector2(230, 80), 20, new Vector2(400, 30)), TextAlign.Center);

        summary.m_Seed = Ink(TemplateKit.Text("Seed", panel, "", new Vector2(-262, 200), 22, new Vector2(280, 40)), TextAlign.Left);
        var seedTip = texts.SeedTip;
        TooltipKit.Explain(summary.m_Seed.SceneObject, new Vector2(280, 40), () => seedTip);
        var copy = Button(panel, "CopySeed", new Vector2(-40, 200), new Vector2(170, 58), texts["Copy"], summary.CopySeed, res);
        Icon(copy, res.LoadSprite(Art + "clipboard"), -56, 34);
        summary.m_Copied = TemplateKit.Text("Copied", panel, texts["Copied"], new Vector2(-40, 150), 18, new Vector2(200, 26), PanelKit.Gold);
        Button(panel, "LogbookButton", new Vector2(150, 200), new Vector2(190, 58), texts["Logbook"], summary.OpenLogbook, res);
        summary.m_Continue = Button(panel, "ContinueButton", new Vector2(345, 200), new Vector2(190, 58), texts["Continue"], summary.Continue, res);

        // Over every other panel, with the keyboard too: enter goes on, escape as well.
        MenuKit.Focus(panel, res, SummaryFocus, summary.Continue).m_Default = summary.m_Continue;
        panel.SetActive(false);
        scene.Add(canvas);
        return summary;
    }

    /// <summary>The run's seed and a copy button, as one row (the pause panel).</summary>
    public static SeedPlate SeedPlate(SceneObject parent, Vector2 at, ResourceStore res, LogbookTexts texts)
    {
        var row = TemplateKit.Node("SeedPlate", parent, at);
        var plate = row.AddComponent<SeedPlate>();
        plate.m_Text = Ink(TemplateKit.Text("Seed", row, "", new Vector2(-70, 0), 22, new Vector2(240, 40)), TextAlign.Left);
        var seedTip = texts.SeedTip;
        TooltipKit.Explain(plate.m_Text.SceneObject, new Vector2(240, 40), () => seedTip);
        var copy = Button(row, "CopySeed", new Vector2(126, 0), new Vector2(144, 52), texts["Copy"], plate.CopySeed, res);
        Icon(copy, res.LoadSprite(Art + "clipboard"), -40, 28);
        plate.m_Copied = TemplateKit.Text("Copied", row, texts["Copied"], new Vector2(126, -38), 16, new Vector2(160, 24), PanelKit.Gold);
        return plate;
    }

    /// <summary>A wooden button with a text of the logbook's wording.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 at, Vector2 size, string label, Action click, ResourceStore res)
    {
        var button = TemplateKit.Button(name, parent, res.LoadSprite(Hud + "button"), at, size);
        button.PressedSprite = res.LoadSprite(Hud + "button_pressed");
        button.DisabledSprite = res.LoadSprite(Hud + "button_disabled");
        button.OnClick.Add(click);
        // The art's rivets sit a tenth of the width in from each end: the label keeps clear of them, on one line,
        // shrinking rather than running onto them.
        var room = size - new Vector2(2 * ((size.X * RivetInset) + RivetGap), 18);
        var text = TemplateKit.Text("Label", button.SceneObject, label, new Vector2(0, -3), 22, room);
        text.Wrap = false;
        return button;
    }

    /// <summary>A picture at the left end of a button, the label moved to start just right of it; its right end stays clear of the right rivet.</summary>
    public static UIImage Icon(UIButton button, Sprite? sprite, float x, float size)
    {
        var icon = TemplateKit.Image("Icon", button.SceneObject, sprite, new Vector2(x, -2), new Vector2(size, size));
        var label = button.SceneObject.Find("Label")!;
        var text = label.GetComponent<UIText>()!;
        var (left, right) = (x + (size / 2) + RivetGap, label.LocalPosition.X + (text.Size.X / 2));
        label.LocalPosition = new Vector2((left + right) / 2, label.LocalPosition.Y);
        text.Size = new Vector2(right - left, text.Size.Y);
        return icon;
    }

    /// <summary>Dark text without an outline, for the parchment.</summary>
    public static UIText Ink(UIText text, TextAlign align)
    {
        text.Color = PanelKit.Ink;
        text.Outline = false;
        text.Align = align;
        return text;
    }
}
