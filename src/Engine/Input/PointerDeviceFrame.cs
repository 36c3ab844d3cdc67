using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>The raw state of the mouse and touch screen in one frame, positions in pixels with the origin at the
/// bottom left. <paramref name="QuickClicks"/> counts left-button presses that were released again before the
/// button's state could show them, made at <paramref name="QuickClickPosition"/>.</summary>
public readonly record struct PointerDeviceFrame(
    Vector2 Mouse,
    bool LeftButtonDown,
    bool ControlHeld,
    float Wheel,
    IReadOnlyList<DeviceTouch>? Touches = null,
    int QuickClicks = 0,
    Vector2 QuickClickPosition = default);
