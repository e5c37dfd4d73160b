using Game;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.App;

/// <summary>
/// Keeps the window as the player set it: full screen follows the stored setting (the options switch or F11), and
/// the size of the window, when not full screen, is remembered for the next launch.
/// </summary>
public sealed class WindowSettings(PreferenceStore prefs)
{
    public void Update(InputState input)
    {
        if (input.GetKeyDown(Key.F11))
        {
            PlayerSettings.SetFullScreen(prefs, !PlayerSettings.FullScreen(prefs));
        }

        if (PlayerSettings.FullScreen(prefs) != Raylib.IsWindowFullscreen())
        {
            Toggle();
            return;
        }

        if (!Raylib.IsWindowFullscreen() && Raylib.IsWindowResized())
        {
            PlayerSettings.SetWindowSize(prefs, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Full screen at the monitor's size; back in a window at the size remembered.</summary>
    private void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            var (width, height) = PlayerSettings.WindowSize(prefs) ?? ((int)Letterbox.Canvas.X, (int)Letterbox.Canvas.Y);
            Raylib.SetWindowSize(width, height);
            return;
        }

        PlayerSettings.SetWindowSize(prefs, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
