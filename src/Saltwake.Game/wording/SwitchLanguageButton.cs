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
