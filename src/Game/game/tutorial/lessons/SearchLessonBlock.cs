using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using MyGame.ZephCamera;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// What the search-level and shop lessons share: their targets found by marker, points in the lesson's world
/// frame (an interface element's frame is the screen at full zoom-out, 100 canvas units to the unit, so an arrow
/// beside a button stays put while the camera zooms; a placed object's is the scene's own, so an arrow beside it
/// follows the zoom), and the camera's and the clock's holds, which every ending of the lesson lets go.
/// </summary>
public abstract class SearchLessonBlock : BaseTutorial
{
    /// <summary>Canvas units to one world unit of the interface frame.</summary>
    public const float InterfaceUnit = 100f;

    private bool _clockHeld;
    private bool _cameraHeld;

    protected static EngineLoop? LoopNow => EngineLoop.HasCurrent ? EngineLoop.Current : null;

    /// <summary>Pixels per canvas unit on the screen now.</summary>
    protected static float CanvasScale => LoopNow is { } loop ? loop.Screen.Width / Canvas.ReferenceWidth : 1f;

    protected static ITutorialController Tutorial => Game.Tutorial;

    /// <summary>The screen point of a point of the interface frame.</summary>
    protected static Vector2 InterfaceToScreen(Vector2 world)
    {
        if (LoopNow is not { } loop)
            return world;
        var centre = new Vector2(loop.Screen.Width / 2f, loop.Screen.Height / 2f);
        return centre + world * InterfaceUnit * CanvasScale;
    }

    protected static Vector2 ScreenToInterface(Vector2 screen)
    {
        if (LoopNow is not { } loop)
            return screen;
        var centre = new Vector2(loop.Screen.Width / 2f, loop.Screen.Height / 2f);
        return (screen - centre) / (InterfaceUnit * CanvasScale);
    }

    /// <summary>A marked interface element: its centre in the interface frame and its size in canvas units; the
    /// fallback point and a zero size when it is missing.</summary>
    protected (Vector2 At, Vector2 Size, Indicator? Marker) InterfaceTarget(string id, Vector2 fallback)
    {
        var marker = FindInterfaceMarker(id);
        if (marker?.Owner.Get<UiRect>() is not { } rect)
        {
            if (marker is null)
                GetIndicator(id);
            return (fallback, Vector2.Zero, marker);
        }
        var box = rect.ScreenRect;
        return (ScreenToInterface(box.Center), new Vector2(box.Width, box.Height) / CanvasScale, marker);
    }

    /// <summary>The marker on an interface element, found before a placed object of the same id (a scene may hold
    /// an object named like a button).</summary>
    private Indicator? FindInterfaceMarker(string id)
    {
        if (LoopNow is not { } loop)
            return null;
        var onInterface = loop.Scenes.FindAll<Indicator>()
            .FirstOrDefault(i => i.Id == id && i.IsActiveAndEnabled && i.Owner.Get<UiRect>() is not null);
        return onInterface ?? GetIndicator(id);
    }

    /// <summary>Where a placed object is on the screen now (through the scene's camera).</summary>
    protected static Vector2 SceneToScreen(Vector2 world) =>
        Camera.Main is { } camera ? camera.WorldToScreen(world) : world;

    protected static Vector2 WorldOf(HoItem item)
    {
        var p = item.objectImage.Transform.WorldPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A wait step: the screen lit, nothing to tap; the lesson goes on at its next event.</summary>
    protected StepData Wait()
    {
        OnShowStep = null;
        return new StepData { FlashLight = new StepData.FlashLisghtData { Enabled = true, ScreenSizeEnabled = true } };
    }

    /// <summary>A step that draws nothing.</summary>
    protected StepData Empty()
    {
        OnShowStep = null;
        return new StepData();
    }

    protected static StepData.InteractionZoneData ScreenZone(FlashLightType type = FlashLightType.Quad, float border = 1f, bool scaled = false) =>
        new() { Enabled = true, ScreenSizeEnabled = true, Type = type, Border = border, IsScaled = scaled };

    protected static StepData.FlashLisghtData ScreenLight() => new() { Enabled = true, ScreenSizeEnabled = true };

    /// <summary>The whole screen dimmed, nothing lit.</summary>
    protected static StepData.FlashLisghtData Darkness() => new() { Enabled = true, Position = InterfaceToScreen(Vector2.Zero), Size = Vector2.Zero };

    protected static StepData.TextData Text(string key, CharacterType character, Vector2 panel, Vector2 box, Vector2 screenAt, bool tap = false) =>
        new()
        {
            Enabled = true, Description = key, Character = character, Size = panel, DescriptionSize = box,
            Position = screenAt, TapEnabled = tap,
        };

    protected static StepData.ArrowData Arrow(ArrowType type, Vector2 screenAt) => new() { Enabled = true, Type = type, Position = screenAt };

    /// <summary>Moves the lesson on by the block's own name (or the given id).</summary>
    protected void Emit(string? id = null) => Tutorial.SetNextState(id ?? Name);

    /// <summary>Plays the button's "Pressed" state and runs its click handlers.</summary>
    protected static void Press(Indicator? marker)
    {
        if (ButtonOf(marker) is not { } button)
            return;
        button.Owner.Get<Zeph.Engine.Animation.AnimationPlayer>()?.Play("Pressed");
        button.OnClick.Invoke();
    }

    /// <summary>The marker's own button, or the first among its children.</summary>
    protected static UiButton? ButtonOf(Indicator? marker) =>
        marker is null ? null : marker.Owner.Get<UiButton>() ?? marker.Owner.FindAllInDescendants<UiButton>().FirstOrDefault();

    protected static CameraController? SearchCamera => CameraController.Instance is { IsAlive: true } c ? c : null;

    /// <summary>Holds the search camera still, in its lesson mode (taps on the scene wait meanwhile).</summary>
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

    protected void SetCameraZoomAndMove(bool enabled)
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
        var held = view is not null && (view.OnPause || view.IsProcessClockAnimation);
        if (!held)
            LevelTimers.SetPaused(LevelTimers.Clock, false);
    }

    /// <summary>Whatever this lesson still holds is let go: its last step, its completion, a scene left.</summary>
    protected void ReleaseAll()
    {
        ResumeClock();
        if (_cameraHeld)
            ReleaseCamera();
    }

    public bool HoldsClock => _clockHeld;

    public bool HoldsCamera => _cameraHeld;
}
