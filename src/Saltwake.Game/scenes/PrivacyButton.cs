using System.Numerics;
using Saltwake.Engine;
using static Game.PanelKit;

namespace Game;

/// <summary>The privacy button, for the menus that carry it: opens the privacy page shipped with the game.</summary>
internal static class PrivacyButton
{
    /// <summary>The label joins <paramref name="relabelled"/>, the texts filled again when the language changes.</summary>
    public static UIButton Build(LoadedScene scene, SceneObject parent, Vector2 position, List<(UIText, UiWord)> relabelled)
    {
        var button = Button(scene, parent, "Privacy", position, new Vector2(200, 56));
        var label = AdvertLayout.Keyed(scene, button.SceneObject, "Label", UiWord.PrivacyButton, Vector2.Zero, new Vector2(180, 34), 20);
        relabelled.Add((label, UiWord.PrivacyButton));
        button.OnClick.Add(button.SceneObject.AddComponent<PrivacyPolicie>().OpenURLLegal);
        return button;
    }
}
