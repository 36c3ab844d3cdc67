namespace Zeph.Engine.Hosting;

/// <summary>How a headless host is set up; the defaults suit tests.</summary>
public sealed record HeadlessOptions
{
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Real seconds each frame lasts.</summary>
    public float FixedDelta { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;

    /// <summary>The resources folder; by default the one beside the running assembly.</summary>
    public string? ResourcesRoot { get; init; }

    /// <summary>Where rasterised pictures are kept between runs; none when null.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Local time the fake wall clock starts at; a fixed morning by default.</summary>
    public DateTime? WallClockStart { get; init; }

    /// <summary>When true, the wall clock moves on by each frame's delta, as real time would.</summary>
    public bool AdvanceWallClockWithFrames { get; init; } = true;

    /// <summary>Tests want exceptions in hooks to fail them; a headless game run may prefer to log them.</summary>
    public bool RethrowExceptions { get; init; } = true;
}
