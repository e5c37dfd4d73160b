/*
 * Covers when a TextTranslate component writes its words and when it removes itself, on small
 * scenes built by WordingScene. Host.Step advances the frames, so the place of each assertion
 * between steps is part of what is tested.
 */
using Game;
using Interfaces.Wording;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Wording;

[Collection(GamePlay.Collection)]
public sealed class TextTranslateTests
{
    [Fact]
    public void A_static_text_is_set_once_at_the_first_frame_after_loading_and_kept_through_a_reload()
    {
        using var scene = new WordingScene(addObjects: s =>
        {
            var title = s.Create("Title");
            title.AddComponent<UIText>().Text = "set on the scene";
            title.AddComponent<TextTranslate>().m_Id = WordingId.GameOverTitle;
            // Has no UIText beside it, so the component must cope with having nothing to write and
            // still go away.
            s.Create("Bare").AddComponent<TextTranslate>();
            s.Create("French").AddComponent<SwitchLanguageButton>().m_Language = Language.FR;
        });
        var title = scene.Host.Scene.FindByName("Title")!;
        Assert.Equal("set on the scene", title.GetComponent<UIText>()!.Text);

        scene.Host.Step(2);

        Assert.Equal("Shipwrecked!", title.GetComponent<UIText>()!.Text);
        Assert.Null(title.GetComponent<TextTranslate>());
        Assert.Null(scene.Host.Scene.FindByName("Bare")!.GetComponent<TextTranslate>());

        // The component is gone by now, so nothing is left to rewrite the title in French.
        scene.Host.Scene.FindByName("French")!.GetComponent<SwitchLanguageButton>()!.SwitchLanguage();
        scene.Host.Step();
        Assert.Equal("Shipwrecked!", title.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void A_text_first_shown_in_the_middle_of_a_frame_carries_its_words_before_it_is_drawn()
    {
        using var scene = new WordingScene(addObjects: s =>
        {
            var later = s.Create("Later");
            later.AddComponent<UIText>();
            later.AddComponent<TextTranslate>().m_Id = WordingId.GameOverTitle;
            later.SetActive(false);
        });
        scene.Host.Step(2);
        var later = scene.Host.Scene.FindByName("Later")!;

        later.SetActive(true);

        // Asserted before any further step: activation itself must have written the words, while
        // the removal may wait for the next frame.
        Assert.Equal("Shipwrecked!", later.GetComponent<UIText>()!.Text);
        scene.Host.Step();
        Assert.Null(later.GetComponent<TextTranslate>());
    }
}
