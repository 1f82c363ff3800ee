namespace Skystep.Engine;

/// <summary>The keys the game and the window react to.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Space,
    Enter,
    Escape,
    Backspace,
    LeftAlt,
    RightAlt,
    F11,
    F12,
}
