namespace Zorbani.Engine.Input;

/// <summary>The keys the game reads. Escape is the back key of the phone.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F12,
    C,
    S,
    M,
    One,
    Two,
    Three,
    Four,
    Five,
    F11,
}
