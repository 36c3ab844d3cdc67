/*
 * Checks how DesktopTouchEmulator turns frames of mouse, Ctrl, wheel and touch screen state into
 * touches with phases. The emulator keeps state between calls to Step, so each test makes its own,
 * feeds it frames in order and compares the output with what went before. With multi-touch on, the
 * wheel or a Ctrl drag gives a two-finger pinch; otherwise the left button acts as touch 0. Real
 * touch points are tracked by their device id.
 */
using System.Numerics;
using Zeph.Engine.Input;

namespace Zeph.Engine.Tests.Input;

public sealed class DesktopTouchEmulatorTests
{
    /// <summary>
    /// Gestures start here, so it is also the centre that pinches are expected to keep.
    /// </summary>
    private static readonly Vector2 Cursor = new(640, 300);

    /// <summary>A frame of device state: cursor, left button, Ctrl, wheel.</summary>
    private static PointerDeviceFrame At(Vector2 mouse, bool down = false, bool ctrl = false, float wheel = 0) =>
        new(mouse, down, ctrl, wheel);

    /// <summary>
    /// These are frame sequences for the pinch test below. A wheel has no release, so the idle
    /// frames at the end give the emulator time to finish the pinch by itself. In the drag case
    /// Ctrl is let go while the button stays down, and the pinch must carry on until the button is
    /// released.
    /// </summary>
    public static TheoryData<string, PointerDeviceFrame[]> PinchGestures => new()
    {
        { "one wheel step away", [At(Cursor, wheel: 1), .. Idle(10)] },
        { "several wheel steps towards, the cursor wandering", [
            At(Cursor, wheel: -1), At(Cursor + new Vector2(5, 0), wheel: -2), At(Cursor + new Vector2(9, 3)),
            At(Cursor + new Vector2(20, 3), wheel: -1), .. Idle(10)] },
        { "ctrl drag up then down", [
            At(Cursor, down: true, ctrl: true), At(Cursor + new Vector2(0, 50), down: true, ctrl: true),
            At(Cursor + new Vector2(30, 200), down: true), At(Cursor + new Vector2(30, 200), down: true),
            At(Cursor + new Vector2(0, -120), down: true, ctrl: true), At(Cursor + new Vector2(0, -120)), .. Idle(3)] },
        { "wheel pinch cut short by a click", [At(Cursor, wheel: 2), At(Cursor), At(Cursor, down: true), At(Cursor, down: true), At(Cursor), .. Idle(3)] },
    };

    [Theory]
    [MemberData(nameof(PinchGestures))]
    public void Every_frame_of_an_emulated_pinch_has_exactly_two_touches_and_none_is_a_one_touch_end(
        string gesture, PointerDeviceFrame[] frames)
    {
        var emulator = new DesktopTouchEmulator();
        // ToArray runs the emulator exactly once per frame. Left lazy, each later query over the
        // output would step it again and change its state.
        var output = frames.Select(f => emulator.Step(f, multiTouchEnabled: true)).ToArray();

        // Frames without touches are dropped, so the first and last entries are the start and end
        // of the pinch. A gesture that broke off and began again would show up below as a mismatch
        // between neighbouring positions or phases.
        var pinchFrames = output.Where(o => o.Touches.Count > 0).ToArray();
        Assert.NotEmpty(pinchFrames);
        Assert.All(output, o => Assert.True(o.Touches.Count is 0 or 2, $"{gesture}: a frame had {o.Touches.Count} touches"));
        // A pinch must not look like a press or release of the pointer, or it would also act as a
        // tap.
        Assert.DoesNotContain(output, o => o.PointerDown || o.PointerUp);
        Assert.Equal(TouchPhase.Began, pinchFrames[0].Touches[0].Phase);
        Assert.Equal(TouchPhase.Ended, pinchFrames[^1].Touches[0].Phase);
        Assert.All(pinchFrames, o => Assert.Equal(o.Touches[0].Phase, o.Touches[1].Phase));

        for (var i = 1; i < pinchFrames.Length; i++)
            for (var t = 0; t < 2; t++)
            {
                // What a pinch handler reconstructs as the previous frame's fingers must be exactly them.
                var now = pinchFrames[i].Touches[t];
                // The comparison is exact, so Delta must be measured from the position last
                // reported, not from the raw cursor movement.
                Assert.Equal(pinchFrames[i - 1].Touches[t].Position, now.Position - now.Delta);
                Assert.Equal(t, now.Id);
            }
        // Centred on where the cursor was when the gesture began, however it moved afterwards.
        Assert.All(pinchFrames, o => Assert.Equal(Cursor, (o.Touches[0].Position + o.Touches[1].Position) / 2));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void The_wheel_away_spreads_the_fingers_and_towards_closes_them(float wheel, bool spreads)
    {
        var emulator = new DesktopTouchEmulator();
        emulator.Step(At(Cursor, wheel: wheel), true);
        // The wheel turn starts the pinch in the first step; its effect on the spread is read one
        // frame later, when the fingers have moved.
        var moved = emulator.Step(At(Cursor), true);

        Assert.Equal(TouchPhase.Moved, moved.Touches[0].Phase);
        var spread = Vector2.Distance(moved.Touches[0].Position, moved.Touches[1].Position);
        Assert.Equal(spreads, spread > DesktopTouchEmulator.PinchStartSpread);
        // The spread changes by a factor per wheel step, so a step of -1 divides by
        // WheelStepFactor where +1 multiplies by it.
        Assert.Equal(DesktopTouchEmulator.PinchStartSpread * MathF.Pow(DesktopTouchEmulator.WheelStepFactor, wheel), spread, 2);
    }

    [Fact]
    public void Ctrl_drag_of_one_doubling_distance_doubles_the_spread()
    {
        var emulator = new DesktopTouchEmulator();
        // The press fixes the point from which the drag is measured, so it needs a frame of its
        // own before the cursor moves.
        emulator.Step(At(Cursor, down: true, ctrl: true), true);
        var up = emulator.Step(At(Cursor + new Vector2(0, DesktopTouchEmulator.DragPixelsPerDoubling), down: true, ctrl: true), true);

        Assert.Equal(2 * DesktopTouchEmulator.PinchStartSpread, Vector2.Distance(up.Touches[0].Position, up.Touches[1].Position), 2);
    }

    [Fact]
    public void The_mouse_button_is_touch_zero_with_its_phases()
    {
        var emulator = new DesktopTouchEmulator();
        // The frames are rest, press, hold, drag, release and rest. Multi-touch is off, which
        // leaves the button as the only source of touches.
        var frames = new[]
        {
            At(Cursor), At(Cursor, down: true), At(Cursor, down: true), At(Cursor + new Vector2(4, -2), down: true),
            At(Cursor + new Vector2(6, -2)), At(Cursor + new Vector2(6, -2)),
        }.Select(f => emulator.Step(f, multiTouchEnabled: false)).ToArray();

        Assert.Empty(frames[0].Touches);
        Assert.Equal(new Touch(0, Cursor, Vector2.Zero, TouchPhase.Began), Assert.Single(frames[1].Touches));
        Assert.True(frames[1].PointerDown && frames[1].PointerHeld);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(frames[2].Touches).Phase);
        Assert.Equal(new Touch(0, Cursor + new Vector2(4, -2), new Vector2(4, -2), TouchPhase.Moved), Assert.Single(frames[3].Touches));
        // The release frame still carries movement: the cursor went from (4, -2) to (6, -2), so
        // the ended touch has a delta of (2, 0).
        Assert.Equal(new Touch(0, Cursor + new Vector2(6, -2), new Vector2(2, 0), TouchPhase.Ended), Assert.Single(frames[4].Touches));
        Assert.True(frames[4].PointerUp && !frames[4].PointerHeld);
        Assert.Empty(frames[5].Touches);
    }

    [Fact]
    public void With_multi_touch_off_the_wheel_makes_no_touches_and_ctrl_drag_is_a_plain_drag()
    {
        var emulator = new DesktopTouchEmulator();

        Assert.Empty(emulator.Step(At(Cursor, wheel: 3), false).Touches);
        // The frame after the wheel turn is checked too, because a pinch would only show its
        // movement there.
        Assert.Empty(emulator.Step(At(Cursor), false).Touches);
        var press = emulator.Step(At(Cursor, down: true, ctrl: true), false);
        Assert.Equal(TouchPhase.Began, Assert.Single(press.Touches).Phase);
    }

    [Fact]
    public void Switching_multi_touch_off_mid_pinch_cancels_it_instead_of_ending_it()
    {
        var emulator = new DesktopTouchEmulator();
        emulator.Step(At(Cursor, down: true, ctrl: true), true);
        emulator.Step(At(Cursor + new Vector2(0, 40), down: true, ctrl: true), true);

        // The setting changes while the button is still down. Canceled lets a handler drop the
        // gesture, where Ended would tell it that the pinch was completed.
        var off = emulator.Step(At(Cursor + new Vector2(0, 60), down: true, ctrl: true), false);
        // Ctrl is now up, so this frame looks like a plain press. The emulator has to remember
        // that the button belonged to the cancelled pinch until it is released.
        var stillHeld = emulator.Step(At(Cursor + new Vector2(0, 80), down: true), false);
        var released = emulator.Step(At(Cursor + new Vector2(0, 80)), false);

        Assert.All(off.Touches, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        // The button that was pinching must not turn into a tap when it is let go.
        Assert.Empty(stillHeld.Touches);
        Assert.Empty(released.Touches);
    }

    [Fact]
    public void Touch_screen_points_get_phases_by_id_from_frame_to_frame()
    {
        var emulator = new DesktopTouchEmulator();
        // The mouse is idle in these frames, so any touch in the output comes from the device
        // points. Called without arguments, it passes an empty list, meaning that no finger is on
        // the screen.
        TouchFrame Step(params DeviceTouch[] touches) => emulator.Step(new PointerDeviceFrame(Cursor, false, false, 0, touches), true);
        var a = new Vector2(100, 100);
        var b = new Vector2(300, 120);

        var first = Step(new DeviceTouch(7, a), new DeviceTouch(3, b));
        var second = Step(new DeviceTouch(7, a + new Vector2(5, 0)), new DeviceTouch(3, b));
        // Finger 7 is missing from this frame, which is how a lift is reported; the emulator must
        // still give out one Ended touch for it.
        var third = Step(new DeviceTouch(3, b));
        var last = Step();

        // The device listed 7 before 3, yet the output is ordered by id. That is why index 1 is
        // finger 7 in the delta check below.
        Assert.Equal([(3, TouchPhase.Began), (7, TouchPhase.Began)], first.Touches.Select(t => (t.Id, t.Phase)));
        Assert.Equal([(3, TouchPhase.Stationary), (7, TouchPhase.Moved)], second.Touches.Select(t => (t.Id, t.Phase)));
        Assert.Equal(new Vector2(5, 0), second.Touches[1].Delta);
        Assert.Equal([(3, TouchPhase.Stationary), (7, TouchPhase.Ended)], third.Touches.Select(t => (t.Id, t.Phase)));
        Assert.Equal([(3, TouchPhase.Ended)], last.Touches.Select(t => (t.Id, t.Phase)));
        Assert.True(first.PointerDown && last.PointerUp);
    }

    /// <summary>
    /// The cursor goes back to the start here, wherever the gesture left it.
    /// </summary>
    private static PointerDeviceFrame[] Idle(int frames) => Enumerable.Repeat(At(Cursor), frames).ToArray();
}
