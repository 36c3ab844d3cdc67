using System.Numerics;
using MyGame.Scenes;
using Zeph.Main.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Debug.Monkey;

/// <summary>
/// <c>--monkey</c>: random quick and held clicks, drags, wheel steps, keys and typed letters over whatever is on
/// screen, through the same scripted input the built-in player uses, for a set amount of game time. It counts the
/// screens and windows it sees and watches for a screen that stops answering.
/// </summary>
public sealed class MonkeyPlayer : Component
{
    /// <summary>Game seconds a screen may keep its state under random input before it counts as a soft lock: longer
    /// than any window's show, a scene change's curtain or a level's start.</summary>
    public const float SoftLockSeconds = 60f;

    /// <summary>Share of clicks aimed at something clickable rather than anywhere.</summary>
    public const float AimedShare = 0.6f;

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

    /// <summary>The screen's state as the soft-lock watch compares it: scene, curtain, windows bottom first.</summary>
    public string ScreenState()
    {
        var loader = SceneLoaderManager.Instance as SceneLoaderManager;
        var curtain = loader is { IsTransition: true } || loader?.Curtain is not null ? " (curtain)" : "";
        var windows = OpenWindows();
        return Loop.Scenes.ActiveSceneName + curtain + (windows.Count > 0 ? " > " + string.Join(" > ", windows) : "");
    }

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
        _watch.Observe(ScreenState(), dt);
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
        var roll = Loop.Random.Value();
        var width = Loop.Screen.Width;
        var height = Loop.Screen.Height;
        if (roll < 0.40f)
        {
            Bump(_actions, "click");
            _input.Tap(Target());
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
            _input.PressKey(Keys[(int)(Loop.Random.Value() * Keys.Length) % Keys.Length]);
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

    /// <summary>Most of the time the middle (give or take) of something clickable on screen; else anywhere.</summary>
    private Vector2 Target()
    {
        var width = Loop.Screen.Width;
        var height = Loop.Screen.Height;
        if (Loop.Random.Value() < AimedShare)
        {
            // A lesson's step takes taps only in its lit zone: that is the one thing to click.
            if (Loop.Scenes.FindFirst<MyGame.Tutorial.Ui.TutorialView>() is { IsReady: true, LiveZone: { } zone })
            {
                var box = zone.Owner.Get<UiRect>()!.ScreenRect;
                var spread = new Vector2((Loop.Random.Value() - 0.5f) * box.Width * 0.5f, (Loop.Random.Value() - 0.5f) * box.Height * 0.5f);
                return Vector2.Clamp(box.Center + spread, Vector2.One, new Vector2(width - 1, height - 1));
            }
            var clickable = Loop.Scenes.FindAll<UiSelectable>()
                .Where(s => s.IsInteractable && s.Owner.Get<UiRect>() is not null)
                .ToList();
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

    private static IReadOnlyList<string> OpenWindows() =>
        WindowsManager.Instance is WindowsManager { IsAlive: true } windows
            ? windows.Windows.Select(w => w.WindowName).ToList()
            : [];

    private static void Bump(Dictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;
}
