using Zeph.Engine.Core;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;

namespace MyGame.Platform;

/// <summary>The game in its desktop window, at the size of <c>--window</c> for the whole run.</summary>
public sealed class WindowGameHost : IGameHost
{
    private readonly DesktopHost _host;
    private TapOverlayInput? _overlay;

    /// <exception cref="WindowUnavailableException">No window can be opened here.</exception>
    public WindowGameHost(LaunchOptions options)
    {
        _host = new DesktopHost(new DesktopHostOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            FixedDelta = options.FixedDelta,
            Seed = options.Seed ?? Environment.TickCount,
            CacheDirectory = CacheFolder.For(options),
            KeepLastFrame = options.ScreenshotPath is not null,
            WrapInput = inner => _overlay = new TapOverlayInput(inner),
        });
    }

    public EngineLoop Loop => _host.Loop;

    public bool QuitRequested
    {
        get => _host.QuitRequested;
        set => _host.QuitRequested = value;
    }

    public ScriptedInput Taps => _overlay!.Taps;

    public void Run(int? frames) => _host.Run(frames);

    public bool SaveScreenshot(string path) => _host.SaveScreenshot(path);

    public void Dispose() => _host.Dispose();
}
