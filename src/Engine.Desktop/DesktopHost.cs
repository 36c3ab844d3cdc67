using Raylib_cs;
using Zeph.Engine.Core;
using Zeph.Engine.Pictures;
using Zeph.Engine.Platform;
using Zeph.Engine.Resources;
using Zeph.Engine.Time;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Runs the engine loop in a native window the player can resize; F11 and Alt+Enter switch between the window and
/// borderless full screen. Focus follows the window's keyboard focus and minimising; closing the window is a focus
/// loss followed by one more frame (so the game can save) and the end of the run. Escape never closes the window:
/// it is the game's back key, and F12 (the debug console's key) takes no screenshot.
/// </summary>
public sealed class DesktopHost : IDisposable, IWindowMode
{
    // Raylib keeps one window in global state.
    private static int _open;
    private bool _hand;

    private readonly DesktopHostOptions _options;
    private readonly RaylibRenderBackend _renderer;
    private readonly RaylibInputDevice _device;
    private readonly DesktopInputSource _input;
    private readonly WindowScreen _screen;
    private readonly ScreenshotFolder _screenshots;
    private readonly RaylibAudioDevice _audio;
    private bool _focused = true;
    private bool _disposed;
    private (int Width, int Height) _windowed;

    public DesktopHost(DesktopHostOptions options)
    {
        _options = options;
        if (X11Probe.WhyNoWindow() is { } reason)
            throw new WindowUnavailableException(reason);
        if (Interlocked.Exchange(ref _open, 1) == 1)
            throw new InvalidOperationException("Only one desktop window can be open at a time.");

        NativeHeap.KeepLargeBlocksMapped();
        MemoryCompaction.AfterCollection = NativeHeap.GiveBackFreePages;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = options.VSync ? ConfigFlags.VSyncHint : 0;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        _screenshots = ScreenshotFolder.OpenWindowOutsideWorkingDirectory(() => Raylib.InitWindow(options.Width, options.Height, options.Title));
        if (!Raylib.IsWindowReady())
        {
            _screenshots.Dispose();
            Interlocked.Exchange(ref _open, 0);
            throw new WindowUnavailableException("The window could not be opened (no usable display or OpenGL driver).");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        if (options.Resizable)
            Raylib.SetWindowMinSize(options.MinimumWidth, options.MinimumHeight);
        _windowed = (options.Width, options.Height);

        var screen = _screen = new WindowScreen(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Resources = new ResourceStore(options.ResourcesRoot ?? ResourceStore.DefaultRoot);
        // The interface is rasterised for the wider of the window and its monitor, so full screen keeps it sharp.
        var widest = Math.Max(screen.Width, Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()));
        Pictures = new PictureStore(Resources, PictureScale.For(screen.Width, options.PictureQuality), options.CacheDirectory,
            PictureScale.ForInterface(widest));
        _renderer = new RaylibRenderBackend(Pictures);
        _device = new RaylibInputDevice();
        _input = new DesktopInputSource(_device, () => screen.Height);
        _audio = new RaylibAudioDevice(Resources);
        Loop = new EngineLoop(new EngineServices
        {
            Screen = screen,
            Input = options.WrapInput?.Invoke(_input) ?? _input,
            Renderer = _renderer,
            Audio = _audio,
            WallClock = new SystemWallClock(),
            Random = new SeededRandom(options.Seed),
            Resources = Resources,
            Pictures = Pictures,
        })
        {
            RethrowExceptions = options.RethrowExceptions,
        };
        // A new text picture takes a millisecond or more (a lesson's long panel text five), so a window opening with
        // many captions would hold its frame: they are drawn on worker threads and shown a frame or so later.
        Loop.TextBudget.DrawsInBackground = true;
        _input.Attach(Loop.Input);
        if (options.StartFullScreen)
            SetFullScreen(true);
    }

    public EngineLoop Loop { get; }

    public ResourceStore Resources { get; }

    public PictureStore Pictures { get; }

    /// <summary>Set by the game to end the run after the current frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>True once the player closed the window.</summary>
    public bool Closed { get; private set; }

    public bool IsFullScreen { get; private set; }

    /// <summary>The window's size when not full screen: the one to remember for the next start.</summary>
    public (int Width, int Height) WindowedSize => IsFullScreen ? _windowed : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public event Action? Changed;

    /// <summary>Asked before each frame for a file the frame is to be written to as PNG once drawn; null for none.</summary>
    public Func<string?>? PictureOfFrame { get; set; }

    /// <summary>Sprites the last frame drew, over all cameras.</summary>
    public int SpritesDrawn => _renderer.SpritesDrawn;

    /// <summary>Textures the last frame uploaded less those it unloaded.</summary>
    public int TexturesAdded => _renderer.TexturesAdded;

    /// <summary>Runs frames until <paramref name="frames"/> have run (when given), the game quits or the window is
    /// closed.</summary>
    public void Run(int? frames = null)
    {
        for (long n = 0; frames is null || n < frames; n++)
        {
            if (QuitRequested || Closed)
                return;
            if (Raylib.WindowShouldClose())
            {
                Close();
                return;
            }
            FollowFocus();
            FollowWindowKeys();
            FollowSize();
            var picture = PictureOfFrame?.Invoke();
            _renderer.KeepThisFrame = picture is not null || (_options.KeepLastFrame && frames is { } limit && n == limit - 1);
            Loop.Tick(FrameDelta());
            if (picture is not null)
                _renderer.ExportKeptFrame(picture);
            FollowCursor();
        }
    }

    /// <summary>The hand over anything clickable, the arrow elsewhere; set only when it changes.</summary>
    private void FollowCursor()
    {
        var hand = Zeph.Engine.Interface.UiSystem.For(Loop).PointerOverClickable;
        if (hand == _hand)
            return;
        _hand = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Writes the last drawn frame to <paramref name="path"/> as PNG. When the run did not keep its last
    /// frame, the current state is drawn once more and that frame is written.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_renderer.HasKeptFrame)
        {
            _renderer.KeepThisFrame = true;
            _renderer.Render(Loop);
            _renderer.KeepThisFrame = false;
        }
        return _renderer.ExportKeptFrame(path);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Loop.Audio.Close();
        _audio.Dispose();
        _renderer.Dispose();
        _device.Dispose();
        Raylib.CloseWindow();
        _screenshots.Dispose();
        Interlocked.Exchange(ref _open, 0);
    }

    private void Close()
    {
        Closed = true;
        Loop.NotifyFocus(false);
        _renderer.KeepThisFrame = _options.KeepLastFrame;
        Loop.Tick(FrameDelta());
    }

    private void FollowFocus()
    {
        // Losing the keyboard focus or being minimised pauses the game; the cursor leaving the window does not.
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _focused)
            return;
        _focused = focused;
        Loop.NotifyFocus(focused);
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen || _disposed)
            return;
        if (fullScreen)
            _windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        IsFullScreen = fullScreen;
        if (!fullScreen)
            Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        FollowSize();
        Changed?.Invoke();
    }

    private void FollowWindowKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            SetFullScreen(!IsFullScreen);
    }

    // The canvas, the cameras and the input read the screen's size every frame; this frame already sees the new one.
    private void FollowSize() => _screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private float FrameDelta() => _options.FixedDelta ?? Raylib.GetFrameTime();
}
