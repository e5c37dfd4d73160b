using Game;
using Saltwake.Engine;

/// <summary>The privacy button: opens the privacy page shipped with the game, in the player's language.</summary>
public sealed class PrivacyPolicie : Component
{
    public const string PageFolder = "Privacy/";

    public void OpenURLLegal()
    {
        var language = EnumNames.Name(AppData.LanguageOf(Host));
        var page = Host.Resources.Resolve(PageFolder + "privacy_" + language + ".html");
        if (page is null || !Host.Platform.OpenLocalPage(page))
        {
            Host.Log.Write("Privacy page not found: " + PageFolder + "privacy_" + language + ".html");
        }
    }
}
