using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>A screen of a given size with no window behind it; its safe area is the whole screen.</summary>
public sealed class VirtualScreen(int width, int height) : IScreen
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public RectF SafeArea => new(0, 0, Width, Height);
}
