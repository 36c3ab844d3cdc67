namespace Zeph.Engine.Time;

/// <summary>A wall clock that moves only when told to: by a test, or by the headless host each frame.</summary>
public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime start) => Now = start;

    /// <summary>A fixed, ordinary morning, so runs without a given start are reproducible.</summary>
    public FakeWallClock() : this(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local))
    {
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;

    public void AdvanceSeconds(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
