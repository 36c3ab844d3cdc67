using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>Everything the input devices reported for one frame.</summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public IReadOnlyList<Touch> Touches { get; init; } = [];

    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; init; }

    public bool PointerDown { get; init; }

    public bool PointerHeld { get; init; }

    public bool PointerUp { get; init; }

    /// <summary>Wheel movement this frame; positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>Keys that went down this frame.</summary>
    public IReadOnlySet<Key> KeysPressed { get; init; } = new HashSet<Key>();

    /// <summary>Keys held during this frame.</summary>
    public IReadOnlySet<Key> KeysHeld { get; init; } = new HashSet<Key>();

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; init; } = "";

    public Vector3 Acceleration { get; init; }
}
