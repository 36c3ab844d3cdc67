using System.Numerics;
using Raylib_cs;

namespace Zeph.Engine.Desktop;

/// <summary>The window's devices through Raylib, with the X server's own count of presses where there is one.</summary>
internal sealed class RaylibInputDevice : IDesktopInputDevice, IDisposable
{
    private readonly X11PressWatch? _presses = X11PressWatch.TryOpen();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool LeftButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool LeftButtonPressed => Raylib.IsMouseButtonPressed(MouseButton.Left);

    public int TakeLeftPresses()
    {
        var presses = _presses?.TakeLeftPresses() ?? 0;
        // The server reports presses anywhere on the screen; only those with the cursor over the window count.
        return Raylib.IsCursorOnScreen() ? presses : 0;
    }

    public bool ControlHeld => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    public float Wheel => Raylib.GetMouseWheelMove();

    public int TouchPointCount => Raylib.GetTouchPointCount();

    public (int Id, Vector2 Position) TouchPoint(int index) => (Raylib.GetTouchPointId(index), Raylib.GetTouchPosition(index));

    public bool KeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextTypedCharacter() => Raylib.GetCharPressed();

    public void Dispose() => _presses?.Dispose();
}
