namespace Zeph.Engine.Core;

/// <summary>
/// Where one frame's main-thread time and allocations went, phase by phase: switched on by a benchmark or a
/// diagnosis (<see cref="EngineLoop.Profile"/>), off (null) otherwise. The loop and the render backend mark the end
/// of each named phase; each mark records the thread CPU time and the bytes allocated since the previous one. Marks
/// are plain constant names, so a profiled frame allocates nothing of its own.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>Marks one frame may hold; further marks are folded into the last.</summary>
    public const int Capacity = 32;

    private readonly string[] _names = new string[Capacity];
    private readonly double[] _cpuMicroseconds = new double[Capacity];
    private readonly long[] _allocatedBytes = new long[Capacity];
    private double _lastCpu;
    private long _lastAllocated;

    /// <summary>Phases marked in the last (or current) frame.</summary>
    public int Count { get; private set; }

    public string NameAt(int index) => _names[index];

    /// <summary>Main-thread CPU time of the phase ending at mark <paramref name="index"/> (NaN without a thread clock).</summary>
    public double CpuMicrosecondsAt(int index) => _cpuMicroseconds[index];

    public long AllocatedBytesAt(int index) => _allocatedBytes[index];

    /// <summary>Called by the loop as a frame starts.</summary>
    internal void Begin()
    {
        Count = 0;
        _lastCpu = ThreadCpuClock.Microseconds();
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends the phase named <paramref name="name"/> (a constant string) here.</summary>
    public void Mark(string name)
    {
        var cpu = ThreadCpuClock.Microseconds();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Count < Capacity)
        {
            _names[Count] = name;
            _cpuMicroseconds[Count] = cpu - _lastCpu;
            _allocatedBytes[Count] = allocated - _lastAllocated;
            Count++;
        }
        else
        {
            _cpuMicroseconds[Capacity - 1] += cpu - _lastCpu;
            _allocatedBytes[Capacity - 1] += allocated - _lastAllocated;
        }
        _lastCpu = cpu;
        _lastAllocated = allocated;
    }
}
