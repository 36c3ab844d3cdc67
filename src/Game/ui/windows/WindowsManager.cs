/*
 * Opens, stacks, queues and closes the game's windows. ShowWindow either queues a request or shuts
 * the gate and calls Open, which makes the window in a hidden layer. The window's own events and
 * the next-update list then carry it through initialising and showing, and the gate opens again
 * once it is shown. Closing takes the window off the stack, runs the callbacks, and on a later
 * frame destroys it and lets RestoreWindow bring back the window below, open the next queued
 * request or hide the overlay. A scene change drops all of this state, and the gate stays shut
 * until the new scene's layers have been dealt with.
 */
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Routines;
using Zeph.Main.Audio;
using Zeph.Main.Scenes;

namespace Zeph.Main.Windows;

/// <summary>
/// Keeps the stack of open windows and the queue of waiting requests of the open scene, the overlay behind the top
/// window, and the gate that lets one window open or close at a time. Steps that must wait a frame go into a
/// first-in, first-out list and run on a later frame than the one that added them.
/// </summary>
/// <remarks>A request that cannot proceed (no template, no catalogue, no layers) or a window that closes itself
/// while it is initialised never leaves the gate shut: the closed path runs as for any window.</remarks>
public sealed class WindowsManager : ZephBehaviour, IWindowsManager
{
    public const string WindowsManagerTag = "WindowsManager";
    public const float OverlayShowSeconds = 0.5f;
    public const float OverlayHideSeconds = 0.2f;
    public const float OverlayColorSeconds = 0.2f;

    /// <summary>
    /// The last entry is the top window. An entry is added as soon as the window object exists,
    /// before it is initialised or visible.
    /// </summary>
    private readonly List<DataWindow> _windows = [];
    /// <summary>
    /// Requests only: their Behaviour is null until Open makes a window and a fresh entry for it.
    /// </summary>
    private readonly List<DataWindow> _deferredWindows = [];
    private readonly List<(long Frame, Action Step)> _nextUpdateActions = [];
    /// <summary>
    /// Openings still waiting out their delay, kept so that a scene change can stop them.
    /// </summary>
    private readonly List<RoutineHandle> _delayedOpenings = [];
    private ContainerWindows? _containerWindows;
    private IBlackoutOverlap? _subscribedOverlay;
    private ISceneLoaderManager? _sceneLoader;
    /// <summary>
    /// The gate. It starts false, so requests made before FirstUpdate has prepared the layers go
    /// into the queue.
    /// </summary>
    private bool _canShowAnotherWindow;

    public static IWindowsManager? Instance { get; private set; }

    public event Action<string, WindowState>? OnChangeStateWindow;

    public event Action? OnWindowShowingStarted;

    public event Action? OnAllWindowsClosed;

    /// <summary>
    /// A request waiting out its delay is in neither list, so it does not count here, although it
    /// already holds the gate shut.
    /// </summary>
    public bool HasActiveWindows => _windows.Count > 0 || _deferredWindows.Count > 0;

    public string NameShowedWindow => _windows.Count > 0 ? _windows[^1].WindowName : "";

    /// <summary>The stack, bottom first.</summary>
    public IReadOnlyList<DataWindow> Windows => _windows;

    /// <summary>The queue, oldest first.</summary>
    public IReadOnlyList<DataWindow> DeferredWindows => _deferredWindows;

    /// <summary>No window is opening or closing, and the scene's layers exist.</summary>
    public bool CanShowAnotherWindow => _canShowAnotherWindow;

    public bool CanShow(string name) => _containerWindows?.GetWindow(name) is not null;

    public void ShowWindow(string name, Options? windowOptions = null, float delay = 0, bool isDeferred = false)
    {
        windowOptions ??= new Options();
        // A queued request keeps its name and options but not its delay, so it opens at once when
        // its turn comes.
        if ((isDeferred && _windows.Count > 0) || !_canShowAnotherWindow)
        {
            _deferredWindows.Add(new DataWindow(name, windowOptions, null));
            return;
        }
        // Shut before the delay begins, so that a second request made meanwhile queues behind this
        // one.
        _canShowAnotherWindow = false;
        if (delay > 0)
        {
            RoutineHandle? handle = null;
            handle = DoActionAfterDelay(delay, () =>
            {
                _delayedOpenings.Remove(handle!);
                Open(name, windowOptions);
            });
            _delayedOpenings.Add(handle);
        }
        else
            Open(name, windowOptions);
    }

    protected override void Created()
    {
        Instance = this;
        if (Owner.Parent is null)
            Loop.Scenes.KeepAcrossScenes(Owner);
    }

    protected override void FirstUpdate()
    {
        // Handles the scene that is already open; later scenes arrive through the loader's events.
        LoadSceneWindows(Loop.Scenes.ActiveSceneName);
        _sceneLoader = SceneLoaderManager.Instance;
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneLoadStarted += OnSceneLoadStarted;
            _sceneLoader.OnSceneLoaded += OnSceneLoaded;
        }
    }

    protected override void Update()
    {
        if (_nextUpdateActions.Count == 0)
            return;
        var frame = Clock.Frame;
        // Steps are added in frame order, so the due ones lead the list. Steps added while these run (by them or
        // by anything they call) wait for a later frame.
        var dueCount = 0;
        // With steps stamped 10, 10 and 11, an update in frame 11 takes the first two and leaves
        // the third for frame 12 or later.
        while (dueCount < _nextUpdateActions.Count && _nextUpdateActions[dueCount].Frame < frame)
            dueCount++;
        if (dueCount == 0)
            return;
        // The due steps are copied out and removed before any runs, because a step may add to the
        // list or start a scene load that clears it, and either would break a loop over the list
        // itself.
        var due = _nextUpdateActions.GetRange(0, dueCount);
        _nextUpdateActions.RemoveRange(0, dueCount);
        foreach (var (_, step) in due)
        {
            try
            {
                // Each step is guarded by itself, so one that throws does not take the rest of the
                // batch with it.
                step();
            }
            catch (Exception e) when (!Loop.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
    }

    protected override void Destroyed()
    {
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneLoadStarted -= OnSceneLoadStarted;
            _sceneLoader.OnSceneLoaded -= OnSceneLoaded;
        }
        UnsubscribeOverlay();
        if (Instance == this)
            Instance = null;
    }

    private void OnNextUpdate(Action step) => _nextUpdateActions.Add((Clock.Frame, step));

    private void LoadSceneWindows(string sceneName)
    {
        // A missing catalogue does not stop the layers or the gate. Requests then end through
        // FailedToOpen, with their closed callback run, instead of waiting in the queue.
        _containerWindows = ContainerWindows.LoadFor(Loop, sceneName);
        if (_containerWindows is null)
            Log.Error($"Windows catalogue '{ContainerWindows.PathFor(sceneName)}' is not loaded; no window opens in '{sceneName}'.");
        CreateLayers();
    }

    private void CreateLayers()
    {
        var holder = Loop.Scenes.FindTagged(WindowsManagerTag);
        if (!Check.IsNotNull(holder, "ContainerWindowsManager is not exists on scene"))
        {
            OpenGate();
            return;
        }
        // Inactive objects are searched too, so layers already under the holder are not made
        // twice.
        if (holder!.FindInDescendants<ObjectsManager>(includeInactive: true) is null)
            Loop.Templates.Instantiate(ObjectsManager.TemplatePath, holder);
        OpenGate();
    }

    /// <summary>Lets the next request through, and the oldest waiting one when nothing is open.</summary>
    private void OpenGate()
    {
        _canShowAnotherWindow = true;
        if (_windows.Count == 0 && _deferredWindows.Count > 0)
            OpenNextDeferred();
    }

    /// <summary>
    /// Expects the gate to be shut already. It stays shut until the window is shown, or until the
    /// closed or failed path opens it.
    /// </summary>
    private void Open(string name, Options options)
    {
        var objects = Layers();
        if (_windows.Count == 0)
        {
            if (objects is not null)
            {
                SubscribeOverlay(objects.BlackoutOverlap);
                objects.BlackoutOverlap.Show(OverlayShowSeconds);
            }
            // Raised before the checks below, so a first request that fails has still announced
            // itself. It is raised again for a queued window that follows an emptied stack, with
            // no OnAllWindowsClosed in between.
            Raise(OnWindowShowingStarted);
        }

        var template = _containerWindows?.GetWindow(name);
        if (template is null)
        {
            Check.IsTrue(false, "Window is not exists in container: {0}", name);
            FailedToOpen(name, options);
            return;
        }
        if (objects is null)
        {
            Log.Error($"Window '{name}' cannot open: the scene has no window layers.");
            FailedToOpen(name, options);
            return;
        }
        var instance = Loop.Templates.Instantiate(template, objects.InitializeWindowHub);
        var window = instance?.Get<BaseWindow>();
        if (instance is null || window is null)
        {
            Log.Error($"Window '{name}' cannot open: template '{template}' does not make a window.");
            instance?.Destroy();
            FailedToOpen(name, options);
            return;
        }
        instance.Name = name;
        window.WindowOptions = options;
        window.OnStart += OnWindowStart;
        // Heard from the start, so a window that closes itself while it is initialised is still taken down.
        window.OnClosed += OnWindowClosed;
        _windows.Add(new DataWindow(name, options, window));
    }

    /// <summary>A request that never became a window ends as a closed one would: its callback runs, the gate opens
    /// and the queue goes on.</summary>
    private void FailedToOpen(string name, Options options)
    {
        // The gate is still shut here, so a ShowWindow call from the callback joins the queue.
        RunCallback(options.ExecuteOnClosedWindow);
        _canShowAnotherWindow = true;
        // Must follow the opening of the gate: RestoreWindow may start the next request, which
        // shuts it again. If that request fails too, it comes back through here until the queue is
        // empty.
        RestoreWindow();
    }

    private void OnWindowStart(BaseWindow window)
    {
        SetBlur(window);
        window.OnStart -= OnWindowStart;
        // Initialising and showing are two separate waits: a start in frame 10 is initialised in
        // frame 11 at the earliest and shown in frame 12 at the earliest.
        OnNextUpdate(() => InitializeWindow(window));
    }

    private void InitializeWindow(BaseWindow window)
    {
        // The window may have closed, or its scene may have been left, since this step was queued.
        if (!IsStacked(window))
            return;
        window.Initialize(window.WindowOptions.Data);
        // A window that closed itself (bad data) is already on its way down through the closed path.
        if (!window.IsInitialize || window.IsInProcess)
            return;
        OnNextUpdate(() => OnStartWindow(window));
    }

    private void OnStartWindow(BaseWindow window)
    {
        if (!IsStacked(window) || !window.IsInitialize)
            return;
        var objects = Layers();
        // The new window is already on the stack, so the one it covers is second from the end.
        if (_windows.Count >= 2 && _windows[^2].Behaviour is { IsAlive: true } below)
        {
            if (below.OverlapWindowType == OverlapWindowType.Blackout)
            {
                if (objects is not null)
                    below.Owner.SetParent(objects.BlackoutWindowsHub);
            }
            else
                below.Hide(null);
        }
        // Hooked once, on the first showing. RestoreWindow calls Show directly for a window that
        // returns, so these handlers are not added twice.
        window.OnShown += OnWindowShown;
        window.OnClose += OnWindowClose;
        window.OnEscape += OnWindowCancel;
        window.OnSubmit += OnWindowSubmit;
        window.OnCancel += OnWindowCancel;
        Raise(OnChangeStateWindow, window.Owner.Name, WindowState.SHOW);
        GameSound.Play(Loop, SoundCueIds.WindowOpen);
        if (objects is not null)
            window.Owner.SetParent(objects.WindowsHub);
        window.Show();
    }

    private void OnWindowShown(BaseWindow window)
    {
        // Opens the gate but does not look at the queue: requests that arrived during the opening
        // wait until the stack is empty.
        _canShowAnotherWindow = true;
        Raise(OnChangeStateWindow, window.Owner.Name, WindowState.SHOWN);
    }

    private void OnWindowClose(BaseWindow window)
    {
        _canShowAnotherWindow = false;
        GameSound.Play(Loop, SoundCueIds.WindowClose);
    }

    private void OnWindowSubmit(BaseWindow window)
    {
        if (window.IsInProcess)
            return;
        // Taken off the stack before it closes, so the window below already counts as the top one
        // while this one goes.
        Unstack(window);
        window.Close(window.WindowOptions.ExecuteOnSubmitActionWindow);
    }

    private void OnWindowCancel(BaseWindow window)
    {
        if (window.IsInProcess)
            return;
        Unstack(window);
        window.Close(window.WindowOptions.ExecuteOnCancelActionWindow);
    }

    private void OnWindowClosed(BaseWindow window)
    {
        // Does nothing after a submit or cancel, which have already unstacked the window; it
        // matters for a window that closes by itself.
        Unstack(window);
        RunCallback(window.WindowOptions.ExecuteOnClosedWindow);
        Raise(OnChangeStateWindow, window.Owner.Name, WindowState.CLOSED);
        // The gate stays shut through the callback and event above, so a window requested from
        // them is queued, and RestoreWindow opens it if the stack is empty.
        OnNextUpdate(() =>
        {
            _canShowAnotherWindow = true;
            window.Owner.Destroy();
            RestoreWindow();
        });
    }

    /// <summary>
    /// Settles what follows a closed or failed window: the top of the stack comes back first, then
    /// the oldest queued request, and only with both empty is the overlay hidden.
    /// </summary>
    private void RestoreWindow()
    {
        if (_windows.Count > 0)
        {
            var top = _windows[^1].Behaviour;
            if (top is not { IsAlive: true, IsInitialize: true })
                return;
            if (top.OverlapWindowType == OverlapWindowType.Blackout)
            {
                if (Layers() is { } objects)
                {
                    var hub = objects.WindowsHub;
                    // Counted before the window joins the layer, so it lands just beneath the
                    // child that was last. With children A and B the index is 1 and the order
                    // becomes A, window, B; an empty layer gives 0.
                    var index = hub.Children.Count >= 1 ? hub.Children.Count - 1 : 0;
                    top.Owner.SetParent(hub);
                    top.Owner.SetSiblingIndex(index);
                }
                top.ShowFromBlackout();
            }
            else if (!top.IsActive)
            {
                // This window plays its full showing again, so the gate stays shut until
                // OnWindowShown. The branch above leaves the gate as it is.
                _canShowAnotherWindow = false;
                top.Show();
            }
            SetBlur(top);
            return;
        }
        if (_deferredWindows.Count > 0)
        {
            OpenNextDeferred();
            return;
        }
        Raise(OnAllWindowsClosed);
        // Held in a local because UnsubscribeOverlay clears the field.
        var overlay = _subscribedOverlay;
        UnsubscribeOverlay();
        overlay?.Hide(OverlayHideSeconds);
    }

    private void OpenNextDeferred()
    {
        var next = _deferredWindows[0];
        // Removed before Open, since a failing Open comes back through RestoreWindow and would
        // otherwise pick the same entry again.
        _deferredWindows.RemoveAt(0);
        _canShowAnotherWindow = false;
        Open(next.WindowName, next.WindowOptions);
    }

    public void WarmUpBlur()
    {
        if (_windows.Count == 0)
            Layers()?.BlackoutOverlap.WarmUpBlur();
    }

    private void SetBlur(BaseWindow window)
    {
        var common = CommonInterfaceSettings.Instance;
        var commonBlur = common?.BlurEnabled ?? false;
        // With common blur on, a window blurs unless it is Disabled; with it off, only an Enabled
        // window blurs. Without settings, blur counts as off and the tint falls back to black at
        // 0.6.
        var blur = (commonBlur && window.BlurType != WindowBlurType.Disabled)
            || (!commonBlur && window.BlurType == WindowBlurType.Enabled);
        var color = window.BlackoutType == WindowBlackoutType.Custom
            ? window.BlackoutColor.ToColorF()
            : (common?.DefaultBlackoutColor ?? new ColorRgba(0, 0, 0, 0.6f)).ToColorF();
        Layers()?.BlackoutOverlap.UpdateState(color, blur, OverlayColorSeconds);
    }

    private void OnBlackoutOverlapClicked()
    {
        if (_windows.Count > 0 && _windows[^1].Behaviour is { IsAlive: true } top)
            top.HandleClickOnBlackoutOverlap();
    }

    private void OnSceneLoadStarted(string sceneName)
    {
        foreach (var entry in _windows)
            if (entry.Behaviour is { IsAlive: true } window)
                window.Owner.Destroy();
        foreach (var handle in _delayedOpenings)
            handle.Stop();
        _delayedOpenings.Clear();
        // Together with the emptied stack this ends the old scene's steps: any that Update has
        // already copied out find their window gone through IsStacked.
        _nextUpdateActions.Clear();
        _windows.Clear();
        _deferredWindows.Clear();
        UnsubscribeOverlay();
        // Shut until the new scene's layers exist: a request in between waits instead of opening in a dying scene.
        _canShowAnotherWindow = false;
    }

    private void OnSceneLoaded(string sceneName) => LoadSceneWindows(sceneName);

    /// <summary>
    /// Null unless the layers are alive and complete. Open then fails the request, and the other
    /// callers skip their layer or overlay work.
    /// </summary>
    private IObjectsManager? Layers() =>
        ObjectsManager.Objects is ObjectsManager { IsAlive: true, IsComplete: true } objects ? objects : null;

    /// <summary>
    /// Compared by reference, not by name, because two windows of the same name can be stacked.
    /// </summary>
    private bool IsStacked(BaseWindow window) => _windows.Any(e => ReferenceEquals(e.Behaviour, window));

    private void Unstack(BaseWindow window) => _windows.RemoveAll(e => ReferenceEquals(e.Behaviour, window));

    private void SubscribeOverlay(IBlackoutOverlap overlay)
    {
        // A second subscription to the same overlay would deliver each click twice.
        if (ReferenceEquals(_subscribedOverlay, overlay))
            return;
        UnsubscribeOverlay();
        overlay.OnClicked += OnBlackoutOverlapClicked;
        _subscribedOverlay = overlay;
    }

    private void UnsubscribeOverlay()
    {
        if (_subscribedOverlay is not null)
            _subscribedOverlay.OnClicked -= OnBlackoutOverlapClicked;
        _subscribedOverlay = null;
    }

    private void RunCallback(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e) when (!Loop.RethrowExceptions)
        {
            // Logged and swallowed so that the caller can go on to open the gate and tidy up; with
            // RethrowExceptions set, the exception passes through instead.
            Log.Exception(e);
        }
    }

    private void Raise(Action? handlers) => SafeRaise.Raise(handlers, Loop.RethrowExceptions);

    private void Raise(Action<string, WindowState>? handlers, string name, WindowState state)
    {
        if (handlers is null)
            return;
        // Handlers are called one by one, since a plain multicast call stops at the first that
        // throws and the later ones would miss the state change.
        foreach (var handler in handlers.GetInvocationList())
            RunCallback(() => ((Action<string, WindowState>)handler)(name, state));
    }

    internal static void ResetForTests() => Instance = null;
}
