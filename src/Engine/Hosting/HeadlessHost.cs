using Zeph.Engine.Audio;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;
using Zeph.Engine.Time;

namespace Zeph.Engine.Hosting;

/// <summary>
/// Runs the real loop without a window: frames as fast as possible with a fixed step, scripted input,
/// a fake wall clock and a renderer that records what would be drawn.
/// </summary>
public sealed class HeadlessHost
{
    private readonly HeadlessOptions _options;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        _options = options ?? new HeadlessOptions();
        WallClock = _options.WallClockStart is { } start ? new FakeWallClock(start) : new FakeWallClock();
        Resources = new ResourceStore(_options.ResourcesRoot ?? ResourceStore.DefaultRoot);
        Screen = new VirtualScreen(_options.ScreenWidth, _options.ScreenHeight);
        Audio = new RecordingAudioDevice(Resources.Exists);
        Loop = new EngineLoop(new EngineServices
        {
            Screen = Screen,
            Input = Input,
            Renderer = Renderer,
            Audio = Audio,
            WallClock = WallClock,
            Random = new SeededRandom(_options.Seed),
            Resources = Resources,
            Pictures = new PictureStore(
                Resources, PictureScale.For(_options.ScreenWidth), _options.CacheDirectory,
                PictureScale.ForInterface(_options.ScreenWidth)),
        })
        {
            RethrowExceptions = _options.RethrowExceptions,
        };
    }

    public EngineLoop Loop { get; }

    public ScriptedInput Input { get; } = new();

    /// <summary>The virtual screen; <see cref="VirtualScreen.Resize"/> plays a player resizing the window.</summary>
    public VirtualScreen Screen { get; }

    public FakeWallClock WallClock { get; }

    public ResourceStore Resources { get; }

    public RecordingRenderBackend Renderer { get; } = new();

    /// <summary>What the game asked to play.</summary>
    public RecordingAudioDevice Audio { get; }

    public float FixedDelta => _options.FixedDelta;

    public long Frame => Loop.Clock.Frame;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_options.AdvanceWallClockWithFrames)
                WallClock.AdvanceSeconds(_options.FixedDelta);
            Loop.Tick(_options.FixedDelta);
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of real time take.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / _options.FixedDelta - 1e-6));

    /// <summary>Runs frames until the condition holds (tested after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>The application loses or regains focus; delivered at the start of the next frame.</summary>
    public void SimulateFocus(bool hasFocus) => Loop.NotifyFocus(hasFocus);
}
