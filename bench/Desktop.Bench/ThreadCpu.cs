using System.Runtime.InteropServices;

namespace Zeph.Desktop.Bench;

/// <summary>CPU time of the calling thread: what a frame costs the main thread, without the driver's worker
/// threads or the time spent waiting.</summary>
internal static partial class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return double.NaN;
        clock_gettime(ThreadCpuClock, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
