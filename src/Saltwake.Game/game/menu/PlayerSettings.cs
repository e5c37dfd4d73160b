using Saltwake.Engine;

namespace Game;

/// <summary>
/// The desktop settings kept in the preference store beside the music and effects switches: full screen, the
/// window's size, screen shake and game speed. The window reads the first two; the host's clock and cameras take
/// the others through <see cref="Apply"/>.
/// </summary>
public static class PlayerSettings
{
    public const string FullScreenKey = "FullScreen";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string ScreenShakeKey = "ScreenShake";
    public const string GameSpeedKey = "GameSpeed";

    /// <summary>How fast the game's time runs at each game speed: normal, fast, fastest.</summary>
    public static readonly float[] Paces = [1f, 1.5f, 2f];

    public static bool FullScreen(PreferenceStore prefs) => prefs.GetInt(FullScreenKey) == 1;

    public static void SetFullScreen(PreferenceStore prefs, bool on) => prefs.SetInt(FullScreenKey, on ? 1 : 0);

    /// <summary>Shake is on unless switched off.</summary>
    public static bool ScreenShake(PreferenceStore prefs) => !prefs.HasKey(ScreenShakeKey) || prefs.GetInt(ScreenShakeKey) == 1;

    /// <summary>The game speed, 0 (normal) to 2 (fastest); a stored value out of range reads as normal.</summary>
    public static int GameSpeed(PreferenceStore prefs) =>
        prefs.GetInt(GameSpeedKey) is var speed && speed >= 0 && speed < Paces.Length ? speed : 0;

    public static void SetScreenShake(EngineHost host, bool on)
    {
        host.Prefs.SetInt(ScreenShakeKey, on ? 1 : 0);
        Apply(host);
    }

    public static void SetGameSpeed(EngineHost host, int speed)
    {
        host.Prefs.SetInt(GameSpeedKey, ((speed % Paces.Length) + Paces.Length) % Paces.Length);
        Apply(host);
    }

    /// <summary>Puts the stored pace and shake into the host.</summary>
    public static void Apply(EngineHost host)
    {
        host.Time.Pace = Paces[GameSpeed(host.Prefs)];
        host.Cameras.ShakeEnabled = ScreenShake(host.Prefs);
    }

    /// <summary>The window size remembered from the last launch, if a sensible one was stored.</summary>
    public static (int Width, int Height)? WindowSize(PreferenceStore prefs)
    {
        var width = prefs.GetInt(WindowWidthKey);
        var height = prefs.GetInt(WindowHeightKey);
        return width is >= 320 and <= 16384 && height is >= 180 and <= 16384 ? (width, height) : null;
    }

    public static void SetWindowSize(PreferenceStore prefs, int width, int height)
    {
        if (prefs.GetInt(WindowWidthKey) != width || prefs.GetInt(WindowHeightKey) != height)
        {
            prefs.SetInt(WindowWidthKey, width);
            prefs.SetInt(WindowHeightKey, height);
        }
    }
}
