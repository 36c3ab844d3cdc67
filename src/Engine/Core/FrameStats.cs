namespace Zeph.Engine.Core;

/// <summary>One figure per frame (wall time, main-thread CPU time or the time between frames), for reports and
/// benchmarks.</summary>
public sealed class FrameStats
{
    // A long run keeps its most recent frames; enough for stable percentiles without growing for ever.
    private const int Capacity = 1 << 16;
    private readonly double[] _microseconds = new double[Capacity];
    private long _count;

    public long Count => _count;

    internal void Add(double microseconds)
    {
        if (!double.IsNaN(microseconds))
            _microseconds[_count++ % Capacity] = microseconds;
    }

    public double MedianMicroseconds => Percentile(0.5);

    public double P99Microseconds => Percentile(0.99);

    public double WorstMicroseconds => Percentile(1.0);

    public double Percentile(double fraction)
    {
        var n = (int)Math.Min(_count, Capacity);
        if (n == 0)
            return 0;
        var sorted = _microseconds.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Clamp(Math.Ceiling(fraction * n) - 1, 0, n - 1);
        return sorted[index];
    }

    public void Reset() => _count = 0;
}
