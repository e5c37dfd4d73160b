using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

/// <summary>The planks of the panels that end an island or a voyage, as they are drawn on the real game scene.</summary>
[Collection(GamePlay.Collection)]
public sealed class ChoicePanelLookTests
{
    // The plank's nails sit 20 of its 240 units in from each end, 4.5 units round.
    private const float NailCentre = 20f / 240f;
    private const float NailRadius = 4.5f / 240f;

    [Theory]
    [InlineData("EN", "ChoicePanel")]
    [InlineData("FR", "ChoicePanel")]
    [InlineData("POR", "ChoicePanel")]
    [InlineData("ES", "ChoicePanel")]
    [InlineData("EN", "GameOverPanel")]
    [InlineData("FR", "GameOverPanel")]
    [InlineData("POR", "GameOverPanel")]
    [InlineData("ES", "GameOverPanel")]
    public void The_words_on_the_panels_planks_stay_between_their_nails(string language, string panelName)
    {
        using var play = new GamePlay(prefs: p => p.SetString(global::Game.AppData.LanguageKey, language));
        var face = Typeface.Load(play.Engine.Resources, play.Engine.Log);
        var panel = panelName == "ChoicePanel" ? play.Treasure.m_ChoicePanel! : play.Hud.m_GameOverPanel!;
        panel.SetActive(true);
        // The advert's planks show only when they are offered: after a voyage that left a relic, before a revive.
        foreach (var offer in (string[])["ReplayAd", "ReviveButton"])
        {
            play.Scene.FindByName(offer)?.SetActive(true);
        }

        play.Frames(2);
        foreach (var button in panel.GetComponentsInChildren<UIButton>(includeInactive: true))
        {
            if (button.NormalSprite != play.Engine.Resources.Sprite(global::Game.PanelKit.Hud + "button"))
            {
                continue;
            }

            var width = button.Size.X;
            var clear = (width / 2f) - (width * (NailCentre + NailRadius));
            foreach (var label in button.SceneObject.GetComponentsInChildren<UIText>(includeInactive: true))
            {
                var fit = TextFit.Fit(face, label.Text, label.Weight, label.FontSize, label.Size, label.Wrap);
                var offset = label.SceneObject.LocalPosition.X;
                var half = fit.Lines.Max(l => l.Width) / 2f;
                Assert.True(offset - half >= -clear && offset + half <= clear,
                    $"{button.SceneObject.Name} \"{label.Text}\" spans {offset - half} to {offset + half}, the nails leave {-clear} to {clear}");
            }
        }
    }
}
