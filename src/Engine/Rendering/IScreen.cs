using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>The drawing surface in pixels. Its size is fixed for the whole run.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    /// <summary>The part of the screen not covered by notches or bars, in pixels, origin bottom left.</summary>
    RectF SafeArea { get; }
}
