using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>A finger a touch screen reports this frame: its id and position in pixels, origin bottom left.</summary>
public readonly record struct DeviceTouch(int Id, Vector2 Position);
