namespace Saltwake.Engine;

/// <summary>The keyboard keys the game listens to.</summary>
public enum Key
{
    R,
    P,
    M,
    L,
    Escape,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    Tab,
    F11,
    One,
    Two,
    Three,
    Four,
    Q,
    I,
    Zero,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Backspace,
}
