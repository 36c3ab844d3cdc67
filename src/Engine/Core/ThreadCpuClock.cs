using System.Runtime.InteropServices;

namespace Zeph.Engine.Core;

/// <summary>CPU time used by the calling thread: what a frame costs the main thread, without the GL driver's worker
/// threads and without the time spent waiting for vsync or the frame limiter.</summary>
public static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Whether <see cref="Microseconds"/> reads a real thread clock (Linux); elsewhere it reads NaN.</summary>
    public static bool IsAvailable => !_unavailable;

    public static double Microseconds()
    {
        if (_unavailable)
            return double.NaN;
        try
        {
            if (clock_gettime(ThreadCpuTimeId, out var t) != 0)
                return double.NaN;
            return t.Seconds * 1e6 + t.Nanoseconds / 1e3;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return double.NaN;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
