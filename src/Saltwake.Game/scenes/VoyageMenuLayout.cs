/*
 * Lays out the main menu's voyage buttons and the seed keypad, and wires them to a VoyageMenu
 * component added to the menu's own object. Build makes the column and then calls SeedPanel, which
 * puts the keypad on a separate canvas; clicks from both go to the same VoyageMenu, which also
 * receives the texts and the animator it has to drive. Buttons with wording pass through the local
 * Button helper, which registers their label under its key, while digit keys skip it as they have
 * nothing to translate.
 */
using System.Numerics;
using Game.Logbook;
using Saltwake.Engine;

namespace Game;

/// <summary>The main menu's column of voyages (the day's, from a seed, the logbook) and the seed's keypad panel.</summary>
internal static class VoyageMenuLayout
{
    /// <summary>
    /// Focus rank of the keypad, below the 60 that the run's summary panel uses.
    /// </summary>
    private const int SeedFocus = 10;
    private static readonly Vector2 s_ButtonSize = new(300, 70);

    public static VoyageMenu Build(LoadedScene scene, Menu.MainMenu menu, SceneObject buttons, ResourceStore res)
    {
        var texts = LogbookTexts.For(scene.Host);
        var voyages = menu.SceneObject.AddComponent<VoyageMenu>();
        voyages.m_Menu = menu;
        var daily = Button(voyages, texts, buttons, "DailyVoyageButton", new Vector2(1060, 320), s_ButtonSize, "DailyVoyage", voyages.StartDaily, res);
        // Icon also narrows the label. A 300-wide button gives it 214 of room, from -107 to 107;
        // the icon ends at -92 and a gap of 10 follows, so the label now runs from -82 to 107, 189
        // wide and centred on 12.5.
        VoyageSummaryLayout.Icon(daily, res.LoadSprite("Graphics/UI/Logbook/sun"), -112, 40);
        voyages.m_DailyBest = TemplateKit.Text("DailyBest", buttons, "", new Vector2(1060, 272), 18, new Vector2(330, 28));
        // The same toggle opens the keypad here and closes it from the panel's close button.
        var seed = Button(voyages, texts, buttons, "SeedVoyageButton", new Vector2(1060, 420), s_ButtonSize, "SeedVoyage", voyages.ToggleSeedPanel, res);
        VoyageSummaryLayout.Icon(seed, res.LoadSprite("Graphics/UI/Logbook/compass"), -112, 40);
        Button(voyages, texts, buttons, "LogbookButton", new Vector2(1060, 520), s_ButtonSize, "Logbook", voyages.OpenLogbook, res);
        // Asked when shown, so a tip speaks the language chosen since the menu was built.
        TooltipKit.Says(daily, () => voyages.Texts["TipDaily"]);
        TooltipKit.Explain(voyages.m_DailyBest.SceneObject, new Vector2(330, 28), () => voyages.Texts["TipDaily"]);
        TooltipKit.Says(seed, () => voyages.Texts.SeedTip);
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
        voyages.Label(TemplateKit.Text("Title", panel, texts["SeedTitle"], new Vector2(0, -246), 30, new Vector2(410, 40), PanelKit.Gold), "SeedTitle").Weight = FontWeight.Display;
        VoyageSummaryLayout.Ink(voyages.Label(TemplateKit.Text("Hint", panel, texts["SeedHint"], new Vector2(0, -210), 18, new Vector2(430, 34)), "SeedHint"), TextAlign.Center);
        TemplateKit.Image("Field", panel, res.LoadSprite("Graphics/UI/Hud/timer_plate"), new Vector2(0, -158), new Vector2(320, 64));
        voyages.m_SeedText = TemplateKit.Text("Typed", panel, "", new Vector2(0, -160), 34, new Vector2(300, 50), PanelKit.Gold);

        for (var key = 0; key < 12; key++)
        {
            // Three columns 128 apart and four rows 78 apart, filled left to right. Key 5 has
            // column 2 and row 1, so it lands at (128, -12) and types 6.
            var at = new Vector2(((key % 3) - 1) * 128, -90 + ((key / 3) * 78));
            var (name, size) = ("Key" + key, new Vector2(120, 66));
            // The bottom row holds clear, 0 and paste as keys 9, 10 and 11, so only its middle key
            // is a digit.
            if (key is 9 or 11)
            {
                Button(voyages, texts, panel, name, at, size, key == 9 ? "Clear" : "Paste", key == 9 ? voyages.Clear : voyages.Paste, res);
            }
            else
            {
                // Keys 0 to 8 type 1 to 9; key 10 is the one exception and types 0.
                var digit = key == 10 ? 0 : key + 1;
                VoyageSummaryLayout.Button(panel, name, at, size, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberKey(voyages, digit), res);
            }
        }

        voyages.m_SetSail = Button(voyages, texts, panel, "SetSail", new Vector2(-115, 250), new Vector2(210, 66), "SetSail", voyages.SetSail, res);
        var close = Button(voyages, texts, panel, "CloseSeed", new Vector2(115, 250), new Vector2(210, 66), "Close", voyages.ToggleSeedPanel, res);
        // Close, not set sail, is the default button, so confirming at once does not start a
        // voyage.
        MenuKit.Focus(panel, res, SeedFocus, voyages.ToggleSeedPanel).m_Default = close;
        scene.Add(canvas);
    }

    /// <summary>A wooden button whose label, of the logbook's wording, follows the menu's language.</summary>
    private static UIButton Button(VoyageMenu voyages, LogbookTexts texts, SceneObject parent, string name, Vector2 at, Vector2 size, string key, Action click,
        ResourceStore res)
    {
        // The label is written in the current wording first, then registered with its key so that
        // VoyageMenu can rewrite it. The lookup relies on the child being named "Label", as
        // VoyageSummaryLayout.Button names it.
        var button = VoyageSummaryLayout.Button(parent, name, at, size, texts[key], click, res);
        voyages.Label(button.SceneObject.Find("Label")!.GetComponent<UIText>()!, key);
        return button;
    }

    /// <summary>
    /// The digit is bound when the handler is made, so each key keeps sending its own.
    /// </summary>
    private static Action NumberKey(VoyageMenu voyages, int digit) => () => voyages.Digit(digit);
}
