using Zeph.Engine.Rendering;

namespace Zeph.Engine.Platform;

/// <summary>Full screen without a window: the virtual screen takes the given desktop size and gives the window's
/// size back, as a real window would.</summary>
public sealed class HeadlessWindowMode(VirtualScreen screen, int desktopWidth = 1920, int desktopHeight = 1080) : IWindowMode
{
    private (int Width, int Height) _windowed = (screen.Width, screen.Height);

    public bool IsFullScreen { get; private set; }

    public event Action? Changed;

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
            return;
        if (fullScreen)
        {
            _windowed = (screen.Width, screen.Height);
            screen.Resize(desktopWidth, desktopHeight);
        }
        else
            screen.Resize(_windowed.Width, _windowed.Height);
        IsFullScreen = fullScreen;
        Changed?.Invoke();
    }
}
