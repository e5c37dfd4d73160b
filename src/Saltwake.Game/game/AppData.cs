using Saltwake.Engine;

namespace Game;

/// <summary>The settings kept while the application runs: music, sound effects and the language in use.</summary>
public sealed class AppData : Component
{
    /// <summary>Preference key of the language chosen with the language button, stored as its name.</summary>
    public const string LanguageKey = "Language";

    public static AppData? Instance;

    /// <summary>The figures of the run won last, for the victory scene.</summary>
    public RunSummary? m_LastRun;

    public bool m_IsSound;
    public bool m_IsFxSound;

    /// <summary>The language chosen with the language button while the application runs.</summary>
    public Language m_Language;

    private bool m_IsLanguageChosen;

    public bool IsSound { get => m_IsSound; set => m_IsSound = value; }

    public bool IsFxSound { get => m_IsFxSound; set => m_IsFxSound = value; }

    /// <summary>Derived each time it is asked (<see cref="LanguageOf"/>); setting it chooses and remembers it.</summary>
    public Language Language
    {
        get => LanguageOf(Host);
        set => ChooseLanguage(Host, value);
    }

    /// <summary>
    /// The language in use: one chosen with the button since the application started; else a device language
    /// that is exactly a <see cref="Language"/> name (how the front end passes --lang); else the choice remembered
    /// under <see cref="LanguageKey"/>; else the one the device's culture selects.
    /// </summary>
    public static Language LanguageOf(EngineHost host)
    {
        if (Live(host) is { m_IsLanguageChosen: true } settings)
        {
            return settings.m_Language;
        }

        var device = host.Platform.DeviceLanguage;
        if (EnumNames.TryParse<Language>(device, out var explicitChoice))
        {
            return explicitChoice;
        }

        return EnumNames.TryParse<Language>(host.Prefs.GetString(LanguageKey), out var remembered)
            ? remembered
            : DeviceLanguage.ToLanguage(device);
    }

    /// <summary>Makes <paramref name="language"/> the one in use and remembers it for later launches.</summary>
    public static void ChooseLanguage(EngineHost host, Language language)
    {
        host.Prefs.SetString(LanguageKey, EnumNames.Name(language));
        if (Live(host) is { } settings)
        {
            settings.m_Language = language;
            settings.m_IsLanguageChosen = true;
        }
    }

    protected override void Awake() => SingleInstance.KeepFirst(ref Instance, this);

    // A copy left by another host (an earlier test) is no settings object of this one.
    private static AppData? Live(EngineHost host) =>
        Instance.Exists() && ReferenceEquals(Instance.SceneObject.Scene?.Host, host) ? Instance : null;
}
