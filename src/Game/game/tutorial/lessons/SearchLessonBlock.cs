using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using MyGame.ZephCamera;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// What the search-level and shop lessons share beside the step patterns: targets on the interface found before a
/// placed object of the same id, and the holds on the search camera and the level's clock, which every ending of
/// the lesson lets go (its tap, its last step, or the scene going away with both).
/// </summary>
public abstract class SearchLessonBlock : LessonBlock
{
    private bool _clockHeld;
    private bool _cameraHeld;

    public bool HoldsClock => _clockHeld;

    public bool HoldsCamera => _cameraHeld;

    protected static EngineLoop? LoopNow => EngineLoop.HasCurrent ? EngineLoop.Current : null;

    protected static ITutorialController Tutorial => Game.Tutorial;

    /// <summary>The marker on an interface element with the id, or else any marker with it (a scene may hold an
    /// object named like a button: the cellar's lamp and the hint lamp).</summary>
    protected LessonTarget InterfaceTarget(string id)
    {
        var marker = LoopNow?.Scenes.FindAll<Indicator>()
            .FirstOrDefault(i => i.Id == id && i.IsActiveAndEnabled && i.Owner.Get<UiRect>() is not null);
        return marker is null ? Target(id) : TargetOf(marker, marker.Owner);
    }

    /// <summary>Reports a step event (the block's own name by default).</summary>
    protected void Emit(string? id = null) => LessonSteps.Emit(id ?? Name);

    protected static CameraController? SearchCamera => CameraController.Instance is { IsAlive: true } c ? c : null;

    /// <summary>Holds the search camera in its lesson mode: taps on the scene wait, and only the taught zoom moves
    /// it while zoom is on.</summary>
    protected void HoldCamera(bool zoomAndMove = false)
    {
        _cameraHeld = true;
        if (SearchCamera is not { } camera)
            return;
        camera.IsZoomAndMoveEnabled = zoomAndMove;
        camera.IsTutorial = true;
    }

    /// <summary>Zoom and move back on, lesson mode off.</summary>
    protected void ReleaseCamera()
    {
        _cameraHeld = false;
        if (SearchCamera is not { } camera)
            return;
        camera.IsZoomAndMoveEnabled = true;
        camera.IsTutorial = false;
    }

    protected static void SetCameraZoomAndMove(bool enabled)
    {
        if (SearchCamera is { } camera)
            camera.IsZoomAndMoveEnabled = enabled;
    }

    /// <summary>Stops the level's clock while the lesson talks.</summary>
    protected void PauseClock()
    {
        _clockHeld = true;
        LevelTimers.SetPaused(LevelTimers.Clock, true);
    }

    /// <summary>Lets the clock run again, unless a window or a booster animation holds it anyway.</summary>
    protected void ResumeClock()
    {
        if (!_clockHeld)
            return;
        _clockHeld = false;
        var view = LoopNow?.Scenes.FindFirst<HoView>();
        if (view is not null && (view.OnPause || view.IsProcessClockAnimation))
            return;
        LevelTimers.SetPaused(LevelTimers.Clock, false);
    }

    /// <summary>However the lesson completed (its tap, or a step event passing it), what it holds is let go: the
    /// steps after its completion are drawn by a new block that knows nothing of these holds.</summary>
    protected override void Completed()
    {
        if (Game.HasComponents && Game.Tutorial.CompletedTutorials.Contains(Name))
            ReleaseAll();
    }

    /// <summary>Whatever this lesson still holds is let go.</summary>
    protected void ReleaseAll()
    {
        ResumeClock();
        if (_cameraHeld)
            ReleaseCamera();
    }

    /// <summary>A circle of the given diameter (interface units, scaled on wide screens, drawn whole) at a lesson
    /// point: the light and the zone of an object or a round button.</summary>
    protected static (StepData.FlashLisghtData Light, StepData.InteractionZoneData Zone) Ring(Vector2 at, float diameter) =>
        (LessonSteps.Light(at, new Vector2(diameter), FlashLightType.Circle, scaled: true, simple: true),
            LessonSteps.Zone(at, new Vector2(diameter), FlashLightType.Circle, scaled: true, simple: true));
}
