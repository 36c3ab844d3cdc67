using System.Numerics;
using Raylib_cs;

namespace Zeph.Engine.Desktop;

/// <summary>What the desktop input source reads from the mouse, keyboard and touch screen each frame; positions in
/// window pixels from the top left.</summary>
internal interface IDesktopInputDevice
{
    Vector2 MousePosition { get; }

    /// <summary>The left button's state as the window library last saw it.</summary>
    bool LeftButtonDown { get; }

    /// <summary>True when the window library saw the left button go down since the last frame.</summary>
    bool LeftButtonPressed { get; }

    /// <summary>Every left-button press over the window the system reported since the last call, including those
    /// released again before the window library looked; 0 where the system cannot tell.</summary>
    int TakeLeftPresses();

    bool ControlHeld { get; }

    float Wheel { get; }

    int TouchPointCount { get; }

    (int Id, Vector2 Position) TouchPoint(int index);

    bool KeyPressed(KeyboardKey key);

    bool KeyDown(KeyboardKey key);

    /// <summary>The next key the system reported going down since the last frame, in order, including those
    /// released again before the window library looked; <see cref="KeyboardKey.Null"/> when there is none.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>The next typed character, 0 when there is none.</summary>
    int NextTypedCharacter();
}
