using System.Runtime.InteropServices;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Keeps the C heap from holding on to memory the process has let go. Pictures pass through large native blocks
/// (mipmap chains, the GL driver's texture stores); by default glibc raises its threshold for mapping such blocks
/// after the first is freed, so later ones land in the heap and their pages stay with the process after they are
/// freed. A fixed threshold keeps every large block mapped and given back on its free, and a trim behind the loading
/// curtain returns the heap's free pages. Does nothing where the C library is not glibc.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private static bool _available = OperatingSystem.IsLinux();

    public static void KeepLargeBlocksMapped()
    {
        Call(() => mallopt(MmapThresholdOption, LargeBlockBytes));
    }

    public static void GiveBackFreePages()
    {
        Call(() => malloc_trim(0));
    }

    private static void Call(Func<int> call)
    {
        if (!_available)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int malloc_trim(nuint pad);
}
