using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

/// <summary>The choice panel after an island, as it is drawn on the real game scene.</summary>
[Collection(GamePlay.Collection)]
public sealed class ChoicePanelLookTests
{
    // The plank's nails sit 20 of its 240 units in from each end, 4.5 units round.
    private const float NailCentre = 20f / 240f;
    private const float NailRadius = 4.5f / 240f;

    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    [InlineData("POR")]
    [InlineData("ES")]
    public void The_words_on_the_panels_planks_stay_between_their_nails(string language)
    {
        using var play = new GamePlay(prefs: p => p.SetString(global::Game.AppData.LanguageKey, language));
        var face = Typeface.Load(play.Engine.Resources, play.Engine.Log);
        var panel = play.Treasure.m_ChoicePanel!;
        panel.SetActive(true);
        // The advert's plank shows only after a voyage that left a relic to take back.
        play.Scene.FindByName("ReplayAd")!.SetActive(true);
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
