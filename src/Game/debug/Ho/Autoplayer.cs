using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Main;
using Zeph.Main.Scenes;

namespace MyGame.Debug.Ho;

/// <summary>
/// <c>--autoplay</c>: a patient player that reads the list and taps the listed objects where a tap finds them,
/// through the same touch input a mouse gives, missing now and then (seeded). Once a level has been played and
/// the win window has been watched and its continue button pressed, and the next scene is shown, it asks the game
/// to quit.
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>Game seconds between two taps.</summary>
    public const float TapInterval = 0.45f;

    /// <summary>Share of taps that go astray on purpose.</summary>
    public const float MissChance = 0.08f;

    /// <summary>Seconds the win window's show is watched before continuing.</summary>
    public const float WinWatchSeconds = 1.5f;

    private const int Samples = 9;

    private ScriptedInput? _taps;
    private ISceneLoaderManager? _loader;
    private float _wait = TapInterval;
    private bool _playedLevel;
    private bool _pressedContinue;
    private float _winWatched;

    /// <summary>Taps made on objects, and taps made to miss.</summary>
    public int Finds { get; private set; }

    public int Misses { get; private set; }

    public static Autoplayer Create(EngineLoop loop, ScriptedInput taps)
    {
        var holder = loop.Scenes.SceneForNewObjects.CreateObject("Autoplayer");
        loop.Scenes.KeepAcrossScenes(holder);
        return holder.Add<Autoplayer>(a => a._taps = taps);
    }

    /// <summary>A screen point (pixels, origin bottom left) where a tap lands on the object and nothing covers it;
    /// null when none of the sampled points does.</summary>
    public static Vector2? TapPointFor(HoItem item, EngineLoop loop)
    {
        if (Camera.MainOf(loop) is not { } camera || item.objectImage.Sprite is not { } sprite)
            return null;
        var ui = UiSystem.For(loop);
        var hits = HitWorld.For(loop);
        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        var transform = item.objectImage.Transform;
        var candidates = new List<Vector2>();
        for (var i = 0; i < Samples; i++)
        for (var j = 0; j < Samples; j++)
            candidates.Add(new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples));
        // Nearest the middle first: the most natural place to tap.
        foreach (var uv in candidates.OrderBy(c => Vector2.DistanceSquared(c, new Vector2(0.5f))))
        {
            var local = (uv - pivot) * size;
            var world = transform.TransformPoint(local);
            if (hits.PointCast(world) != item.collider)
                continue;
            var screen = camera.WorldToScreen(world);
            if (screen.X < 1 || screen.Y < 1 || screen.X > loop.Screen.Width - 1 || screen.Y > loop.Screen.Height - 1)
                continue;
            if (!ui.IsOverInterface(screen))
                return screen;
        }
        return null;
    }

    protected override void Update()
    {
        // The scene loader belongs to the game's root, which is made after this player.
        if (_loader is null && SceneLoaderManager.Instance is { } loader)
        {
            _loader = loader;
            loader.OnSceneAnimationFinished += OnSceneShown;
        }
        if (_taps is null || _taps.QueuedFrames > 0 || Loop.Scenes.ActiveSceneName != SceneNames.Ho)
            return;
        if (Loop.Scenes.FindFirst<HoSceneView>() is not { } search)
            return;
        if (search._view.IsWin)
        {
            ContinueAfterWin();
            return;
        }
        if (search._view.IsLocked)
            return;
        _playedLevel = true;
        _wait -= Clock.DeltaTime;
        if (_wait > 0)
            return;
        _wait = TapInterval;
        switch (FollowLesson())
        {
            case LessonMove.Done:
                return;
            case LessonMove.Wait:
                _wait = 0;
                return;
        }
        if (Loop.Random.Value() < MissChance && MissPoint(Loop) is { } miss)
        {
            Misses++;
            _taps.Tap(miss);
            return;
        }
        foreach (var id in search._view.ListedIds)
        {
            if (id.Length == 0 || search.Items.FirstOrDefault(i => i.IsAlive && i.Owner.ActiveSelf && i.Id == id) is not { } item)
                continue;
            if (TapPointFor(item, Loop) is { } point)
            {
                Finds++;
                _taps.Tap(point);
                return;
            }
            Log.WarningOnce($"autoplay-unreachable:{id}", $"Autoplay finds no place to tap '{id}': it is covered or off screen.");
        }
    }

    private enum LessonMove
    {
        None,
        Wait,
        Done,
    }

    /// <summary>A lesson on screen is followed as a new player would: a tap on its lit zone, a wheel step the way
    /// its hand shows, or a wait while it waits for the game; a step showing nothing leaves play as it is.</summary>
    private LessonMove FollowLesson()
    {
        if (Loop.Scenes.FindFirst<MyGame.Tutorial.Ui.TutorialView>() is not { IsShowingStep: true } view)
            return LessonMove.None;
        if (!view.IsReady || view.Pending > 0)
            return LessonMove.Wait;
        if (view.LiveZone is { } zone)
        {
            _taps!.Tap(zone.Owner.Get<UiRect>()!.ScreenRect.Center);
            return LessonMove.Done;
        }
        if (MyGame.ZephCamera.CameraController.Instance is { IsTutorial: true, IsZoomAndMoveEnabled: true } camera)
        {
            _taps!.Wheel(camera.IsZoomIn ? 1 : -1, new Vector2(Loop.Screen.Width / 2f, Loop.Screen.Height / 2f));
            return LessonMove.Done;
        }
        return view.LiveLight is not null ? LessonMove.Wait : LessonMove.None;
    }

    /// <summary>Watches the win window's show for a moment, then presses its continue button like a player.</summary>
    private void ContinueAfterWin()
    {
        if (_pressedContinue || Loop.Scenes.FindFirst<WinWindow>() is not { IsActive: true, IsInProcess: false } window)
            return;
        _winWatched += Clock.DeltaTime;
        if (_winWatched < WinWatchSeconds)
            return;
        var button = window.ContinueButton.Owner.Get<UiRect>();
        if (button is null)
            return;
        _pressedContinue = true;
        _taps!.Tap(button.ScreenRect.Center);
    }

    protected override void Destroyed()
    {
        if (_loader is not null)
            _loader.OnSceneAnimationFinished -= OnSceneShown;
    }

    private void OnSceneShown(string sceneName)
    {
        if (!_playedLevel || sceneName == SceneNames.Ho)
            return;
        Log.Info($"Autoplay: the level is over ({Finds} taps on objects, {Misses} misses); '{sceneName}' is shown.");
        GameServices.Application.Quit();
    }

    /// <summary>A point of the picture that hits no object and no interface.</summary>
    public static Vector2? MissPoint(EngineLoop loop)
    {
        if (Camera.MainOf(loop) is not { } camera)
            return null;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var screen = new Vector2(loop.Random.Value() * loop.Screen.Width, loop.Random.Value() * loop.Screen.Height);
            if (HitWorld.For(loop).PointCast(camera.ScreenToWorld(screen)) is null && !UiSystem.For(loop).IsOverInterface(screen))
                return screen;
        }
        return null;
    }
}
