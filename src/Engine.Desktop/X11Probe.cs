using System.Runtime.InteropServices;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Checks that an X display with OpenGL can be reached before Raylib is asked for a window: Raylib's window setup
/// crashes the process, rather than failing, when the display cannot be opened.
/// </summary>
internal static partial class X11Probe
{
    private static IntPtr _kept;

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "No display is available for a window (DISPLAY is unset).";
        try
        {
            if (_kept != IntPtr.Zero)
                return null;
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"The display '{name}' cannot be opened.";
            if (!HasGlx(display))
            {
                _ = XCloseDisplay(display);
                return $"The display '{name}' has no OpenGL (GLX).";
            }
            // Kept open for the process: an X server resets when its last client leaves (a virtual display does
            // by default), and a window opened during that reset fails. With this connection held, windows
            // opened one after another never meet a reset.
            _kept = display;
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 client library (libX11.so.6) is not installed.";
        }
        catch (EntryPointNotFoundException)
        {
            return "The X11 client library (libX11.so.6) is not usable.";
        }
    }

    private static bool HasGlx(IntPtr display)
    {
        try
        {
            return glXQueryExtension(display, out _, out _) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
