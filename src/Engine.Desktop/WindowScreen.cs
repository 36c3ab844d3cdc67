using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>The window's drawing surface; a desktop window has no notch, so the safe area is all of it.</summary>
internal sealed class WindowScreen(int width, int height) : IScreen
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public RectF SafeArea => new(0, 0, Width, Height);
}
