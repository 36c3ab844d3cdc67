namespace Zeph.Engine.Desktop;

/// <summary>How the desktop window is set up.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Seaside Bakery";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The player can drag the window's edges; the game follows the new size at once.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>The smallest window the player can drag it to.</summary>
    public int MinimumWidth { get; init; } = 640;

    public int MinimumHeight { get; init; } = 360;

    /// <summary>Opens borderless at the desktop's size; <see cref="Width"/> and <see cref="Height"/> are the
    /// window's size on leaving full screen.</summary>
    public bool StartFullScreen { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs as fast as the machine allows.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Waits for the display's refresh where the driver offers it.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>When set, every frame advances the game clock this many seconds, however long it really took.</summary>
    public float? FixedDelta { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The resources folder; by default the one beside the running assembly.</summary>
    public string? ResourcesRoot { get; init; }

    /// <summary>Where rasterised pictures are kept between runs; none when null.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Raster pixels per screen pixel at full zoom; never below the camera's deepest zoom.</summary>
    public float PictureQuality { get; init; } = Pictures.PictureScale.MaxCameraZoom;

    /// <summary>Keep the pixels of the last frame of a run with a frame limit, for <see cref="DesktopHost.SaveScreenshot"/>.</summary>
    public bool KeepLastFrame { get; init; }

    public bool RethrowExceptions { get; init; }

    /// <summary>Lets the caller put its own source in front of the window's input (scripted taps over the real
    /// mouse, say); the window's source is kept as the inner one.</summary>
    public Func<Zeph.Engine.Input.IInputSource, Zeph.Engine.Input.IInputSource>? WrapInput { get; init; }
}
