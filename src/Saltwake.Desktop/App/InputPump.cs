using System.Numerics;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.App;

/// <summary>Turns the mouse into the pointer (press, moves while held, release) and key presses into engine keys.</summary>
public sealed class InputPump
{
    private Vector2 m_Last;

    public void Pump(InputState input, Letterbox letterbox)
    {
        var pointer = letterbox.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePress(pointer);
        }
        else if (pointer != m_Last)
        {
            input.QueueMove(pointer);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueueRelease(pointer);
        }

        m_Last = pointer;
        // The window's queue of presses, not the key states: a key pressed and let go between two frames still counts.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyMap.Of((KeyboardKey)pressed) is { } key)
            {
                input.QueueKey(key);
            }
        }
    }
}
