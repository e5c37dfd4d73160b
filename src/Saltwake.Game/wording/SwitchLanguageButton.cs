using Game;
using Saltwake.Engine;

namespace Interfaces.Wording;

/// <summary>The language button: makes its language the one in use, remembered across launches.</summary>
public sealed class SwitchLanguageButton : Component
{
    public Language m_Language;

    /// <summary>Bound to the button. Nothing happens when its language is already in use.</summary>
    public void SwitchLanguage()
    {
        // In the game scene the run controller holds the choice; its setter remembers it and reloads the texts.
        if (GameManager.Instance.Exists() && ReferenceEquals(GameManager.Instance.Host, Host))
        {
            if (GameManager.Instance.Language != m_Language)
            {
                GameManager.Instance.Language = m_Language;
            }

            return;
        }

        if (AppData.LanguageOf(Host) == m_Language)
        {
            return;
        }

        AppData.ChooseLanguage(Host, m_Language);
        if (WordingManager.Instance.Exists())
        {
            WordingManager.Instance.Init();
        }
    }
}
