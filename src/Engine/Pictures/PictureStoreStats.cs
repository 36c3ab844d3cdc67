namespace Zeph.Engine.Pictures;

/// <summary>Where a store's pictures came from, for tests and benchmarks.</summary>
public sealed class PictureStoreStats
{
    private int _rasterized;
    private int _readFromDisk;

    /// <summary>Pictures drawn from their SVG or decoded from their PNG.</summary>
    public int Rasterized => Volatile.Read(ref _rasterized);

    /// <summary>Pictures whose pixels came from the disk cache.</summary>
    public int ReadFromDisk => Volatile.Read(ref _readFromDisk);

    internal void CountRasterized() => Interlocked.Increment(ref _rasterized);

    internal void CountReadFromDisk() => Interlocked.Increment(ref _readFromDisk);
}
