using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>The input of the current frame, as game code reads it.</summary>
public sealed class InputState
{
    private InputSnapshot _snapshot = InputSnapshot.Empty;

    /// <summary>When off, only the first touch is reported. Off by default, as a single-finger game expects.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Whether the desktop turns wheel steps into an emulated two-finger pinch (with multi-touch on). A
    /// scene that reads <see cref="Wheel"/> itself switches it off, so one wheel step is not taken twice.</summary>
    public bool WheelPinchEmulated { get; set; } = true;

    public InputSnapshot Snapshot => _snapshot;

    public IReadOnlyList<Touch> Touches =>
        MultiTouchEnabled || _snapshot.Touches.Count <= 1 ? _snapshot.Touches : [_snapshot.Touches[0]];

    public int TouchCount => Touches.Count;

    public Vector2 PointerPosition => _snapshot.PointerPosition;

    public bool PointerDown => _snapshot.PointerDown;

    public bool PointerHeld => _snapshot.PointerHeld;

    public bool PointerUp => _snapshot.PointerUp;

    public float Wheel => _snapshot.Wheel;

    public string TypedText => _snapshot.TypedText;

    public Vector3 Acceleration => _snapshot.Acceleration;

    public bool KeyPressed(Key key) => _snapshot.KeysPressed.Contains(key);

    public bool KeyHeld(Key key) => _snapshot.KeysHeld.Contains(key);

    internal void Set(InputSnapshot snapshot) => _snapshot = snapshot;
}
