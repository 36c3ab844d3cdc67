namespace MyGame.Platform;

/// <summary>The command-line switches shared by players, tests and benchmarks.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>No window; the virtual screen has the window's size.</summary>
    public bool Headless { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary><c>--window</c> was given: the run opens windowed at that size and keeps no size for the next.</summary>
    public bool WindowSizeFixed { get; init; }

    /// <summary>Quit with exit code 0 after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Game seconds each frame advances, whatever the real frame took.</summary>
    public float? FixedDelta { get; init; }

    public int? Seed { get; init; }

    /// <summary>Moves saves and the log.</summary>
    public string? SaveDir { get; init; }

    /// <summary>At exit, writes a JSON report of the run here.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Window only: the last drawn frame is written here as PNG at exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A development start or a scene name; the game's own start when null.</summary>
    public string? Start { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Game seconds of random input to throw at the game before it quits and judges the run.</summary>
    public float? MonkeySeconds { get; init; }

    public bool Debug { get; init; }

    /// <summary>The interface text size for this run (true large, false normal) over the player's choice; the
    /// player's choice when null.</summary>
    public bool? LargeText { get; init; }

    /// <summary>At exit, every text on screen that its box cuts at either text size is listed, and the run fails.</summary>
    public bool CheckText { get; init; }

    /// <summary>The store money lots are bought through: none in this edition, or the local sandbox.</summary>
    public Zeph.Main.Services.PurchaseStore Store { get; init; } = Zeph.Main.Services.PurchaseStore.Unavailable;
}
