using System.Runtime;

namespace Zeph.Engine.Core;

/// <summary>A full, compacting garbage collection on request, for a moment nobody sees (a loading curtain): the
/// pixels let go after their upload leave the process at once, and the level's frames start with the young
/// generation empty.</summary>
public static class MemoryCompaction
{
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
