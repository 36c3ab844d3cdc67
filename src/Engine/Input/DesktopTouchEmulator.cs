using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>
/// Turns a mouse (and a touch screen, where there is one) into touches. The left button is touch 0. While
/// multi-touch is on, the wheel and Ctrl+drag are an exact two-finger pinch centred where the cursor was when the
/// gesture began: every frame of the gesture has exactly two touches, from Began through Moved or Stationary to
/// Ended, so a pinch never looks like a one-finger tap. A quick click the button's state never showed is played
/// as a press in one frame and its release in the next, both where it was made.
/// </summary>
public sealed class DesktopTouchEmulator
{
    /// <summary>The distance between the two fingers when an emulated pinch begins, in pixels.</summary>
    public const float PinchStartSpread = 300f;

    /// <summary>One wheel step multiplies the spread by this; away from the player spreads (zooms in).</summary>
    public const float WheelStepFactor = 1.1f;

    /// <summary>Ctrl+drag: this many pixels up doubles the spread, as many down halves it.</summary>
    public const float DragPixelsPerDoubling = 200f;

    /// <summary>A wheel pinch ends after this many frames without wheel movement.</summary>
    public const int WheelIdleFramesToEnd = 6;

    public const float MinSpread = 40f;

    public const float MaxSpread = 4000f;

    private enum Mode
    {
        Idle,
        Mouse,
        WheelPinch,
        DragPinch,
        Device,
        QuickClick,
    }

    private readonly Dictionary<int, Vector2> _deviceTouches = [];
    private Mode _mode;
    private Vector2 _lastMouse;
    private Vector2 _centre;
    private float _spread;
    private float _pendingWheel;
    private int _idleFrames;
    private bool _waitForRelease;
    private bool _quickClickQueued;
    private Vector2 _quickClickPosition;

    public bool IsPinching => _mode is Mode.WheelPinch or Mode.DragPinch;

    public TouchFrame Step(PointerDeviceFrame device, bool multiTouchEnabled, bool wheelPinches = true)
    {
        var previousMouse = _lastMouse;
        _lastMouse = device.Mouse;
        if (!device.LeftButtonDown)
            _waitForRelease = false;
        if (device.QuickClicks > 0 && !_quickClickQueued)
        {
            // Several in one frame are one click: nothing the game does tells a double click from a single one.
            _quickClickQueued = true;
            _quickClickPosition = device.QuickClickPosition;
        }

        if (IsPinching && !multiTouchEnabled)
        {
            // The switch went off mid-gesture: only the first touch would be reported, and an "ended" one would
            // be taken for a tap, so the gesture is called off instead.
            var canceled = Pinch(TouchPhase.Canceled, 0);
            _mode = Mode.Idle;
            _waitForRelease = device.LeftButtonDown;
            return canceled;
        }

        switch (_mode)
        {
            case Mode.Device:
                return StepDevice(device.Touches ?? []);
            case Mode.Mouse:
                return StepMouse(device, previousMouse);
            case Mode.WheelPinch:
                return StepWheelPinch(device);
            case Mode.DragPinch:
                return StepDragPinch(device);
            case Mode.QuickClick:
                _mode = Mode.Idle;
                return new TouchFrame([new Touch(0, _quickClickPosition, Vector2.Zero, TouchPhase.Ended)], false, false, true);
        }

        if (device.Touches is { Count: > 0 } touches)
        {
            _mode = Mode.Device;
            return StepDevice(touches);
        }
        if (_quickClickQueued)
        {
            _quickClickQueued = false;
            _mode = Mode.QuickClick;
            return new TouchFrame([new Touch(0, _quickClickPosition, Vector2.Zero, TouchPhase.Began)], true, true, false);
        }
        if (device.LeftButtonDown && !_waitForRelease)
        {
            if (multiTouchEnabled && device.ControlHeld)
                return BeginPinch(Mode.DragPinch, device.Mouse, 0);
            _mode = Mode.Mouse;
            return new TouchFrame([new Touch(0, device.Mouse, Vector2.Zero, TouchPhase.Began)], true, true, false);
        }
        if (device.Wheel != 0 && multiTouchEnabled && wheelPinches)
            return BeginPinch(Mode.WheelPinch, device.Mouse, device.Wheel);
        return TouchFrame.None;
    }

    private TouchFrame StepMouse(PointerDeviceFrame device, Vector2 previousMouse)
    {
        var delta = device.Mouse - previousMouse;
        if (!device.LeftButtonDown)
        {
            _mode = Mode.Idle;
            return new TouchFrame([new Touch(0, device.Mouse, delta, TouchPhase.Ended)], false, false, true);
        }
        var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new TouchFrame([new Touch(0, device.Mouse, delta, phase)], false, true, false);
    }

    private TouchFrame BeginPinch(Mode mode, Vector2 centre, float pendingWheel)
    {
        _mode = mode;
        _centre = centre;
        _spread = PinchStartSpread;
        // The first frame puts both fingers down; the wheel step that started it moves them on the next.
        _pendingWheel = pendingWheel;
        _idleFrames = 0;
        return Pinch(TouchPhase.Began, 0);
    }

    private TouchFrame StepWheelPinch(PointerDeviceFrame device)
    {
        if (device.LeftButtonDown || _quickClickQueued)
        {
            // A click ends the pinch and is spent doing so, however short it was.
            _quickClickQueued = false;
            return EndPinch();
        }
        var steps = _pendingWheel + device.Wheel;
        _pendingWheel = 0;
        if (steps == 0)
        {
            if (++_idleFrames >= WheelIdleFramesToEnd)
                return EndPinch();
            return Pinch(TouchPhase.Stationary, 0);
        }
        _idleFrames = 0;
        return MoveTo(_spread * MathF.Pow(WheelStepFactor, steps));
    }

    private TouchFrame StepDragPinch(PointerDeviceFrame device)
    {
        if (!device.LeftButtonDown)
            return EndPinch();
        var rise = device.Mouse.Y - _centre.Y;
        return MoveTo(PinchStartSpread * MathF.Pow(2f, rise / DragPixelsPerDoubling));
    }

    private TouchFrame MoveTo(float spread)
    {
        var clamped = Math.Clamp(spread, MinSpread, MaxSpread);
        var change = clamped - _spread;
        _spread = clamped;
        return Pinch(change == 0 ? TouchPhase.Stationary : TouchPhase.Moved, change);
    }

    private TouchFrame EndPinch()
    {
        _mode = Mode.Idle;
        _waitForRelease = true;
        return Pinch(TouchPhase.Ended, 0);
    }

    /// <summary>Two fingers either side of the centre; each moved half the change of spread.</summary>
    private TouchFrame Pinch(TouchPhase phase, float spreadChange)
    {
        var half = new Vector2(_spread / 2, 0);
        var delta = new Vector2(spreadChange / 2, 0);
        return new TouchFrame(
            [new Touch(0, _centre - half, -delta, phase), new Touch(1, _centre + half, delta, phase)],
            false, false, false);
    }

    private TouchFrame StepDevice(IReadOnlyList<DeviceTouch> touches)
    {
        var touchesOut = new List<Touch>(touches.Count + _deviceTouches.Count);
        var began = false;
        var seen = new HashSet<int>();
        foreach (var t in touches.OrderBy(t => t.Id))
        {
            if (!seen.Add(t.Id))
                continue;
            if (_deviceTouches.TryGetValue(t.Id, out var before))
            {
                var delta = t.Position - before;
                touchesOut.Add(new Touch(t.Id, t.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                began = true;
                touchesOut.Add(new Touch(t.Id, t.Position, Vector2.Zero, TouchPhase.Began));
            }
        }
        var hadAny = _deviceTouches.Count > 0;
        foreach (var (id, position) in _deviceTouches.OrderBy(p => p.Key))
            if (!seen.Contains(id))
                touchesOut.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));

        _deviceTouches.Clear();
        foreach (var t in touches)
            _deviceTouches[t.Id] = t.Position;
        if (_deviceTouches.Count == 0)
        {
            _mode = Mode.Idle;
            // The mouse mirrors the last finger on most systems; it must not start a touch of its own.
            _waitForRelease = true;
        }
        return new TouchFrame(touchesOut, began && !hadAny, _deviceTouches.Count > 0, hadAny && _deviceTouches.Count == 0);
    }
}
