using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>A screen of a given size with no window behind it; its safe area is the whole screen. Tests resize it
/// as a player resizes a window.</summary>
public sealed class VirtualScreen(int width, int height) : IScreen
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public RectF SafeArea => new(0, 0, Width, Height);

    public event Action? Resized;

    /// <summary>Takes the new size and tells the listeners; a size that did not change tells nobody. Sizes below
    /// one pixel are held at one.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
