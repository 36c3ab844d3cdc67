using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>The drawing surface in pixels. A desktop window can change size while the game runs: everything that
/// reads the size each frame follows at once, and whatever fits itself once listens to <see cref="Resized"/>.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    /// <summary>The part of the screen not covered by notches or bars, in pixels, origin bottom left.</summary>
    RectF SafeArea { get; }

    /// <summary>Raised on the main thread, before the frame's updates, after the size changed.</summary>
    event Action? Resized;
}
