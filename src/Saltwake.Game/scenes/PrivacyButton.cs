using System.Numerics;
using Saltwake.Engine;
using static Game.PanelKit;

namespace Game;

/// <summary>The privacy button, for the menus that carry it: opens the privacy page shipped with the game.</summary>
internal static class PrivacyButton
{
    /// <summary>Long enough to copy a path by eye.</summary>
    private const float NoticeSeconds = 12f;

    /// <summary>The label joins <paramref name="relabelled"/>, the texts filled again when the language changes.</summary>
    public static UIButton Build(LoadedScene scene, SceneObject parent, Vector2 position, List<(UIText, UiWord)> relabelled)
    {
        var button = Button(scene, parent, "Privacy", position, new Vector2(200, 56));
        var label = AdvertLayout.Keyed(scene, button.SceneObject, "Label", UiWord.PrivacyButton, new Vector2(0, -2), new Vector2(146, 34), 20);
        relabelled.Add((label, UiWord.PrivacyButton));
        var privacy = button.SceneObject.AddComponent<PrivacyPolicie>();
        button.OnClick.Add(privacy.OpenURLLegal);
        Notice(scene, parent, privacy);
        return button;
    }

    /// <summary>Where the page lies when no browser opened it: low on the screen, clear of the menu's buttons, catching no click.</summary>
    private static void Notice(LoadedScene scene, SceneObject parent, PrivacyPolicie privacy)
    {
        var notice = Node(scene, parent, "PrivacyNotice", new Vector2(610, 648));
        Image(scene, notice, "Panel", "Graphics/UI/Hud/panel_small", Vector2.Zero, new Vector2(860, 128));
        privacy.m_NoticeText = InkText(scene, notice, "Text", Vector2.Zero, new Vector2(740, 84), 17);
        privacy.m_Notice = TemplateKit.Notice(notice, NoticeSeconds);
    }
}
