using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The lessons' frame: points are in lesson units with the origin at the screen's middle and one unit a hundred
/// interface units of the 1920-wide canvas (at 1920x1080 a hundred pixels), y up. Interface targets and scene
/// objects (projected through the main camera) are both read into it, offsets are added in it, and a point is
/// turned into the screen point a step wants at the end.
/// </summary>
public static class LessonSpace
{
    /// <summary>Interface units per lesson unit.</summary>
    public const float InterfaceUnitsPerUnit = 100f;

    private static Vector2 Screen => EngineLoop.HasCurrent
        ? new Vector2(EngineLoop.Current.Screen.Width, EngineLoop.Current.Screen.Height)
        : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Screen pixels per interface unit (the canvas scales to the screen's width).</summary>
    public static float PixelsPerInterfaceUnit => Screen.X / Canvas.ReferenceWidth;

    public static float PixelsPerUnit => InterfaceUnitsPerUnit * PixelsPerInterfaceUnit;

    /// <summary>A lesson point as a screen point (pixels, origin bottom left).</summary>
    public static Vector2 ToScreen(Vector2 point) => Screen / 2 + point * PixelsPerUnit;

    public static Vector2 FromScreen(Vector2 screen) => (screen - Screen / 2) / PixelsPerUnit;

    /// <summary>A screen size in pixels as interface units.</summary>
    public static Vector2 ToInterface(Vector2 pixels) => pixels / PixelsPerInterfaceUnit;

    /// <summary>The screen in interface units.</summary>
    public static Vector2 ScreenInInterface => ToInterface(Screen);
}

/// <summary>
/// What a step points at: the marker (null when it is missing), its point in lesson units, and its rectangle's size
/// in interface units (zero for a scene object or a missing marker).
/// </summary>
public readonly record struct LessonTarget(Indicator? Marker, Vector2 Point, Vector2 Size)
{
    public bool Found => Marker is not null;

    public SceneObject? Owner => Marker?.Owner;

    /// <summary>The marker's own button, or the first button among its children.</summary>
    public UiButton? Button => Owner is { } owner ? LessonSteps.ButtonOf(owner) : null;

    /// <summary>The point of a scene object or interface element, in lesson units.</summary>
    public static Vector2 PointOf(SceneObject obj)
    {
        if (obj.Get<UiRect>() is { } rect)
            return LessonSpace.FromScreen(rect.ScreenRect.Center);
        var camera = Camera.MainOf(obj.Loop);
        return camera is null ? Vector2.Zero : LessonSpace.FromScreen(camera.WorldToScreen(obj.Transform.WorldPosition));
    }

    /// <summary>An interface element's size in interface units; zero for a scene object.</summary>
    public static Vector2 SizeOf(SceneObject obj) =>
        obj.Get<UiRect>() is { } rect ? LessonSpace.ToInterface(new Vector2(rect.ScreenRect.Width, rect.ScreenRect.Height)) : Vector2.Zero;
}

/// <summary>
/// A lesson's script block built from steps: step k is entry k of <see cref="Steps"/>; a step outside the list shows
/// nothing. Each entry builds its <see cref="StepData"/> (or nothing), sets <see cref="BaseTutorial.OnShowStep"/> and
/// hands the data to the view.
/// </summary>
public abstract class LessonBlock : BaseTutorial
{
    /// <summary>The steps in order; an entry calls <c>onShow</c> unless the step shows nothing.</summary>
    protected abstract IReadOnlyList<Action<Action<StepData>>> Steps { get; }

    /// <summary>Where a missing target stands: the screen's middle (the first search lesson uses (1, 1)).</summary>
    protected virtual Vector2 FallbackPoint => Vector2.Zero;

    public sealed override void ShowStep(int step, Action<StepData> onShow)
    {
        var steps = Steps;
        if (step < 0 || step >= steps.Count)
            return;
        OnShowStep = null;
        steps[step](onShow);
    }

    /// <summary>The marker with the id: its point and size, or the fallback point with no size when it is
    /// missing (the miss is logged and the step falls back to a tap-anywhere zone).</summary>
    protected LessonTarget Target(string id)
    {
        var marker = GetIndicator(id);
        return marker is null
            ? new LessonTarget(null, FallbackPoint, Vector2.Zero)
            : new LessonTarget(marker, LessonTarget.PointOf(marker.Owner), LessonTarget.SizeOf(marker.Owner));
    }

    /// <summary>A scene object found some other way (a journal entry's button): its point and size.</summary>
    protected LessonTarget TargetOf(Indicator? marker, SceneObject? obj)
    {
        if (marker is null || obj is null || !obj.IsAlive)
            return new LessonTarget(marker, FallbackPoint, Vector2.Zero);
        return new LessonTarget(marker, LessonTarget.PointOf(obj), LessonTarget.SizeOf(obj));
    }

    /// <summary>The wait step: the whole screen lit, no zone, no tap; the next event named by the data moves on.</summary>
    protected void Wait(Action<StepData> onShow)
    {
        OnShowStep = null;
        onShow(LessonSteps.Wait());
    }

    /// <summary>The empty step: nothing drawn.</summary>
    protected void Empty(Action<StepData> onShow)
    {
        OnShowStep = null;
        onShow(LessonSteps.Empty());
    }
}

/// <summary>
/// The step patterns the lessons are built from: the wait and empty steps, pressing a target's button, emitting a
/// step event, and builders of lights, zones, arrows and text panels from lesson-unit points.
/// </summary>
public static class LessonSteps
{

    /// <summary>Kept free at each screen edge when a panel is pulled back onto the screen (interface units).</summary>
    private const float EdgeMargin = 12f;

    public static StepData Wait() => new() { FlashLight = ScreenLight() };

    public static StepData Empty() => new();

    /// <summary>Plays the button's "Pressed" state (when it has an animator) and runs its click handlers, as a
    /// player's click would; nothing when the button is missing, hidden or not interactable.</summary>
    public static bool Press(UiButton? button, bool animate = true)
    {
        if (button is null || !button.IsAlive)
            return false;
        if (animate && button.Animator is { } animator)
            animator.Play(button.PressedState);
        return button.Press();
    }

    /// <summary>The object's own button, or the first button among its children.</summary>
    public static UiButton? ButtonOf(SceneObject obj) =>
        obj.Get<UiButton>() ?? obj.FindInDescendants<UiButton>();

    /// <summary>Reports the step event to the tutorial.</summary>
    public static void Emit(string stepId)
    {
        if (Game.HasComponents)
            Game.Tutorial.SetNextState(stepId);
    }

    // ----- lights and zones -----

    public static StepData.FlashLisghtData ScreenLight(FlashLightType type = FlashLightType.Quad, float border = 1f) =>
        new() { Enabled = true, ScreenSizeEnabled = true, Type = type, Border = border };

    /// <summary>A lit hole of <paramref name="size"/> interface units at a lesson point.</summary>
    public static StepData.FlashLisghtData Light(Vector2 at, Vector2 size, FlashLightType type = FlashLightType.Quad,
        float border = 1f, bool scaled = false, bool simple = false) =>
        new()
        {
            Enabled = true, Position = LessonSpace.ToScreen(at), Size = size, Type = type, Border = border,
            IsScaled = scaled, ImageType = simple ? StepImageType.Simple : StepImageType.Sliced,
        };

    /// <summary>A light of size zero: the screen dimmed with nothing lit.</summary>
    public static StepData.FlashLisghtData NoLight(Vector2 at) => Light(at, Vector2.Zero);

    public static StepData.InteractionZoneData ScreenZone(FlashLightType type = FlashLightType.Quad, float border = 1f) =>
        new() { Enabled = true, ScreenSizeEnabled = true, Type = type, Border = border };

    public static StepData.InteractionZoneData Zone(Vector2 at, Vector2 size, FlashLightType type = FlashLightType.Quad,
        float border = 1f, bool scaled = false, bool simple = false) =>
        new()
        {
            Enabled = true, Position = LessonSpace.ToScreen(at), Size = size, Type = type, Border = border,
            IsScaled = scaled, ImageType = simple ? StepImageType.Simple : StepImageType.Sliced,
        };

    public static StepData.InteractionZoneData NoZone() => new();

    // ----- arrows -----

    public static StepData.ArrowData Arrow(ArrowType type, Vector2 at) =>
        new() { Enabled = true, Type = type, Position = LessonSpace.ToScreen(at) };

    public static StepData.ArrowData NoArrow() => new();

    // ----- text panels -----

    /// <summary>The character panel with the guide: text key, pose, panel size and text box size delta (interface
    /// units), at a lesson point; the panel is pulled back inside the screen when it would run off it.</summary>
    public static StepData.TextData Text(string key, CharacterType character, Vector2 size, Vector2 box, Vector2 at,
        bool tap = false) =>
        new()
        {
            Enabled = true, Description = key, Character = character, Size = size, TapEnabled = tap,
            DescriptionSize = box with { X = Math.Min(box.X, -GuideInset(character)) },
            Position = LessonSpace.ToScreen(OnScreen(at, size, character)),
        };

    /// <summary>The simple info panel (no guide) with a text key at a lesson point, kept on screen.</summary>
    public static StepData.TextData Info(string key, Vector2 at, bool tap = false) =>
        new()
        {
            Enabled = true, Description = key, Character = CharacterType.None, TapEnabled = tap,
            Position = LessonSpace.ToScreen(OnScreen(at, InfoPanelSize, CharacterType.None)),
        };

    public static StepData.TextData NoText() => new();

    /// <summary>How far from the panel's left the text must keep to clear our guide's picture (interface units).</summary>
    public static float GuideInset(CharacterType character) => character switch
    {
        CharacterType.Thinking => 204f,
        CharacterType.None => 0f,
        _ => 253.7f,
    };

    /// <summary>The simple info panel's natural size (interface units).</summary>
    public static readonly Vector2 InfoPanelSize = new(720, 190);

    /// <summary>The view's scale factor for the running screen (wide screens shrink panels and arrows).</summary>
    public static float ScaleFactor => TutorialView.ScaleFactorFor(
        EngineLoop.HasCurrent ? EngineLoop.Current.Screen.Width : (int)Canvas.ReferenceWidth,
        EngineLoop.HasCurrent ? EngineLoop.Current.Screen.Height : (int)Canvas.ReferenceHeight);

    /// <summary>
    /// A panel's middle moved the least so that the whole panel (and the guide standing on its left and rising
    /// above it) stays inside the screen. Sizes are scaled as the view scales them on wide screens.
    /// </summary>
    public static Vector2 OnScreen(Vector2 at, Vector2 size, CharacterType character)
    {
        var scale = ScaleFactor;
        var half = size * scale / 2;
        var top = half.Y;
        var left = half.X;
        if (character != CharacterType.None)
        {
            var (guide, place) = TutorialView.CharacterPlace(character);
            top = Math.Max(top, (guide.Y - size.Y / 2) * scale);
            left = Math.Max(left, (size.X / 2 - place.X + guide.X / 2) * scale);
        }
        var screen = LessonSpace.ScreenInInterface / 2 - new Vector2(EdgeMargin);
        var point = at * LessonSpace.InterfaceUnitsPerUnit;
        point.X = Clamp(point.X, -screen.X + left, screen.X - half.X);
        point.Y = Clamp(point.Y, -screen.Y + half.Y, screen.Y - top);
        return point / LessonSpace.InterfaceUnitsPerUnit;
    }

    private static float Clamp(float value, float min, float max) =>
        min > max ? (min + max) / 2 : Math.Clamp(value, min, max);
}
