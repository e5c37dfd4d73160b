using System.Numerics;
using Game.Logbook;
using Saltwake.Engine;

namespace Game;

/// <summary>The main menu's column of voyages (the day's, from a seed, the logbook) and the seed's keypad panel.</summary>
internal static class VoyageMenuLayout
{
    private const int SeedFocus = 10;
    private static readonly Vector2 s_ButtonSize = new(300, 70);

    public static VoyageMenu Build(LoadedScene scene, Menu.MainMenu menu, SceneObject buttons, ResourceStore res)
    {
        var texts = LogbookTexts.For(scene.Host);
        var voyages = menu.SceneObject.AddComponent<VoyageMenu>();
        voyages.m_Menu = menu;
        var daily = VoyageSummaryLayout.Button(buttons, "DailyVoyageButton", new Vector2(1060, 320), s_ButtonSize, texts["DailyVoyage"], voyages.StartDaily, res);
        TemplateKit.Image("Sun", daily.SceneObject, res.LoadSprite("Graphics/UI/Logbook/sun"), new Vector2(-118, -2), new Vector2(40, 40));
        VoyageSummaryLayout.IconRoom(daily, 44);
        voyages.m_DailyBest = TemplateKit.Text("DailyBest", buttons, "", new Vector2(1060, 272), 18, new Vector2(330, 28));
        var seed = VoyageSummaryLayout.Button(buttons, "SeedVoyageButton", new Vector2(1060, 420), s_ButtonSize, texts["SeedVoyage"], voyages.ToggleSeedPanel, res);
        TemplateKit.Image("Compass", seed.SceneObject, res.LoadSprite("Graphics/UI/Logbook/compass"), new Vector2(-118, -2), new Vector2(40, 40));
        VoyageSummaryLayout.IconRoom(seed, 44);
        VoyageSummaryLayout.Button(buttons, "LogbookButton", new Vector2(1060, 520), s_ButtonSize, texts["Logbook"], voyages.OpenLogbook, res);
        var dailyTip = texts["TipDaily"];
        var seedTip = texts.Format("TipSeed", texts["SeedVoyage"]);
        TooltipKit.Says(daily, () => dailyTip);
        TooltipKit.Explain(voyages.m_DailyBest.SceneObject, new Vector2(330, 28), () => dailyTip);
        TooltipKit.Says(seed, () => seedTip);
        SeedPanel(scene, voyages, texts, res);
        TooltipKit.Box(scene, res);
        return voyages;
    }

    /// <summary>The seed's keypad: the digits typed, 1 to 9, clear, 0, paste, and set sail.</summary>
    private static void SeedPanel(LoadedScene scene, VoyageMenu voyages, LogbookTexts texts, ResourceStore res)
    {
        var canvas = MenuKit.Canvas("SeedCanvas", 12);
        var (animator, panel) = MenuKit.PopPanel(canvas, "Seed", new Vector2(640, 365), new Vector2(520, 650), res);
        voyages.m_SeedAnimator = animator;
        MenuKit.Veil(panel, res);
        TemplateKit.Text("Title", panel, texts["SeedTitle"], new Vector2(0, -262), 30, new Vector2(460, 44), PanelKit.Gold).Weight = FontWeight.Display;
        VoyageSummaryLayout.Ink(TemplateKit.Text("Hint", panel, texts["SeedHint"], new Vector2(0, -222), 18, new Vector2(440, 46)), TextAlign.Center);
        TemplateKit.Image("Field", panel, res.LoadSprite("Graphics/UI/Hud/timer_plate"), new Vector2(0, -168), new Vector2(320, 64));
        voyages.m_SeedText = TemplateKit.Text("Typed", panel, "", new Vector2(0, -170), 34, new Vector2(300, 50), PanelKit.Gold);

        for (var key = 0; key < 12; key++)
        {
            var at = new Vector2(((key % 3) - 1) * 120, -100 + ((key / 3) * 78));
            var (label, press) = key switch
            {
                9 => (texts["Clear"], (Action)voyages.Clear),
                10 => ("0", () => voyages.Digit(0)),
                11 => (texts["Paste"], voyages.Paste),
                _ => ((key + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), NumberKey(voyages, key + 1)),
            };
            VoyageSummaryLayout.Button(panel, "Key" + key, at, new Vector2(110, 66), label, press, res);
        }

        voyages.m_SetSail = VoyageSummaryLayout.Button(panel, "SetSail", new Vector2(-115, 250), new Vector2(210, 66), texts["SetSail"], voyages.SetSail, res);
        var close = VoyageSummaryLayout.Button(panel, "CloseSeed", new Vector2(115, 250), new Vector2(210, 66), texts["Close"], voyages.ToggleSeedPanel, res);
        MenuKit.Focus(panel, res, SeedFocus, voyages.ToggleSeedPanel).m_Default = close;
        scene.Add(canvas);
    }

    private static Action NumberKey(VoyageMenu voyages, int digit) => () => voyages.Digit(digit);
}
