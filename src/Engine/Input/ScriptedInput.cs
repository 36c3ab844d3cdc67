using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>
/// Input for the headless host: each call queues the frames a player's gesture would produce, and each frame
/// takes the next one. Positions are screen pixels, origin bottom left.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<InputSnapshot> _frames = new();
    private Vector2 _lastPointer;

    public int QueuedFrames => _frames.Count;

    public InputSnapshot Poll()
    {
        if (_frames.Count == 0)
            return new InputSnapshot { PointerPosition = _lastPointer };
        var next = _frames.Dequeue();
        _lastPointer = next.PointerPosition;
        return next;
    }

    /// <summary>A press in one frame and its release in the next.</summary>
    public ScriptedInput Tap(Vector2 at)
    {
        Enqueue(Finger(at, Vector2.Zero, TouchPhase.Began), down: true);
        Enqueue(Finger(at, Vector2.Zero, TouchPhase.Ended), up: true);
        return this;
    }

    public ScriptedInput Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="frames"/> equal steps, release at
    /// <paramref name="to"/>.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Enqueue(Finger(from, Vector2.Zero, TouchPhase.Began), down: true);
        var previous = from;
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Enqueue(Finger(p, p - previous, TouchPhase.Moved), held: true);
            previous = p;
        }
        Enqueue(Finger(to, Vector2.Zero, TouchPhase.Ended), up: true);
        return this;
    }

    /// <summary>Two fingers on either side of <paramref name="center"/> moving from one distance apart to another;
    /// every frame of the gesture reports exactly two touches.</summary>
    public ScriptedInput Pinch(Vector2 center, float fromDistance, float toDistance, int frames = 10)
    {
        frames = Math.Max(1, frames);
        var half = new Vector2(fromDistance / 2, 0);
        EnqueueTwo(center - half, center + half, Vector2.Zero, TouchPhase.Began);
        for (var i = 1; i <= frames; i++)
        {
            var before = Lerp(i - 1);
            var now = Lerp(i);
            var delta = new Vector2((now - before) / 2, 0);
            var offset = new Vector2(now / 2, 0);
            EnqueueTwo(center - offset, center + offset, delta, TouchPhase.Moved);
        }
        var end = new Vector2(toDistance / 2, 0);
        EnqueueTwo(center - end, center + end, Vector2.Zero, TouchPhase.Ended);
        return this;

        float Lerp(int step) => fromDistance + (toDistance - fromDistance) * step / frames;
    }

    public ScriptedInput PressKey(Key key)
    {
        var keys = new HashSet<Key> { key };
        _frames.Enqueue(new InputSnapshot { PointerPosition = _lastPointer, KeysPressed = keys, KeysHeld = keys });
        return this;
    }

    public ScriptedInput TypeText(string text)
    {
        _frames.Enqueue(new InputSnapshot { PointerPosition = _lastPointer, TypedText = text });
        return this;
    }

    public ScriptedInput Wheel(float amount, Vector2 at)
    {
        _frames.Enqueue(new InputSnapshot { PointerPosition = at, Wheel = amount });
        return this;
    }

    /// <summary>A frame with the pointer moved to a point and no button pressed, as a mouse hovering there.</summary>
    public ScriptedInput MoveTo(Vector2 at)
    {
        _frames.Enqueue(new InputSnapshot { PointerPosition = at });
        return this;
    }

    /// <summary>Frames with no input at all.</summary>
    public ScriptedInput Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
            _frames.Enqueue(new InputSnapshot { PointerPosition = _lastPointer });
        return this;
    }

    private static Touch Finger(Vector2 at, Vector2 delta, TouchPhase phase) => new(0, at, delta, phase);

    private void Enqueue(Touch touch, bool down = false, bool held = false, bool up = false)
    {
        _frames.Enqueue(new InputSnapshot
        {
            Touches = [touch],
            PointerPosition = touch.Position,
            PointerDown = down,
            PointerHeld = down || held,
            PointerUp = up,
        });
        _lastPointer = touch.Position;
    }

    private void EnqueueTwo(Vector2 a, Vector2 b, Vector2 delta, TouchPhase phase) =>
        _frames.Enqueue(new InputSnapshot
        {
            Touches = [new Touch(0, a, -delta, phase), new Touch(1, b, delta, phase)],
            PointerPosition = (a + b) / 2,
        });
}
