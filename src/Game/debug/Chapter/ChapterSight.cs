using System.Numerics;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// What the built-in player sees this frame: the scene, the curtain, the window on top of the stack, and the
/// helpers its readers share to turn a widget into a click. It also keeps the little the player remembers
/// between steps (what it tried last).
/// </summary>
public sealed class ChapterSight(EngineLoop loop, ChapterMemory memory)
{
    public EngineLoop Loop { get; } = loop;

    public ChapterMemory Memory { get; } = memory;

    public string Scene => Loop.Scenes.ActiveSceneName;

    /// <summary>The chapter has been played to its end: nothing more is started.</summary>
    public bool ChapterOver { get; init; }

    public bool InCurtain => SceneLoaderManager.CurtainUp;

    /// <summary>The open windows' names, bottom first.</summary>
    public IReadOnlyList<string> WindowNames => WindowsManager.Instance is WindowsManager { IsAlive: true } windows
        ? windows.Windows.Select(w => w.WindowName).ToList()
        : [];

    /// <summary>The window on top, with its name, or null when none is open.</summary>
    public (string Name, BaseWindow? Window)? TopWindow => WindowsManager.Instance is WindowsManager { IsAlive: true } windows
        && windows.Windows.Count > 0
            ? (windows.Windows[^1].WindowName, windows.Windows[^1].Behaviour)
            : null;

    /// <summary>Windows waiting in the queue to open after the current ones.</summary>
    public int QueuedWindows => WindowsManager.Instance is WindowsManager { IsAlive: true } windows ? windows.DeferredWindows.Count : 0;

    /// <summary>The screen named for a log line: the top window, else the scene.</summary>
    public string ScreenName => TopWindow is { } top ? $"window '{top.Name}'" : $"screen '{Scene}'";

    /// <summary>Scene, curtain and windows, bottom first.</summary>
    public string State
    {
        get
        {
            var windows = WindowNames;
            return Scene + (InCurtain ? " (curtain)" : "") + (windows.Count > 0 ? " > " + string.Join(" > ", windows) : "");
        }
    }

    public Vector2 Middle => new(Loop.Screen.Width / 2f, Loop.Screen.Height / 2f);

    public Vector2? PointOn(UiSelectable? widget) => Reach.PointOn(Loop, widget);

    public Vector2? PointOn(SceneObject? target) => Reach.PointOn(Loop, target);

    /// <summary>A click on the widget when a click can reach it, else null.</summary>
    public PlayStep? Click(UiSelectable? widget, string screen, string what, float pause = 0.35f) =>
        PointOn(widget) is { } at ? new PlayStep(screen, what, input => input.Tap(at)) { Pause = pause } : null;

    public PlayStep? Click(SceneObject? target, string screen, string what, float pause = 0.35f) =>
        PointOn(target) is { } at ? new PlayStep(screen, what, input => input.Tap(at)) { Pause = pause } : null;

    public static PlayStep Key(string screen, string what, Zeph.Engine.Input.Key key, float pause = 0.35f) =>
        new(screen, what, input => input.PressKey(key)) { Pause = pause };
}
