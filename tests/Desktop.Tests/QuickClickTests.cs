using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Core;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;
using Zeph.Engine.Time;

namespace Zeph.Desktop.Tests;

/// <summary>
/// The desktop input source over a scripted device: what the window library shows of the left button each frame,
/// and what the system reported. A press released before the library looked must still be one click.
/// </summary>
public sealed class QuickClickTests
{
    private const int ScreenHeight = 720;

    /// <summary>One frame as the device shows it: the button's state, whether the library saw it go down, the
    /// presses the system reported, the cursor from the top left.</summary>
    public sealed record DeviceFrame(bool Down, bool Pressed, int Reported, float X = 200, float Y = 100);

    private static DeviceFrame Up(int reported = 0, float x = 200) => new(false, false, reported, x);

    private static DeviceFrame Held(bool pressed = false, int reported = 0) => new(true, pressed, reported);

    public static TheoryData<string, DeviceFrame[], int> Scripts => new()
    {
        // A scripted click or a touchpad tap: both events between two frames, the button never seen down.
        { "press and release between two frames", [Up(), Up(reported: 1), Up(), Up(), Up()], 1 },
        { "a held press", [Up(), Held(pressed: true, reported: 1), Held(), Up(), Up()], 1 },
        // The system's press reached the game a frame before the library showed it: still one click.
        { "a press the library shows a frame late", [Up(), Up(reported: 1), Held(pressed: true), Up(), Up(), Up()], 1 },
        { "two quick clicks a few frames apart", [Up(reported: 1), Up(), Up(), Up(reported: 1), Up(), Up(), Up()], 2 },
        { "a quick click right after a held one", [Held(pressed: true, reported: 1), Up(reported: 1), Up(), Up(), Up()], 2 },
        { "nothing reported", [Up(), Held(pressed: true), Up(), Up()], 1 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_press_is_one_click_with_its_release_on_a_later_frame(string script, DeviceFrame[] frames, int clicks)
    {
        var device = new ScriptedDevice();
        var source = new DesktopInputSource(device, ScreenHeight);
        var snapshots = frames.Select(f => { device.Frame = f; return source.Poll(); }).ToArray();

        Assert.True(clicks == snapshots.Count(s => s.PointerDown), $"{script}: presses");
        Assert.True(clicks == snapshots.Count(s => s.PointerUp), $"{script}: releases");
        Assert.DoesNotContain(snapshots, s => s.PointerDown && s.PointerUp);
        var touchPhases = snapshots.SelectMany(s => s.Touches).Select(t => t.Phase).ToArray();
        Assert.Equal(clicks, touchPhases.Count(p => p == TouchPhase.Began));
        Assert.Equal(clicks, touchPhases.Count(p => p == TouchPhase.Ended));
    }

    [Fact]
    public void A_quick_click_lands_where_it_was_made_even_if_the_cursor_moves_on()
    {
        var device = new ScriptedDevice();
        var source = new DesktopInputSource(device, ScreenHeight);
        device.Frame = Up(reported: 1, x: 300);
        source.Poll();
        device.Frame = Up(x: 350);
        var press = source.Poll();
        device.Frame = Up(x: 420);
        var release = source.Poll();

        var at = new Vector2(300, ScreenHeight - 100);
        Assert.True(press.PointerDown);
        Assert.Equal(at, press.PointerPosition);
        Assert.Equal(at, press.Touches[0].Position);
        Assert.True(release.PointerUp);
        Assert.Equal(at, release.PointerPosition);
    }

    [Fact]
    public void A_quick_click_on_a_button_clicks_it_once()
    {
        var device = new ScriptedDevice();
        var source = new DesktopInputSource(device, ScreenHeight);
        var loop = new EngineLoop(new EngineServices
        {
            Screen = new VirtualScreen(1280, ScreenHeight),
            Input = source,
            Renderer = new RecordingRenderBackend(),
            WallClock = new FakeWallClock(),
            Random = new SeededRandom(1),
            Resources = new ResourceStore(Path.GetTempPath()),
        });
        source.Attach(loop.Input);
        var canvas = Ui.CreateCanvas("Canvas");
        var rect = Ui.Rect(canvas.Owner, "Play");
        // The canvas is 1920 units wide on a 1280-pixel screen: pixel (200, 100) from the top left is here.
        rect.Place(Vector2.Zero, new Vector2(300, (ScreenHeight - 100) * 1.5f), new Vector2(200, 100), new Vector2(0.5f));
        rect.Owner.Add<UiImage>(i => i.Color = ColorF.White);
        var clicks = 0;
        rect.Owner.Add<UiButton>().OnClick.Add(() => clicks++);

        foreach (var frame in new[] { Up(), Up(), Up(reported: 1), Up(), Up(), Up(), Up() })
        {
            device.Frame = frame;
            loop.Tick(1f / 60);
        }

        Assert.Equal(1, clicks);
    }

    private sealed class ScriptedDevice : IDesktopInputDevice
    {
        public DeviceFrame Frame { get; set; } = Up();

        public Vector2 MousePosition => new(Frame.X, Frame.Y);

        public bool LeftButtonDown => Frame.Down;

        public bool LeftButtonPressed => Frame.Pressed;

        public int TakeLeftPresses() => Frame.Reported;

        public bool ControlHeld => false;

        public float Wheel => 0;

        public int TouchPointCount => 0;

        public (int Id, Vector2 Position) TouchPoint(int index) => throw new InvalidOperationException("no touch screen");

        public bool KeyPressed(KeyboardKey key) => false;

        public bool KeyDown(KeyboardKey key) => false;

        public KeyboardKey NextPressedKey() => KeyboardKey.Null;

        public int NextTypedCharacter() => 0;
    }
}
