using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>The window's drawing surface; a desktop window has no notch, so the safe area is all of it. The host
/// gives it the window's new size when the player resizes or toggles full screen.</summary>
internal sealed class WindowScreen(int width, int height) : IScreen
{
    private readonly VirtualScreen _size = new(width, height);

    public int Width => _size.Width;

    public int Height => _size.Height;

    public RectF SafeArea => _size.SafeArea;

    public event Action? Resized
    {
        add => _size.Resized += value;
        remove => _size.Resized -= value;
    }

    public void Resize(int width, int height) => _size.Resize(width, height);
}
