/*
 * Translates the window library's key codes into engine keys through one table. InputPump passes
 * each key press it takes from the window's queue to Of and queues the result, so a key without a
 * pair here never reaches the engine's input.
 */
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.App;

/// <summary>The keyboard keys the game listens to, each with the window's key that presses it.</summary>
public static class KeyMap
{
    /// <summary>
    /// WindowSettings toggles full screen on the engine's F11, so it depends on that pair being
    /// listed.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs =
    [
        (Key.R, KeyboardKey.R),
        (Key.P, KeyboardKey.P),
        (Key.M, KeyboardKey.M),
        (Key.L, KeyboardKey.L),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Tab, KeyboardKey.Tab),
        (Key.F11, KeyboardKey.F11),
        (Key.One, KeyboardKey.One),
        (Key.Two, KeyboardKey.Two),
        (Key.Three, KeyboardKey.Three),
        (Key.Four, KeyboardKey.Four),
        (Key.Q, KeyboardKey.Q),
        (Key.I, KeyboardKey.I),
        (Key.Zero, KeyboardKey.Zero),
        (Key.Five, KeyboardKey.Five),
        (Key.Six, KeyboardKey.Six),
        (Key.Seven, KeyboardKey.Seven),
        (Key.Eight, KeyboardKey.Eight),
        (Key.Nine, KeyboardKey.Nine),
        (Key.Backspace, KeyboardKey.Backspace),
    ];

    /// <summary>The game's key a window key presses, if the game listens to it.</summary>
    public static Key? Of(KeyboardKey raylibKey)
    {
        // A linear search in table order: if a window key were listed twice, the first pair would
        // win.
        foreach (var (key, raylib) in Pairs)
        {
            if (raylib == raylibKey)
            {
                return key;
            }
        }

        // Null, rather than a default Key, lets the caller tell an unlisted key from a real one
        // and drop it.
        return null;
    }
}
