/*
 * Presses a language button in the loaded game scene and checks the controller's language, the
 * saved preference and the texts. The button is created by the test and called directly, first
 * with the current language and then with another.
 */
using Game;
using Interfaces.Wording;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>The language button in the game scene goes through the run controller.</summary>
[Collection(GamePlay.Collection)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 4);

    public void Dispose()
    {
        m_Host.Dispose();
    }

    [Fact]
    public void Pressing_another_language_reloads_the_texts_and_is_remembered_while_the_same_one_does_nothing()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step(2);
        // Kept as a plain string before the switch, to compare with the reloaded text.
        var english = WordingManager.Instance!.GetWord(WordingId.GoToShop);
        var button = m_Host.Scene.Create("LanguageButton").AddComponent<SwitchLanguageButton>();

        button.m_Language = Language.EN;
        button.SwitchLanguage();
        // English is already active, so the press must return before it writes the preference.
        Assert.False(m_Host.Engine.Prefs.HasKey(AppData.LanguageKey));

        button.m_Language = Language.FR;
        button.SwitchLanguage();

        Assert.Equal(Language.FR, GameManager.Instance!.Language);
        Assert.Equal("FR", m_Host.Engine.Prefs.GetString(AppData.LanguageKey));
        Assert.NotEqual(english, WordingManager.Instance.GetWord(WordingId.GoToShop));
        // A missing translation could also differ from the English word, so the text must not be
        // empty either.
        Assert.NotEmpty(WordingManager.Instance.GetWord(WordingId.GoToShop));
    }
}
