using System.Globalization;
using System.Numerics;
using System.Text;
using MyGame.Debug.Ho;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tutorial.Ui;
using MyGame.ZephCamera;
using Zeph.Main.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Windows;

namespace MyGame.Debug.Monkey;

/// <summary>
/// <c>--monkey</c>: random quick and held clicks, drags, wheel steps, keys and typed letters over whatever is on
/// screen, through the same scripted input the built-in player uses, for a set amount of game time. It counts the
/// screens and windows it sees and watches for a screen that stops answering. In a search level it also taps listed
/// objects now and then, as a player does, so levels are won and what follows a win is reached.
/// </summary>
public sealed class MonkeyPlayer : Component
{
    /// <summary>Game seconds a screen may keep its state under random input before it counts as a soft lock: longer
    /// than any window's show, a scene change's curtain or a level's start.</summary>
    public const float SoftLockSeconds = 60f;

    /// <summary>Share of clicks aimed at something clickable rather than anywhere.</summary>
    public const float AimedShare = 0.6f;

    /// <summary>Share of actions in a level under way that tap a listed object where a tap finds it.</summary>
    public const float ObjectTapShare = 0.12f;

    /// <summary>Game seconds between two looks at whether anything on screen offers input.</summary>
    private const float OfferLookSeconds = 0.5f;

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Delete, Key.Tab, Key.Left,
        Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.LeftShift, Key.F1, Key.F2, Key.F3,
    ];

    private readonly Dictionary<string, int> _screens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _windows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _actions = new(StringComparer.Ordinal);
    private ScriptedInput _input = null!;
    private SoftLockWatch _watch = null!;
    private float _gap;
    private float _offerLook;
    private bool _offersInput = true;
    private bool _aimedAtLesson;
    private string _lastScreen = "";
    private IReadOnlyList<string> _lastWindows = [];

    /// <summary>Game seconds of input left; the run is over at zero.</summary>
    public float SecondsLeft { get; private set; }

    public bool IsOver => SecondsLeft <= 0;

    public float SecondsPlayed { get; private set; }

    /// <summary>Times the screen's state was entered, by scene (and curtain).</summary>
    public IReadOnlyDictionary<string, int> Screens => _screens;

    /// <summary>Times each window came to the top of the stack.</summary>
    public IReadOnlyDictionary<string, int> WindowsSeen => _windows;

    public IReadOnlyDictionary<string, int> Actions => _actions;

    /// <summary>Times the game asked to quit (the quit question answered "Leave"); the run carries on.</summary>
    public int QuitsAsked { get; set; }

    public SoftLockWatch Watch => _watch;

    /// <summary>Called once when the time is up or a soft lock is found.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Share of actions in a level under way that tap a listed object (<see cref="ObjectTapShare"/>).</summary>
    public float ObjectTaps { get; set; } = ObjectTapShare;

    public static MonkeyPlayer Create(EngineLoop loop, ScriptedInput input, float seconds, float softLockSeconds = SoftLockSeconds)
    {
        var holder = loop.Scenes.SceneForNewObjects.CreateObject("MonkeyPlayer");
        loop.Scenes.KeepAcrossScenes(holder);
        return holder.Add<MonkeyPlayer>(m =>
        {
            m._input = input;
            m.SecondsLeft = seconds;
            m._watch = new SoftLockWatch(softLockSeconds);
        });
    }

    protected override void Created() => UiSystem.For(Loop).OnClicked += OnClicked;

    protected override void Destroyed() => UiSystem.For(Loop).OnClicked -= OnClicked;

    /// <summary>A button or toggle took one of the monkey's clicks: that click should change something.</summary>
    private void OnClicked(UiSelectable widget)
    {
        // The quit question's buttons only leave the game or return to where the player was.
        if (widget.IsInteractable && !QuitQuestionOnTop())
            _watch.Tried($"button '{widget.Owner.Name}'");
    }

    /// <summary>Everything input can change on the screen, as the soft-lock watch compares it: the screen's state,
    /// where the camera looks, a level's finds and points, the lesson's step, the text being typed.</summary>
    public string Effects(string state)
    {
        var text = new StringBuilder(state);
        if (Camera.MainOf(Loop) is { } camera)
        {
            var at = camera.Transform.WorldPosition;
            text.Append(CultureInfo.InvariantCulture, $" | camera {at.X:0.00} {at.Y:0.00} {camera.OrthographicSize:0.00}");
        }
        if (Loop.Scenes.FindFirst<HoView>() is { } view)
            text.Append(CultureInfo.InvariantCulture, $" | left {view.ItemsLeft} {view.WaitingItemsCount} {view.Points}");
        if (Loop.Scenes.FindFirst<TutorialView>() is { } lesson)
            text.Append(CultureInfo.InvariantCulture, $" | lesson {lesson.CurrentId} {lesson.CurrentIdx} {lesson.IsHided}");
        if (UiSystem.For(Loop).Selected is UiInputField field)
            text.Append(" | typing ").Append(field.Text);
        return text.ToString();
    }

    /// <summary>Whether the back key should take effect now: the top window closes on it unless it refuses back; a
    /// level pauses on it when its pause is allowed.</summary>
    public bool BackKeyAnswers()
    {
        if (SceneLoaderManager.Instance is SceneLoaderManager { IsTransition: true })
            return false;
        // Back closes the quit question: no way on from the screen beneath.
        if (QuitQuestionOnTop())
            return false;
        if (WindowsManager.Instance is WindowsManager { IsAlive: true } windows && windows.Windows.Count > 0)
            return windows.Windows[^1].Behaviour is { canEscape: true };
        // Elsewhere back only asks whether to quit, which is no way on.
        return Loop.Scenes.FindFirst<HoView>() is { PauseAllowed: true };
    }

    /// <summary>Whether anything on screen offers input: the back key, a button that can be clicked, a lesson's lit
    /// zone, an object to tap.
    /// The quit question offers no way on from the screen beneath it.</summary>
    public bool OffersInput() => !QuitQuestionOnTop()
        && (BackKeyAnswers() || Clickables().Count > 0 || LessonZone() is not null || ObjectToTap() is not null);

    /// <summary>The screen's state as the soft-lock watch compares it: scene, curtain, windows bottom first. The
    /// quit question is left out: opening it over a screen and staying is no way on from that screen.</summary>
    public string ScreenState()
    {
        var curtain = SceneLoaderManager.CurtainUp ? " (curtain)" : "";
        var windows = OpenWindows(withQuitQuestion: false);
        return Loop.Scenes.ActiveSceneName + curtain + (windows.Count > 0 ? " > " + string.Join(" > ", windows) : "");
    }

    /// <summary>Whether the top window is the question whether to quit the game.</summary>
    private static bool QuitQuestionOnTop() =>
        WindowsManager.Instance is WindowsManager { IsAlive: true } windows && windows.Windows.Count > 0
        && IsQuitQuestion(windows.Windows[^1]);

    private static bool IsQuitQuestion(DataWindow window) =>
        window.WindowOptions.Data is SystemWindow.Data { Type: SystemWindow.QuitGame };

    /// <summary>What the player is stuck on, named for the failure message: the top window, else the scene.</summary>
    public string StuckOn()
    {
        var windows = OpenWindows();
        return windows.Count > 0 ? $"window '{windows[^1]}'" : $"screen '{ScreenState()}'";
    }

    protected override void Update()
    {
        if (IsOver || _watch.StuckState is not null)
            return;
        var dt = Clock.DeltaTime;
        SecondsPlayed += dt;
        SecondsLeft -= dt;
        Count();
        _offerLook -= dt;
        if (_offerLook <= 0)
        {
            _offerLook = OfferLookSeconds;
            _offersInput = OffersInput();
        }
        var state = ScreenState();
        _watch.Observe(state, Effects(state), _offersInput, SceneLoaderManager.CurtainUp, dt);
        if (IsOver || _watch.StuckState is not null)
        {
            OnFinished?.Invoke();
            return;
        }
        if (_input.QueuedFrames > 0)
            return;
        _gap -= dt;
        if (_gap > 0)
            return;
        _gap = 0.05f + Loop.Random.Value() * 0.5f;
        Act();
    }

    private void Count()
    {
        var loader = SceneLoaderManager.Instance as SceneLoaderManager;
        var screen = Loop.Scenes.ActiveSceneName + (loader is { IsTransition: true } ? " (curtain)" : "");
        if (screen != _lastScreen)
        {
            _lastScreen = screen;
            Bump(_screens, screen);
        }
        var windows = OpenWindows();
        if (windows.Count > 0 && (_lastWindows.Count != windows.Count || _lastWindows[^1] != windows[^1]))
            Bump(_windows, windows[^1]);
        _lastWindows = windows;
    }

    private void Act()
    {
        if (ObjectTaps > 0 && Loop.Random.Value() < ObjectTaps && ObjectToTap() is var (id, point, lessonShown))
        {
            Bump(_actions, "object tap");
            _input.Tap(point);
            // While a lesson is on screen it decides which tap counts; otherwise a listed object must be taken.
            if (!lessonShown)
                _watch.Tried($"object '{id}'");
            return;
        }
        var roll = Loop.Random.Value();
        var width = Loop.Screen.Width;
        var height = Loop.Screen.Height;
        if (roll < 0.40f)
        {
            Bump(_actions, "click");
            _input.Tap(Target());
            // A lesson's step moves on when its lit zone is tapped.
            if (_aimedAtLesson)
                _watch.Tried("the lesson's lit zone");
        }
        else if (roll < 0.52f)
        {
            Bump(_actions, "held click");
            var at = Target();
            // A press, a hold of up to a second and a half without moving, and the release.
            _input.Drag(at, at, 1 + (int)(Loop.Random.Value() * 90));
        }
        else if (roll < 0.66f)
        {
            Bump(_actions, "drag");
            var from = Target();
            var to = new Vector2(Loop.Random.Value() * width, Loop.Random.Value() * height);
            _input.Drag(from, to, 2 + (int)(Loop.Random.Value() * 40));
        }
        else if (roll < 0.76f)
        {
            Bump(_actions, "wheel");
            var steps = 1 + (int)(Loop.Random.Value() * 4);
            var sign = Loop.Random.Value() < 0.5f ? -1f : 1f;
            var at = Target();
            for (var i = 0; i < steps; i++)
                _input.Wheel(sign, at);
        }
        else if (roll < 0.95f)
        {
            Bump(_actions, "key");
            var key = Keys[(int)(Loop.Random.Value() * Keys.Length) % Keys.Length];
            if (key == Key.Escape && BackKeyAnswers())
                _watch.Tried("the back key");
            _input.PressKey(key);
        }
        else
        {
            Bump(_actions, "typing");
            const string letters = "abcdefghijklmnopqrstuvwxyz АБВЖЯ0123456789";
            var length = 1 + (int)(Loop.Random.Value() * 6);
            var text = new string(Enumerable.Range(0, length)
                .Select(_ => letters[(int)(Loop.Random.Value() * letters.Length) % letters.Length]).ToArray());
            _input.TypeText(text);
        }
    }

    /// <summary>The lit zone of the lesson step on screen, when it takes taps now.</summary>
    private TutorialTapZone? LessonZone() =>
        Loop.Scenes.FindFirst<TutorialView>() is { IsReady: true, LiveZone: { } zone } ? zone : null;

    /// <summary>Most of the time the middle (give or take) of something clickable on screen; else anywhere.</summary>
    private Vector2 Target()
    {
        _aimedAtLesson = false;
        var width = Loop.Screen.Width;
        var height = Loop.Screen.Height;
        if (Loop.Random.Value() < AimedShare)
        {
            // A lesson's step takes taps only in its lit zone: that is the one thing to click.
            if (LessonZone() is { } zone)
            {
                _aimedAtLesson = true;
                var box = zone.Owner.Get<UiRect>()!.ScreenRect;
                var spread = new Vector2((Loop.Random.Value() - 0.5f) * box.Width * 0.5f, (Loop.Random.Value() - 0.5f) * box.Height * 0.5f);
                return Vector2.Clamp(box.Center + spread, Vector2.One, new Vector2(width - 1, height - 1));
            }
            var clickable = Clickables();
            if (clickable.Count > 0)
            {
                var rect = clickable[(int)(Loop.Random.Value() * clickable.Count) % clickable.Count].Owner.Get<UiRect>()!.ScreenRect;
                var jitter = new Vector2((Loop.Random.Value() - 0.5f) * rect.Width * 0.8f, (Loop.Random.Value() - 0.5f) * rect.Height * 0.8f);
                var point = rect.Center + jitter;
                return Vector2.Clamp(point, Vector2.One, new Vector2(width - 1, height - 1));
            }
        }
        return new Vector2(1 + Loop.Random.Value() * (width - 2), 1 + Loop.Random.Value() * (height - 2));
    }

    /// <summary>What can be clicked now: the interactable controls of the top window while one is open, else all.</summary>
    private List<UiSelectable> Clickables()
    {
        var all = Loop.Scenes.FindAll<UiSelectable>().Where(s => s.IsInteractable && s.Owner.Get<UiRect>() is not null);
        if (WindowsManager.Instance is WindowsManager { IsAlive: true } windows && windows.Windows.Count > 0)
        {
            if (windows.Windows[^1].Behaviour is not { IsAlive: true } top)
                return [];
            all = all.Where(s => IsWithin(s.Owner, top.Owner));
        }
        return all.ToList();
    }

    private static bool IsWithin(SceneObject item, SceneObject root)
    {
        for (var at = item; at is not null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    /// <summary>A listed object of a level under way and a point where a tap takes it, with whether a lesson is on
    /// screen; null when the level takes no taps now (locked, paused, won, the camera busy or held, windows open).</summary>
    private (string Id, Vector2 Point, bool LessonShown)? ObjectToTap()
    {
        if (Loop.Scenes.ActiveSceneName != SceneNames.Ho || Loop.Scenes.FindFirst<HoSceneView>() is not { } search)
            return null;
        if (search._view.IsLocked || search._view.IsWin || CameraController.Instance is { IsTutorial: true } or { IsMoving: true })
            return null;
        if (WindowsManager.Instance is WindowsManager { IsAlive: true } windows && windows.HasActiveWindows)
            return null;
        var listed = search._view.ListedIds.Where(id => id.Length > 0).ToList();
        if (listed.Count == 0)
            return null;
        var start = (int)(Loop.Random.Value() * listed.Count) % listed.Count;
        for (var i = 0; i < listed.Count; i++)
        {
            var id = listed[(start + i) % listed.Count];
            if (search.Items.FirstOrDefault(item => item.IsAlive && item.Owner.ActiveSelf && item.Id == id) is { } item
                && Autoplayer.TapPointFor(item, Loop) is { } point)
                return (id, point, Loop.Scenes.FindFirst<TutorialView>() is { IsHided: false, CurrentId.Length: > 0 });
        }
        return null;
    }

    private static IReadOnlyList<string> OpenWindows(bool withQuitQuestion = true) =>
        WindowsManager.Instance is WindowsManager { IsAlive: true } windows
            ? windows.Windows.Where(w => withQuitQuestion || !IsQuitQuestion(w)).Select(w => w.WindowName).ToList()
            : [];

    private static void Bump(Dictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;
}
