using System.Numerics;
using System.Text;
using Raylib_cs;
using Zeph.Engine.Input;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Reads the mouse, keyboard and touch screen once per frame, flips positions to the bottom-left origin and lets
/// <see cref="DesktopTouchEmulator"/> make touches of them. A press the window library never showed (pressed and
/// released between two frames) is handed on as a quick click at the position where it was first seen; a key
/// pressed and released between two frames still counts as pressed in the frame that follows.
/// </summary>
internal sealed class DesktopInputSource : IInputSource
{
    private static readonly HashSet<Key> _noKeys = [];

    private readonly IDesktopInputDevice _device;
    private readonly DesktopTouchEmulator _emulator = new();
    private readonly Func<int> _screenHeight;
    private readonly StringBuilder _typed = new();
    private readonly HashSet<KeyboardKey> _queuedKeys = [];
    private InputState? _state;
    private bool _followingTouchScreen;

    // Presses the system reported that the window library has not shown yet. One it has not shown by the next
    // frame never will be: it was released before the library looked.
    private int _unshownPresses;
    private Vector2 _unshownPressPosition;

    public DesktopInputSource(IDesktopInputDevice device, int screenHeight)
        : this(device, () => screenHeight)
    {
    }

    /// <param name="screenHeight">The window's height now: positions flip against it, so a resized window reads
    /// right from its first frame.</param>
    public DesktopInputSource(IDesktopInputDevice device, Func<int> screenHeight)
    {
        _device = device;
        _screenHeight = screenHeight;
    }

    /// <summary>The loop's input state, whose multi-touch switch decides whether pinches are emulated.</summary>
    public void Attach(InputState state) => _state = state;

    public InputSnapshot Poll()
    {
        var raw = _device.MousePosition;
        var height = _screenHeight();
        var mouse = new Vector2(raw.X, height - raw.Y);
        var wheel = _device.Wheel;
        var (quickClicks, quickPosition) = QuickClicks(mouse);
        var frame = _emulator.Step(new PointerDeviceFrame(
            mouse,
            _device.LeftButtonDown,
            _device.ControlHeld,
            wheel,
            DeviceTouches(height),
            quickClicks,
            quickPosition), _state?.MultiTouchEnabled ?? false, _state?.WheelPinchEmulated ?? true);

        // The window library keeps only each key's state after a frame's events: a key pressed and released
        // between two frames (a quick tap, a scripted key) shows only in its queue of presses.
        _queuedKeys.Clear();
        for (var k = _device.NextPressedKey(); k != KeyboardKey.Null; k = _device.NextPressedKey())
            _queuedKeys.Add(k);

        // Alt+Enter is the window's full-screen key: the game never sees it as Enter.
        var alt = Down(KeyboardKey.LeftAlt) || Down(KeyboardKey.RightAlt);
        HashSet<Key>? pressed = null, held = null;
        foreach (var (raylibKey, key) in RaylibKeys.Map)
        {
            if (alt && key == Key.Enter)
                continue;
            if (_device.KeyPressed(raylibKey) || _queuedKeys.Contains(raylibKey))
                (pressed ??= []).Add(key);
            if (_device.KeyDown(raylibKey))
                (held ??= []).Add(key);
        }

        return new InputSnapshot
        {
            Touches = frame.Touches,
            // A quick click is pressed and released where it was first seen, whatever the cursor did since.
            PointerPosition = (frame.PointerDown || frame.PointerUp) && frame.Touches.Count > 0 ? frame.Touches[0].Position : mouse,
            PointerDown = frame.PointerDown,
            PointerHeld = frame.PointerHeld,
            PointerUp = frame.PointerUp,
            Wheel = wheel,
            KeysPressed = pressed ?? _noKeys,
            KeysHeld = held ?? _noKeys,
            TypedText = TypedText(),
        };
    }

    private bool Down(KeyboardKey key) => _device.KeyDown(key) || _queuedKeys.Contains(key);

    /// <summary>Matches the system's presses against those the window library showed, oldest first, and returns
    /// the ones it never will.</summary>
    private (int Count, Vector2 Position) QuickClicks(Vector2 mouse)
    {
        var shown = _device.LeftButtonPressed ? 1 : 0;
        var reported = _device.TakeLeftPresses();

        var shownOfOlder = Math.Min(_unshownPresses, shown);
        var lost = _unshownPresses - shownOfOlder;
        var lostPosition = _unshownPressPosition;

        _unshownPresses = Math.Max(0, reported - (shown - shownOfOlder));
        if (_unshownPresses > 0)
            _unshownPressPosition = mouse;
        return (lost, lostPosition);
    }

    /// <summary>Raylib's desktop backend mirrors the mouse as one touch point; only two or more are a real touch
    /// screen, which is then followed until its last finger lifts.</summary>
    private List<DeviceTouch>? DeviceTouches(int height)
    {
        var count = _device.TouchPointCount;
        if (count < 2 && !_followingTouchScreen)
            return null;
        _followingTouchScreen = count > 0;
        var touches = new List<DeviceTouch>(count);
        for (var i = 0; i < count; i++)
        {
            var (id, p) = _device.TouchPoint(i);
            touches.Add(new DeviceTouch(id, new Vector2(p.X, height - p.Y)));
        }
        return touches;
    }

    private string TypedText()
    {
        _typed.Clear();
        for (var c = _device.NextTypedCharacter(); c != 0; c = _device.NextTypedCharacter())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                _typed.Append(char.ConvertFromUtf32(c));
        return _typed.Length == 0 ? "" : _typed.ToString();
    }
}
