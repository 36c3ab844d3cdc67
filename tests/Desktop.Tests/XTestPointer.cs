using System.Runtime.InteropServices;

namespace Zeph.Desktop.Tests;

/// <summary>
/// Moves and clicks the X server's pointer as a scripted input tool does (the XTEST extension, as xdotool uses it):
/// a click is a press and a release sent together, so both reach the window between two of its frames.
/// </summary>
internal sealed partial class XTestPointer : IDisposable
{
    private readonly IntPtr _display;

    private XTestPointer(IntPtr display) => _display = display;

    /// <summary>A pointer on the current display; null where there is no display or no XTEST.</summary>
    public static XTestPointer? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new XTestPointer(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves the pointer to a point of the screen, in pixels from its top left.</summary>
    public void MoveTo(int x, int y)
    {
        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XSync(_display, 0);
    }

    public void Press()
    {
        _ = XTestFakeButtonEvent(_display, 1, 1, 0);
        _ = XSync(_display, 0);
    }

    public void Release()
    {
        _ = XTestFakeButtonEvent(_display, 1, 0, 0);
        _ = XSync(_display, 0);
    }

    /// <summary>A press and its release in one go: the server has both before the window looks again.</summary>
    public void Click()
    {
        _ = XTestFakeButtonEvent(_display, 1, 1, 0);
        _ = XTestFakeButtonEvent(_display, 1, 0, 0);
        _ = XSync(_display, 0);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
