using System.Diagnostics;
using Zeph.Engine.Audio;
using Zeph.Engine.Input;
using Zeph.Engine.Logging;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;
using Zeph.Engine.Routines;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;
using Zeph.Engine.Time;

namespace Zeph.Engine.Core;

/// <summary>
/// Runs one frame at a time in a fixed order, the same in every backend:
/// posted work, input and focus, a finished scene load, interface pointer events, fixed steps, first updates, updates, routines,
/// animations, tweens, after-updates, destruction, layout, drawing.
/// </summary>
public sealed class EngineLoop
{
    [ThreadStatic]
    private static EngineLoop? _current;

    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = new();
    private readonly IInputSource _inputSource;
    private readonly Stopwatch _frameTimer = new();
    private readonly Stopwatch _intervalTimer = new();
    private bool? _pendingFocus;
    private float _fixedAccumulator;

    public EngineLoop(EngineServices services)
    {
        Screen = services.Screen;
        _inputSource = services.Input;
        Renderer = services.Renderer;
        WallClock = services.WallClock;
        Random = services.Random;
        Resources = services.Resources;
        Pictures = services.Pictures ?? new PictureStore(Resources, PictureScale.For(Screen.Width));
        Components = new ComponentScheduler(this);
        Destruction = new DestructionQueue(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Audio = new AudioService(services.Audio ?? new RecordingAudioDevice());
        AddSystem(FramePhase.Layout, Audio);
        MakeCurrent();
    }

    /// <summary>The loop of this thread, for code that creates objects without a parent at hand.</summary>
    public static EngineLoop Current =>
        _current ?? throw new InvalidOperationException("No engine loop has been created on this thread.");

    public static bool HasCurrent => _current is not null;

    public GameClock Clock { get; } = new();

    public IWallClock WallClock { get; }

    public IRandom Random { get; }

    public IScreen Screen { get; }

    public InputState Input { get; } = new();

    public IRenderBackend Renderer { get; }

    public IResourceStore Resources { get; }

    /// <summary>Pictures from the resources folder, rasterised at this screen's size.</summary>
    public PictureStore Pictures { get; }

    /// <summary>The named drawing layers sprites sort by.</summary>
    public DrawLayers DrawLayers { get; } = new();

    public SceneManager Scenes { get; }

    /// <summary>Sounds, music and ambient beds.</summary>
    public AudioService Audio { get; }

    public TemplateRegistry Templates { get; }

    public RoutineScheduler Routines { get; }

    public MainThreadDispatcher Dispatcher { get; } = new();

    public FrameStats FrameStats { get; } = new();

    /// <summary>Bytes the main thread allocated inside frames since the start (where the runtime tells).</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>How much of a frame may go on drawing new interface text pictures (unlimited unless a host says).</summary>
    public TextRasterBudget TextBudget { get; } = new();

    /// <summary>When set, each frame records where its main-thread time went, phase by phase (benchmarks and
    /// diagnosis); null, the default, costs nothing.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Main-thread CPU time of each frame (the wait for vsync excluded); empty where the platform has no
    /// thread clock.</summary>
    public FrameStats CpuStats { get; } = new();

    /// <summary>Wall time from the start of one frame to the start of the next: what the player sees.</summary>
    public FrameStats IntervalStats { get; } = new();

    /// <summary>The display's refresh period; a frame interval longer than one and a half of it missed a vsync.</summary>
    public double VsyncPeriodMicroseconds { get; set; } = 1e6 / 60;

    /// <summary>Frames whose interval ran past one and a half refresh periods.</summary>
    public long MissedVsyncs { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>When true, an exception in a hook stops the frame (tests); when false it is logged and the frame
    /// goes on (players).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Raised on the main thread when the application gains or loses focus, after the components heard.</summary>
    public event Action<bool>? OnFocusChanged;

    internal ComponentScheduler Components { get; }

    internal DestructionQueue Destruction { get; }

    public void MakeCurrent() => _current = this;

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!_systems.TryGetValue(phase, out var list))
            _systems[phase] = list = [];
        list.Add(system);
    }

    /// <summary>Focus changes are delivered at the start of the next frame, in frame order.</summary>
    public void NotifyFocus(bool hasFocus) => _pendingFocus = hasFocus;

    /// <summary>Destroys an object and its subtree at once, hooks included. For tools; the game uses Destroy.</summary>
    public void DestroyNow(SceneObject obj) => Destruction.DestroyNow(obj);

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(float realDelta)
    {
        MakeCurrent();
        if (_intervalTimer.IsRunning)
        {
            var interval = _intervalTimer.Elapsed.TotalMicroseconds;
            IntervalStats.Add(interval);
            if (interval > VsyncPeriodMicroseconds * 1.5)
                MissedVsyncs++;
        }
        _intervalTimer.Restart();
        _frameTimer.Restart();
        var cpuStart = ThreadCpuClock.Microseconds();
        var allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        var profile = Profile;
        profile?.Begin();
        Clock.BeginFrame(realDelta);

        Dispatcher.Drain(this);

        if (_pendingFocus is { } focus)
        {
            _pendingFocus = null;
            if (focus != HasFocus)
            {
                HasFocus = focus;
                Audio.SetFocus(focus);
                Components.NotifyFocus(focus);
                Guard(() => OnFocusChanged?.Invoke(focus));
            }
        }
        Input.Set(_inputSource.Poll());
        profile?.Mark("posted work, focus, input");

        Scenes.ProcessPending();
        profile?.Mark("scene load");
        RunSystems(FramePhase.Pointer);
        profile?.Mark("pointer events");

        _fixedAccumulator += Clock.DeltaTime;
        while (_fixedAccumulator >= GameClock.FixedStep)
        {
            _fixedAccumulator -= GameClock.FixedStep;
            Components.RunFixedSteps();
        }
        profile?.Mark("fixed steps");

        Components.RunFirstUpdates();
        profile?.Mark("first updates");
        Components.RunUpdates();
        profile?.Mark("updates");
        Routines.Step();
        profile?.Mark("routines");
        RunSystems(FramePhase.Animation);
        profile?.Mark("animations");
        RunSystems(FramePhase.Tweens);
        profile?.Mark("tweens");
        Components.RunAfterUpdates();
        profile?.Mark("after-updates");
        Destruction.Flush();
        Components.Compact();
        profile?.Mark("destruction");
        RunSystems(FramePhase.Layout);
        profile?.Mark("layout, audio");

        TextBudget.BeginFrame();
        Guard(static (loop, renderer) => renderer.Render(loop), Renderer);
        profile?.Mark("draw");
        FrameStats.Add(_frameTimer.Elapsed.TotalMicroseconds);
        CpuStats.Add(ThreadCpuClock.Microseconds() - cpuStart);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }

    // With the state passed in rather than captured, a per-frame call allocates no closure.
    internal void Guard<T>(Action<EngineLoop, T> action, T state)
    {
        try
        {
            action(this, state);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }

    internal void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }

    internal void Guard(Component component, Action hook) => Guard(hook);

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list))
            return;
        foreach (var system in list)
            Guard(static (loop, s) => s.Run(loop), system);
    }
}
