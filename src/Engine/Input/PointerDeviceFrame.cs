using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>The raw state of the mouse and touch screen in one frame, positions in pixels with the origin at the
/// bottom left.</summary>
public readonly record struct PointerDeviceFrame(
    Vector2 Mouse,
    bool LeftButtonDown,
    bool ControlHeld,
    float Wheel,
    IReadOnlyList<DeviceTouch>? Touches = null);
