using System.Numerics;
using MyGame.Debug.Ho;
using MyGame.Debug.Tutorial;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The shipped game on a save at the point of the story where a hall lesson begins, entering the real hall with
/// its real windows. Taps go through the input as a player's clicks: a lesson is passed by tapping where its step
/// takes taps.
/// </summary>
public sealed class LessonBed : IDisposable
{
    public LessonBed(string lesson, int width = 1280, int height = 720)
    {
        Lesson = lesson;
        var point = LessonStart.Find(lesson) ?? throw new ArgumentException($"No lesson start for '{lesson}'.");
        Game = new GameTestBed(host => LessonStart.SaveAt(point, host.Loop), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Host.Loop.Scenes.Register(new HubScene());
        Host.Loop.Scenes.Register(new HoScene());
        Game.Start();
        Host.Step(2);
        var tutorial = MyGame.Game.Tutorial;
        tutorial.OnShowAction += (id, step) => Log.Add($"{Host.Loop.Clock.Frame}: show {id} {step}");
        tutorial.OnShowNextAction += () => Log.Add($"{Host.Loop.Clock.Frame}: hide");
        tutorial.OnTutorialCompleted += id => Log.Add($"{Host.Loop.Clock.Frame}: completed {id}");
        Game.Windows.OnChangeStateWindow += (window, state) => Log.Add($"{Host.Loop.Clock.Frame}: {window} {state}");
        Game.SceneLoader.LoadScene(SceneNames.Hub);
        Game.FinishSceneChange();
        DismissDailyWheel();
    }

    /// <summary>The daily wheel the renovation's quest switched on greets the player first: they close it.</summary>
    private void DismissDailyWheel()
    {
        Host.Step(60);
        for (var i = 0; i < 5 && Window<BaseWindow>() is { } window && window.Owner.Name == "DailyRewardWindow"; i++)
        {
            Host.RunUntil(() => !window.IsInProcess, 300);
            PressEscape();
            Host.RunUntil(() => Game.Windows.CanShowAnotherWindow, 300);
            Host.Step(10);
        }
    }

    public string Lesson { get; }

    /// <summary>What the tutorial and the windows did, by frame: shown to explain a failure.</summary>
    public List<string> Log { get; } = [];

    public string Story => string.Join("; ", Log.TakeLast(20));

    public GameTestBed Game { get; }

    public HeadlessHost Host => Game.Host;

    public EngineLoop Loop => Host.Loop;

    public MyGame.Tutorial.TutorialController Controller => MyGame.Game.TutorialController!;

    public TutorialView View => Loop.Scenes.FindFirst<TutorialView>() ?? throw new InvalidOperationException("The scene has no tutorial view.");

    public bool Completed => MyGame.Game.Tutorial.CompletedTutorials.Contains(Lesson);

    /// <summary>The lesson's step index, or −1 when it is not available.</summary>
    public int StepIndex => Controller.Available.Where(a => a.Id == Lesson).Select(a => a.Step).DefaultIfEmpty(-1).First();

    public T? Window<T>() where T : BaseWindow =>
        Loop.Scenes.FindAll<T>().LastOrDefault(w => w.IsActive);

    /// <summary>Runs until the lesson's step is drawn and takes taps (or, for a step with no zone, is laid out).</summary>
    public void WaitStep(int step, int maxFrames = 900)
    {
        var reached = Host.RunUntil(() => StepIndex == step && View.CurrentId == Lesson && View.CurrentIdx == step
            && View.IsReady && View.Pending == 0 && View.IsShowingStep, maxFrames);
        Assert.True(reached, $"{Lesson} never showed step {step}: it stands at {StepIndex}, the view at {View.CurrentId} {View.CurrentIdx} (ready {View.IsReady}, showing {View.IsShowingStep}). {Story}");
        Host.Step(2);
    }

    /// <summary>Runs until the lesson stands on the step (drawn or not).</summary>
    public void WaitIndex(int step, int maxFrames = 900) =>
        Assert.True(Host.RunUntil(() => StepIndex == step, maxFrames), $"{Lesson} never reached step {step}; it stands at {StepIndex}. {Story}");

    public void WaitCompleted(int maxFrames = 900) =>
        Assert.True(Host.RunUntil(() => Completed, maxFrames), $"{Lesson} never completed; it stands at {StepIndex}. {Story}");

    /// <summary>Where the live zone takes a tap: on the lit target (the light's middle when the zone covers the
    /// whole screen around a lit hole), or the zone's middle.</summary>
    public Vector2 LitPoint()
    {
        var zone = View.LiveZone ?? throw new InvalidOperationException($"{Lesson} step {StepIndex} has no live tap zone.");
        var zoneRect = zone.Owner.Get<UiRect>()!.ScreenRect;
        var screen = new Vector2(Loop.Screen.Width, Loop.Screen.Height);
        var wholeScreen = zoneRect.Width >= screen.X - 1 && zoneRect.Height >= screen.Y - 1;
        if (wholeScreen && View.LiveLight is { } light && light.Rect.ScreenRect.Width < screen.X - 1)
            return light.Rect.ScreenRect.Center;
        return zoneRect.Center;
    }

    /// <summary>Taps where the step takes taps, through the input.</summary>
    public void TapLit() => Tap(LitPoint());

    public void Tap(Vector2 screen)
    {
        Host.Input.Tap(screen);
        Host.Step(3);
    }

    public void Tap(Component element) => Tap(element.Owner.Get<UiRect>()!.ScreenRect.Center);

    public void PressEscape()
    {
        Host.Input.PressKey(Key.Escape);
        Host.Step(3);
    }

    /// <summary>Whether the element's middle is inside the live zone.</summary>
    public bool InZone(Vector2 screen) => View.LiveZone?.Owner.Get<UiRect>()!.ScreenRect.Contains(screen) == true;

    /// <summary>Plays the search on screen to its win by tapping its listed objects, as a player would.</summary>
    public void WinSearch(int maxTaps = 80)
    {
        Assert.True(Host.RunUntil(() => Loop.Scenes.ActiveSceneName == SceneNames.Ho && !Game.SceneLoader.IsTransition
            && Loop.Scenes.FindFirst<HoSceneView>() is { _view.IsLocked: false }, 900),
            $"The search never opened: scene {Loop.Scenes.ActiveSceneName}, windows {string.Join(", ", Game.Windows.Windows.Select(w => w.WindowName))}. {Story}");
        Host.Step(30);
        for (var i = 0; i < maxTaps; i++)
        {
            var search = Loop.Scenes.FindFirst<HoSceneView>()!;
            if (search._view.IsWin)
                return;
            // A lesson that comes up in the search (the clock's, the misclick's) is tapped through as it asks.
            if (View.LiveZone is not null)
            {
                TapLit();
                Host.Step(30);
                continue;
            }
            var target = search._view.ListedIds
                .Select(id => search.Items.FirstOrDefault(item => item.IsAlive && item.Owner.ActiveSelf && item.Id == id))
                .Where(item => item is not null)
                .Select(item => Autoplayer.TapPointFor(item!, Loop))
                .FirstOrDefault(p => p is not null);
            if (target is { } point)
                Tap(point);
            Host.Step(30);
        }
        Assert.True(Loop.Scenes.FindFirst<HoSceneView>()?._view.IsWin == true, $"The search was not won: windows {string.Join(", ", Game.Windows.Windows.Select(w => w.WindowName))}, live zone {View.LiveZone is not null}. {Story}");
    }

    /// <summary>The hall takes a click: the journal button opens the journal.</summary>
    public bool HallTakesClicks()
    {
        if (!Host.RunUntil(() => Game.Windows.CanShowAnotherWindow && !Game.Windows.HasActiveWindows, 900))
            return false;
        var journal = Indicator.Find(Loop, Indicator.JournalButton);
        if (journal is null)
            return false;
        Tap(journal.Owner.Get<UiRect>()!.ScreenRect.Center);
        return Host.RunUntil(() => Window<MyGame.Quests.Ui.JournalWindow>() is not null, 300);
    }

    public void Dispose() => Game.Dispose();
}
