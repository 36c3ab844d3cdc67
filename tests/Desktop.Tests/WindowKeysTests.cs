/*
 * Feeds DesktopInputSource from a fixed fake device, with no window open, and checks the snapshot
 * that Poll returns. One test covers which Enter presses reach the game, the other how the
 * cursor's y is turned over. KeyDevice holds one pressed key, one held key and a cursor position,
 * all set at creation.
 */
using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;

namespace Zeph.Desktop.Tests;

/// <summary>Alt+Enter belongs to the window (full screen): the game never reads it as Enter.</summary>
public sealed class WindowKeysTests
{
    [Theory]
    [InlineData(KeyboardKey.Enter, null, true)]
    [InlineData(KeyboardKey.KpEnter, null, true)]
    [InlineData(KeyboardKey.Enter, KeyboardKey.LeftAlt, false)]
    [InlineData(KeyboardKey.KpEnter, KeyboardKey.RightAlt, false)]
    [InlineData(KeyboardKey.Enter, KeyboardKey.LeftControl, true)]
    public void Enter_reaches_the_game_unless_alt_is_held(KeyboardKey enter, KeyboardKey? held, bool seen)
    {
        var device = new KeyDevice { Pressed = enter, Held = held };
        var source = new DesktopInputSource(device, () => 720);

        var snapshot = source.Poll();

        Assert.Equal(seen, snapshot.KeysPressed.Contains(Key.Enter));
        Assert.Equal(seen, snapshot.KeysHeld.Contains(Key.Enter));
    }

    [Fact]
    public void Positions_flip_against_the_window_s_height_now_not_the_one_it_opened_with()
    {
        var height = 720;
        var device = new KeyDevice { Mouse = new Vector2(100, 100) };
        var source = new DesktopInputSource(device, () => height);
        Assert.Equal(new Vector2(100, 620), source.Poll().PointerPosition);

        // The source was given a function and not a number, so the next Poll must use the new
        // height: 720 - 100 is 620 before and 1080 - 100 is 980 now.
        height = 1080;
        Assert.Equal(new Vector2(100, 980), source.Poll().PointerPosition);
    }

    private sealed class KeyDevice : IDesktopInputDevice
    {
        public KeyboardKey? Pressed { get; init; }

        public KeyboardKey? Held { get; init; }

        public Vector2 Mouse { get; init; }

        public Vector2 MousePosition => Mouse;

        public bool LeftButtonDown => false;

        public bool LeftButtonPressed => false;

        public int TakeLeftPresses() => 0;

        public bool ControlHeld => Held is KeyboardKey.LeftControl;

        public float Wheel => 0;

        public int TouchPointCount => 0;

        /// <summary>
        /// With a touch count of 0 no index is valid, so a call here is a mistake and fails the
        /// test.
        /// </summary>
        public (int Id, Vector2 Position) TouchPoint(int index) => throw new InvalidOperationException("no touch screen");

        public bool KeyPressed(KeyboardKey key) => key == Pressed;

        /// <summary>
        /// The pressed key also reads as down, as the KeysHeld check needs. When Pressed or Held is
        /// null it matches no key.
        /// </summary>
        public bool KeyDown(KeyboardKey key) => key == Pressed || key == Held;

        public KeyboardKey NextPressedKey() => KeyboardKey.Null;

        public int NextTypedCharacter() => 0;
    }
}
