using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;

namespace Zeph.Desktop.Tests;

/// <summary>
/// The desktop input source over a scripted keyboard: what the window library shows of each key after a frame's
/// events, and the queue of presses it kept. A key pressed and released before the library looked must still be
/// one press.
/// </summary>
public sealed class QuickKeyTests
{
    /// <summary>One frame of the keyboard: keys the library saw go down, keys down now, the queued presses.</summary>
    public sealed record KeyFrame(KeyboardKey[] Pressed, KeyboardKey[] Down, KeyboardKey[] Queued);

    private static readonly KeyboardKey[] _none = [];

    private static KeyFrame Idle() => new(_none, _none, _none);

    private static KeyFrame Tap(params KeyboardKey[] keys) => new(_none, _none, keys);

    private static KeyFrame PressShown(KeyboardKey key) => new([key], [key], [key]);

    private static KeyFrame HeldOn(KeyboardKey key) => new(_none, [key], _none);

    public static TheoryData<string, KeyFrame[], Key, int> Scripts => new()
    {
        // xdotool's `key Return`: down and up between two frames, never seen down.
        { "Enter pressed and released between two frames", [Idle(), Tap(KeyboardKey.Enter), Idle()], Key.Enter, 1 },
        { "a held Enter", [Idle(), PressShown(KeyboardKey.Enter), HeldOn(KeyboardKey.Enter), Idle()], Key.Enter, 1 },
        { "two quick Escapes two frames apart", [Tap(KeyboardKey.Escape), Idle(), Tap(KeyboardKey.Escape)], Key.Escape, 2 },
        // Held, then released and pressed again within one frame: the library sees it down throughout.
        { "a held key tapped again", [PressShown(KeyboardKey.Space), new(_none, [KeyboardKey.Space], [KeyboardKey.Space])], Key.Space, 2 },
        { "a quick tap of another key leaves Enter alone", [Tap(KeyboardKey.P), Idle()], Key.Enter, 0 },
        { "a quick Alt+Enter is the window's, not the game's", [Tap(KeyboardKey.LeftAlt, KeyboardKey.Enter), Idle()], Key.Enter, 0 },
        { "Enter tapped while Alt is held", [new(_none, [KeyboardKey.RightAlt], [KeyboardKey.Enter])], Key.Enter, 0 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_key_press_is_seen_once_even_when_released_before_the_frame(string script, KeyFrame[] frames, Key key, int presses)
    {
        var device = new KeyboardDevice();
        var source = new DesktopInputSource(device, () => 720);

        var seen = frames.Count(f => { device.Frame = f; return source.Poll().KeysPressed.Contains(key); });

        Assert.True(presses == seen, $"{script}: {seen} presses of {key}");
    }

    [Fact]
    public void A_quick_tap_is_pressed_but_not_held_and_gone_by_the_next_frame()
    {
        var device = new KeyboardDevice { Frame = Tap(KeyboardKey.H) };
        var source = new DesktopInputSource(device, () => 720);

        var tapped = source.Poll();
        device.Frame = Idle();
        var after = source.Poll();

        Assert.Contains(Key.H, tapped.KeysPressed);
        Assert.DoesNotContain(Key.H, tapped.KeysHeld);
        Assert.DoesNotContain(Key.H, after.KeysPressed);
    }

    private sealed class KeyboardDevice : IDesktopInputDevice
    {
        private readonly Queue<KeyboardKey> _queue = new();
        private KeyFrame _frame = Idle();

        public KeyFrame Frame
        {
            get => _frame;
            set
            {
                _frame = value;
                _queue.Clear();
                foreach (var k in value.Queued)
                    _queue.Enqueue(k);
            }
        }

        public Vector2 MousePosition => new(10, 10);

        public bool LeftButtonDown => false;

        public bool LeftButtonPressed => false;

        public int TakeLeftPresses() => 0;

        public bool ControlHeld => false;

        public float Wheel => 0;

        public int TouchPointCount => 0;

        public (int Id, Vector2 Position) TouchPoint(int index) => throw new InvalidOperationException("no touch screen");

        public bool KeyPressed(KeyboardKey key) => _frame.Pressed.Contains(key);

        public bool KeyDown(KeyboardKey key) => _frame.Down.Contains(key);

        public KeyboardKey NextPressedKey() => _queue.TryDequeue(out var k) ? k : KeyboardKey.Null;

        public int NextTypedCharacter() => 0;
    }
}
