using System.Runtime.InteropServices;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Counts presses of the left mouse button as the X server reports them, on a connection of its own. The window
/// library only keeps each button's state at the end of a frame's events, so a press and its release that arrive
/// between two frames (a quick touchpad tap, a scripted click) leave no trace there; the server's raw button
/// events keep every one. Raw events carry no window, so the caller decides whether a press was over the window.
/// </summary>
internal sealed partial class X11PressWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtensionOffset = 32;
    private const int CookieEvtypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawDetailOffset = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);

    private X11PressWatch(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watch on the current display, or null where there is none or it lacks the input extension.</summary>
    public static X11PressWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawPresses(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new X11PressWatch(display, opcode);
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

    private static unsafe bool SelectRawPresses(IntPtr display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
            return false;
        var mask = stackalloc byte[4];
        mask[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
        var eventMask = new XiEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1) != 0)
            return false;
        _ = XFlush(display);
        return true;
    }

    /// <summary>The left-button presses reported since the last call.</summary>
    public int TakeLeftPresses()
    {
        var presses = 0;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent
                || Marshal.ReadInt32(_event, CookieExtensionOffset) != _opcode
                || XGetEventData(_display, _event) == 0)
                continue;
            var data = Marshal.ReadIntPtr(_event, CookieDataOffset);
            if (Marshal.ReadInt32(_event, CookieEvtypeOffset) == XiRawButtonPress && data != IntPtr.Zero
                && Marshal.ReadInt32(data, RawDetailOffset) == LeftButton)
                presses++;
            XFreeEventData(_display, _event);
        }
        return presses;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XiEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XiEventMask masks, int count);
}
