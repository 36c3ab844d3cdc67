using System.Numerics;
using System.Text;
using Raylib_cs;
using Zeph.Engine.Input;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Reads the mouse, keyboard and touch screen through Raylib once per frame, flips positions to the bottom-left
/// origin and lets <see cref="DesktopTouchEmulator"/> make touches of them.
/// </summary>
internal sealed class DesktopInputSource : IInputSource
{
    private static readonly HashSet<Key> _noKeys = [];

    private readonly DesktopTouchEmulator _emulator = new();
    private readonly int _screenHeight;
    private readonly StringBuilder _typed = new();
    private InputState? _state;
    private bool _followingTouchScreen;

    public DesktopInputSource(int screenHeight)
    {
        _screenHeight = screenHeight;
    }

    /// <summary>The loop's input state, whose multi-touch switch decides whether pinches are emulated.</summary>
    public void Attach(InputState state) => _state = state;

    public InputSnapshot Poll()
    {
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, _screenHeight - raw.Y);
        var wheel = Raylib.GetMouseWheelMove();
        var frame = _emulator.Step(new PointerDeviceFrame(
            mouse,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
            wheel,
            DeviceTouches()), _state?.MultiTouchEnabled ?? false);

        HashSet<Key>? pressed = null, held = null;
        foreach (var (raylibKey, key) in RaylibKeys.Map)
        {
            if (Raylib.IsKeyPressed(raylibKey))
                (pressed ??= []).Add(key);
            if (Raylib.IsKeyDown(raylibKey))
                (held ??= []).Add(key);
        }

        return new InputSnapshot
        {
            Touches = frame.Touches,
            PointerPosition = mouse,
            PointerDown = frame.PointerDown,
            PointerHeld = frame.PointerHeld,
            PointerUp = frame.PointerUp,
            Wheel = wheel,
            KeysPressed = pressed ?? _noKeys,
            KeysHeld = held ?? _noKeys,
            TypedText = TypedText(),
        };
    }

    /// <summary>Raylib's desktop backend mirrors the mouse as one touch point; only two or more are a real touch
    /// screen, which is then followed until its last finger lifts.</summary>
    private List<DeviceTouch>? DeviceTouches()
    {
        var count = Raylib.GetTouchPointCount();
        if (count < 2 && !_followingTouchScreen)
            return null;
        _followingTouchScreen = count > 0;
        var touches = new List<DeviceTouch>(count);
        for (var i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            touches.Add(new DeviceTouch(Raylib.GetTouchPointId(i), new Vector2(p.X, _screenHeight - p.Y)));
        }
        return touches;
    }

    private string TypedText()
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                _typed.Append(char.ConvertFromUtf32(c));
        return _typed.Length == 0 ? "" : _typed.ToString();
    }
}
