using System.Numerics;
using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>One pointer event as a handler receives it. Positions are screen pixels, origin bottom left.</summary>
public sealed class UiPointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement, positive away from the player.</summary>
    public float Scroll { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object whose graphic the pointer went down on.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer now.</summary>
    public SceneObject? CurrentObject { get; internal set; }
}
