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

    /// <summary>An arrow's size (interface units).</summary>
    public static readonly Vector2 ArrowSize = new(96, 124);

    /// <summary>
    /// Where a panel meant for <paramref name="at"/> goes so that, kept on screen, it leaves the arrow (and what the
    /// arrow points at, within <paramref name="keepClear"/> of it) in view: where it was meant when that is clear,
    /// else beside the arrow on the side with room.
    /// </summary>
    protected static Vector2 ClearOf(Vector2 at, Vector2 panel, CharacterType character, Vector2 arrow, Vector2? keepClear = null)
    {
        var unit = LessonSpace.InterfaceUnitsPerUnit;
        var clear = (keepClear ?? ArrowSize) / 2 / unit;
        var half = panel / 2 / unit;
        bool Overlaps(Vector2 p) => MathF.Abs(p.X - arrow.X) < half.X + clear.X && MathF.Abs(p.Y - arrow.Y) < half.Y + clear.Y;
        var placed = LessonSteps.OnScreen(at, panel, character);
        if (!Overlaps(placed))
            return at;
        var gap = half.X + clear.X + 0.15f;
        foreach (var side in arrow.X > 0 ? new[] { -1f, 1f } : [1f, -1f])
        {
            var beside = LessonSteps.OnScreen(new Vector2(arrow.X + side * gap, placed.Y), panel, character);
            if (!Overlaps(beside))
                return beside;
        }
        return at;
    }

    /// <summary>A circle of the given diameter (interface units, scaled on wide screens, drawn whole) at a lesson
    /// point: the light and the zone of an object or a round button.</summary>
    protected static (StepData.FlashLisghtData Light, StepData.InteractionZoneData Zone) Ring(Vector2 at, float diameter) =>
        (LessonSteps.Light(at, new Vector2(diameter), FlashLightType.Circle, scaled: true, simple: true),
            LessonSteps.Zone(at, new Vector2(diameter), FlashLightType.Circle, scaled: true, simple: true));
}
