namespace Saltwake.Engine;

/// <summary>Facts about the device the game runs on, and the one way out to the browser.</summary>
public sealed class PlatformInfo
{
    public required string DataFolder { get; init; }

    /// <summary>The device's interface language as a culture name ("fr-FR", "pt_BR.UTF-8", "en").</summary>
    public string DeviceLanguage { get; set; } = "en";

    /// <summary>Asks the operating system whether any interface is up with a route; never a connection attempt.</summary>
    public Func<bool> NetworkReachability { get; set; } = () => false;

    public bool IsNetworkReachable
    {
        get => NetworkReachability();
        set => NetworkReachability = () => value;
    }

    /// <summary>The interstitial advertising client; none until the game or a front end installs one.</summary>
    public IInterstitialClient? Interstitials { get; set; }

    /// <summary>The rewarded-video advertising service; none until the game or a front end installs one.</summary>
    public IRewardedVideoService? RewardedVideos { get; set; }

    public string PackageIdentifier { get; init; } = "com.saltwake.game";

    /// <summary>
    /// Opens an address in the browser, false when no browser could be started; the front end supplies it,
    /// headless it only records.
    /// </summary>
    public Func<Uri, bool>? UrlOpener { get; set; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Puts text on the system clipboard; the front end supplies it, headless it only records.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>Reads text from the system clipboard; null when there is none, or no clipboard.</summary>
    public Func<string?>? ClipboardReader { get; set; }

    /// <summary>The last text copied, kept so a headless host can tell.</summary>
    public string? CopiedText { get; private set; }

    public void CopyText(string text)
    {
        CopiedText = text;
        ClipboardWriter?.Invoke(text);
    }

    /// <summary>The clipboard's text, or the last text copied where there is no clipboard.</summary>
    public string? PasteText() => ClipboardReader is { } read ? read() : CopiedText;

    /// <summary>Frees what the front end holds for screens that are gone; the front end supplies it, headless it does nothing.</summary>
    public Action? MemoryTidier { get; set; }

    /// <summary>Called where a pause cannot be seen (the screen dark between islands), after the island left is cleared.</summary>
    public void TidyMemory() => MemoryTidier?.Invoke();

    /// <summary>Set by the quit button; the front end closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens http(s) addresses only, so a stored value can never run a program; false when not opened.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return false;
        }

        return Open(uri);
    }

    /// <summary>Opens a page shipped with the game (an existing file) in the browser; false when it is not there or no browser started.</summary>
    public bool OpenLocalPage(string file)
    {
        if (!Path.IsPathFullyQualified(file) || !File.Exists(file))
        {
            return false;
        }

        return Open(new Uri(file));
    }

    private bool Open(Uri uri)
    {
        OpenedUrls.Add(uri);
        return UrlOpener?.Invoke(uri) ?? true;
    }
}
