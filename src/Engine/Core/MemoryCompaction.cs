using System.Runtime;

namespace Zeph.Engine.Core;

/// <summary>A full, compacting garbage collection on request, for a moment nobody sees (a loading curtain): the
/// pixels let go after their upload leave the process at once, and the level's frames start with the young
/// generation empty.</summary>
public static class MemoryCompaction
{
    /// <summary>What the platform does after the collection to give its own free native memory back.</summary>
    public static Action? AfterCollection { get; set; }

    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive: the collector also gives the memory it freed back to the system rather than keeping it committed.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        AfterCollection?.Invoke();
    }

    /// <summary>The same, for a moment that is seen: a background collection with short pauses only, which frees
    /// the garbage for reuse without compacting.</summary>
    public static void InBackground()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        AfterCollection?.Invoke();
    }
}
