namespace Zeph.Engine.Input;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    BackQuote,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    F1,
    F2,
    F3,
    F12,

    /// <summary>The + key, on the main keyboard (= with or without shift) or the keypad.</summary>
    Plus,

    /// <summary>The − key, on the main keyboard or the keypad.</summary>
    Minus,

    // Letter keys the game binds: the bulb, the darts, the pause.
    H,
    D,
    P,
}
