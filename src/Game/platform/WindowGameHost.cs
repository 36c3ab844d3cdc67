using Zeph.Engine.Core;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;
using Zeph.Engine.Platform;

namespace MyGame.Platform;

/// <summary>The game in its desktop window. It opens at the size and mode the player left it in (kept beside the
/// saves), or windowed at the size of <c>--window</c>, which keeps nothing for the next start.</summary>
public sealed class WindowGameHost : IGameHost
{
    private readonly DesktopHost _host;
    private readonly string? _preferencesFolder;
    private TapOverlayInput? _overlay;

    /// <exception cref="WindowUnavailableException">No window can be opened here.</exception>
    public WindowGameHost(LaunchOptions options)
    {
        var start = new WindowPreferences(options.WindowWidth, options.WindowHeight, false);
        if (!options.WindowSizeFixed)
        {
            _preferencesFolder = new AppFolders(GamePlatform.AppFolderName, options.SaveDir).SaveFolder;
            start = WindowPreferences.Load(_preferencesFolder);
        }
        _host = new DesktopHost(new DesktopHostOptions
        {
            Width = start.Width,
            Height = start.Height,
            StartFullScreen = start.FullScreen,
            MinimumWidth = WindowPreferences.MinimumWidth,
            MinimumHeight = WindowPreferences.MinimumHeight,
            FixedDelta = options.FixedDelta,
            Seed = options.Seed ?? Environment.TickCount,
            CacheDirectory = CacheFolder.For(options),
            KeepLastFrame = options.ScreenshotPath is not null,
            WrapInput = inner => _overlay = new TapOverlayInput(inner),
        });
        if (_preferencesFolder is not null)
            _host.Changed += KeepPreferences;
        // The player's first find, the first flights and the win window would each stop a frame to compile their
        // code; compiled on a worker from the start, they run at once.
        CodeWarmUp.Start(typeof(WindowGameHost).Assembly, typeof(EngineLoop).Assembly, typeof(DesktopHost).Assembly);
    }

    public EngineLoop Loop => _host.Loop;

    public bool QuitRequested
    {
        get => _host.QuitRequested;
        set => _host.QuitRequested = value;
    }

    public ScriptedInput Taps => _overlay!.Taps;

    public IWindowMode Window => _host;

    public void Run(int? frames) => _host.Run(frames);

    public bool SaveScreenshot(string path) => _host.SaveScreenshot(path);

    public bool WritePicturesOfFrames(Func<string?> pictureOfFrame)
    {
        _host.PictureOfFrame = pictureOfFrame;
        return true;
    }

    public void Dispose()
    {
        KeepPreferences();
        _host.Dispose();
    }

    private void KeepPreferences()
    {
        if (_preferencesFolder is null)
            return;
        var (width, height) = _host.WindowedSize;
        new WindowPreferences(width, height, _host.IsFullScreen).Save(_preferencesFolder);
    }
}
