using System.Numerics;
using MyGame.Databases;
using MyGame.Debug.Tutorial;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Tutorial.Ui;
using MyGame.ZephCamera;
using Zeph.Engine.Hosting;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Engine.Rendering;
using Zeph.Main.Windows;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The real game on the shipped content at the point of play where one of the search-level or shop lessons
/// starts, driven as a player drives it: clicks at the lit tap zone's place on the screen, the mouse wheel for the
/// zoom steps, and the game's own buttons.
/// </summary>
public sealed class SearchLessonBed : IDisposable
{
    public SearchLessonBed(string lesson, int width = 1280, int height = 720)
    {
        Bed = new GameTestBed(_ => new MemoryPreferenceStore(), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Bed.Host.Loop.Scenes.Register(new HoScene());
        Bed.Start();
        SearchLessonStart.Prepare(lesson);
    }

    public GameTestBed Bed { get; }

    public HeadlessHost Host => Bed.Host;

    public TutorialView View => Host.Loop.Scenes.FindFirst<TutorialView>() ?? throw new InvalidOperationException("No tutorial view.");

    public HoSceneView Search => Host.Loop.Scenes.FindFirst<HoSceneView>() ?? throw new InvalidOperationException("No search level.");

    public CameraController Camera => CameraController.Instance ?? throw new InvalidOperationException("No search camera.");

    public static HoScenesDb.SceneData Scene(string id) => DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == id);

    /// <summary>Starts a level as a play button does and waits until it takes taps.</summary>
    public void EnterLevel(string scene, string quest)
    {
        using var logs = new LogCapture();
        Assert.True(Game.Ho.LoadHo(Scene(scene), quest));
        Bed.FinishSceneChange();
        if (Host.Loop.Scenes.FindFirst<HoSceneView>() is null)
            throw new InvalidOperationException($"No level in '{Host.Loop.Scenes.ActiveSceneName}': " + string.Join(" | ", logs.Containing("")
                .Select(e => e.Message)));
        Assert.True(Host.RunUntil(() => !Search._view.IsLocked, maxFrames: 600), "The level never unlocked.");
    }

    public void EnterHub()
    {
        Bed.SceneLoader.LoadScene(SceneNames.Hub);
        Bed.FinishSceneChange();
    }

    public T OpenWindow<T>(string name, object data) where T : BaseWindow
    {
        Bed.Windows.ShowWindow(name, new Options { Data = data });
        return WaitShown<T>();
    }

    public T WaitShown<T>() where T : BaseWindow
    {
        Assert.True(Host.RunUntil(() => Host.Loop.Scenes.FindFirst<T>() is { IsActive: true, IsInProcess: false }, maxFrames: 600),
            $"No {typeof(T).Name} was shown.");
        return Host.Loop.Scenes.FindFirst<T>()!;
    }

    /// <summary>Runs until the lesson's step is on screen and takes taps.</summary>
    public void WaitStep(string lesson, int step)
    {
        var view = View;
        Assert.True(Host.RunUntil(() => view.CurrentId == lesson && view.CurrentIdx == step && view.IsReady && view.Pending == 0, maxFrames: 900),
            $"Step {step} of {lesson} never came (on screen: {view.CurrentId} {view.CurrentIdx}).");
        Host.Step(2);
    }

    /// <summary>Clicks the middle of the lit tap zone, where the player is shown to click. A zone that is not the
    /// whole screen sits on its light.</summary>
    public void ClickLit()
    {
        var view = View;
        var zone = view.LiveZone ?? throw new InvalidOperationException($"Step {view.CurrentIdx} of {view.CurrentId} has no tap zone.");
        var box = zone.Owner.Get<UiRect>()!.ScreenRect;
        if (view.LiveLight is { } light && !IsWholeScreen(light.Rect.ScreenRect) && !IsWholeScreen(box))
            Assert.True(light.Rect.ScreenRect.Contains(box.Center), "The tap zone is not on its light.");
        var taps = zone.Taps;
        Host.Input.Tap(box.Center);
        Host.Step(2);
        Assert.Equal(taps + 1, zone.Taps);
    }

    /// <summary>Mouse wheel steps at the screen's middle until the condition holds.</summary>
    public void WheelUntil(float direction, Func<bool> done)
    {
        var middle = new Vector2(Host.Loop.Screen.Width / 2f, Host.Loop.Screen.Height / 2f);
        for (var i = 0; i < 60 && !done(); i++)
        {
            Host.Input.Wheel(direction, middle);
            Host.Step(3);
        }
        Assert.True(done(), "The wheel never got there.");
    }

    /// <summary>A screen point of the picture that hits no object and no interface.</summary>
    public Vector2 EmptySpot()
    {
        var camera = Zeph.Engine.Rendering.Camera.MainOf(Host.Loop)!;
        var ui = UiSystem.For(Host.Loop);
        var hits = HitWorld.For(Host.Loop);
        for (var y = 0.3f; y < 0.8f; y += 0.05f)
        for (var x = 0.1f; x < 0.9f; x += 0.05f)
        {
            var p = new Vector2(x * Host.Loop.Screen.Width, y * Host.Loop.Screen.Height);
            if (hits.PointCast(camera.ScreenToWorld(p)) is null && !ui.IsOverInterface(p))
                return p;
        }
        throw new InvalidOperationException("The picture has no empty spot.");
    }

    /// <summary>Finds the listed objects one by one, as a player clicks them, until the level is won.</summary>
    public void FindTheRest()
    {
        for (var i = 0; i < 200 && !Search._view.IsWin; i++)
        {
            var next = Search._view.ListedIds.Where(id => id.Length > 0)
                .Select(id => Search.Items.FirstOrDefault(it => it.IsAlive && it.Owner.ActiveSelf && it.Id == id))
                .Select(it => it is null ? null : MyGame.Debug.Ho.Autoplayer.TapPointFor(it, Host.Loop))
                .FirstOrDefault(p => p is not null);
            if (next is { } at)
                Host.Input.Tap(at);
            Host.Step(20);
        }
        Assert.True(Search._view.IsWin, "The level was never won.");
    }

    private bool IsWholeScreen(Zeph.Engine.Mathematics.RectF rect) =>
        rect.Width >= Host.Loop.Screen.Width - 1 && rect.Height >= Host.Loop.Screen.Height - 1;

    public void Dispose() => Bed.Dispose();
}
