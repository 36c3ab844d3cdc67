/*
 * Holds the fixed table that translates Raylib's key codes into the engine's own keys; a key
 * without a row here has no translation.
 */
using Raylib_cs;
using Zeph.Engine.Input;

namespace Zeph.Engine.Desktop;

/// <summary>The keyboard keys the game reads, as Raylib names them.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Each Raylib key appears once, but an engine key may have several rows: Enter and KpEnter
    /// both give Key.Enter, Equal and KpAdd both give Key.Plus. Code that looks up by engine key
    /// must therefore consider every matching row. Rows carry no modifier state, so Equal means
    /// Plus with or without Shift.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Map =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Grave, Key.BackQuote),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.LeftControl, Key.LeftControl),
        (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Equal, Key.Plus),
        (KeyboardKey.KpAdd, Key.Plus),
        (KeyboardKey.Minus, Key.Minus),
        (KeyboardKey.KpSubtract, Key.Minus),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.P, Key.P),
    ];
}
