using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>
/// The privacy button: opens the privacy page shipped with the game, in the player's language. Without a browser,
/// a notice tells where the page lies, so it can be opened by hand.
/// </summary>
public sealed class PrivacyPolicie : Component
{
    public const string PageFolder = "Privacy/";

    /// <summary>The notice shown when the page could not be opened; it fades by itself.</summary>
    public SceneObject? m_Notice;
    public UIText? m_NoticeText;

    public void OpenURLLegal()
    {
        var file = PageFolder + "privacy_" + EnumNames.Name(AppData.LanguageOf(Host)) + ".html";
        var page = Host.Resources.Resolve(file);
        if (page is not null && Host.Platform.OpenLocalPage(page))
        {
            return;
        }

        Host.Log.Write(page is null ? "Privacy page not found: " + file : "No browser opened the privacy page " + page);
        Tell(page);
    }

    private void Tell(string? page)
    {
        if (m_Notice is null || m_NoticeText is null || WordingManager.Instance is not { IsReady: true } wording)
        {
            return;
        }

        m_NoticeText.Text = page is null
            ? wording.GetWord(UiWord.PrivacyMissing)
            : string.Format(CultureInfo.InvariantCulture, wording.GetWord(UiWord.PrivacyNoBrowser), page);
        // Shown again from its start, for its full time, at each press.
        m_Notice.SetActive(false);
        m_Notice.SetActive(true);
    }
}
