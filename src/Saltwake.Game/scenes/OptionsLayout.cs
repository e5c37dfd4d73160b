using System.Numerics;
using Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The options panel: the music and effects switches, screen shake, full screen and game speed; in the main menu
/// also the intro replay and the save reset behind its confirmation.
/// </summary>
internal static class OptionsLayout
{
    /// <summary>Focus priorities: the options panel over the menu or the pause panel, the confirmation over the options.</summary>
    public const int OptionsFocus = 60;
    public const int ConfirmFocus = 70;

    /// <summary>The options' canvas order in the main menu, where nothing else is drawn above it.</summary>
    public const int MenuOrder = 50;

    /// <summary>The options panel on a canvas of its own; in the main menu also the language, the save buttons and the reset confirmation.</summary>
    public static void Build(LoadedScene scene, MainMenu menu, ResourceStore res, bool inMenu, int order = MenuOrder)
    {
        var texts = menu.m_Texts;
        var canvas = MenuKit.Canvas("OptionsCanvas", order);
        var (animator, panel) = MenuKit.PopPanel(canvas, "Options", new Vector2(640, 370), new Vector2(620, 652), res);
        menu.m_OptionAnimator = animator;
        MenuKit.Veil(panel, res);
        texts.Add((TemplateKit.Text("Title", panel, "", new Vector2(0, -290), 38, new Vector2(520, 48), PanelKit.Gold), WordingId.opt1));

        menu.m_SoundSwitch = MenuKit.Switch(panel, "MusicSwitch", new Vector2(0, -230), WordingId.Music, menu.ActivateSound, res, texts);
        menu.m_SoundFxSwitch = MenuKit.Switch(panel, "FxSwitch", new Vector2(0, -174), WordingId.FxMusic, menu.ActivateFxSound, res, texts);
        menu.m_ShakeSwitch = MenuKit.Switch(panel, "ShakeSwitch", new Vector2(0, -118), WordingId.ScreenShakeText, menu.ToggleScreenShake, res, texts);
        menu.m_FullScreenSwitch = MenuKit.Switch(panel, "FullScreenSwitch", new Vector2(0, -62), WordingId.FullScreenText, menu.ToggleFullScreen, res, texts);
        menu.m_SpeedText = MenuKit.Chooser(panel, "Speed", new Vector2(0, -6), WordingId.GameSpeedText, menu.NextGameSpeed, res, texts);
        var wide = new Vector2(420, 58);
        SceneObject? introNote = null;
        if (inMenu)
        {
            // The language changes every text of the menu at once; a run's texts would keep theirs until the next scene.
            menu.m_LanguageTexts.Add(MenuKit.Chooser(panel, "Language", new Vector2(0, 50), WordingId.LanguageText, menu.NextLanguage, res, texts));
            // The replay button also shows for a moment that the intro will play; closing the panel hides that note.
            var note = TemplateKit.Text("IntroNote", panel, "", new Vector2(0, 90), 16, new Vector2(520, 22), PanelKit.Ink);
            note.Outline = false;
            texts.Add((note, WordingId.IntroQueued));
            introNote = TemplateKit.OneShot(note.SceneObject, EffectLooks.Message(2.5f));
            var replay = MenuKit.Button(panel, "ReviewIntroButton", new Vector2(0, 138), wide, WordingId.opt2, menu.ReviewIntro, res, texts, 24);
            replay.OnClick.Add(() => menu.ShowObject(introNote));
            MenuKit.Button(panel, "ResetButton", new Vector2(0, 198), wide, WordingId.opt3, () => menu.PlayAnimConfirm("on"), res, texts, 24);
        }

        var close = MenuKit.Button(panel, "CloseButton", new Vector2(0, inMenu ? 262 : 94), new Vector2(240, 62), WordingId.CloseText, menu.ActiveOptions,
            res, texts);
        if (introNote is not null)
        {
            close.OnClick.Add(() => menu.HideObject(introNote));
        }

        MenuKit.Focus(panel, res, OptionsFocus, menu.ActiveOptions);
        if (!inMenu)
        {
            // Without the save buttons the board ends under the close button.
            var back = panel.Find("Back")!;
            back.LocalPosition = new Vector2(0, -86);
            back.GetComponent<UIImage>()!.Size = new Vector2(620, 468);
            scene.Add(canvas);
            return;
        }

        var confirmCanvas = MenuKit.Canvas("ConfirmCanvas", order + 5);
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
}
