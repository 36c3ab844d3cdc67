using System.Numerics;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;
using Zeph.Main;
using Zeph.Main.Scenes;

namespace MyGame.ZephCamera;

/// <summary>
/// Zoom and pan of the search scene's camera: between two sizes that depend on the screen's shape, never showing
/// anything outside the picture, zooming about the pinch point (or the pointer, or the screen's centre), zooming
/// fully out before a hint acts, and a lesson mode in which only the taught zoom direction is allowed.
/// </summary>
/// <remarks>
/// Every input reaches the camera through <see cref="SetSizeAbout"/> and <see cref="Move"/>, so the limits and the
/// bounds hold for all of them. A pinch scales the view by the ratio of the fingers' distances and a drag keeps the
/// grabbed point under the pointer, so the same gesture ends in the same place at any frame rate.
/// </remarks>
public sealed class CameraController : Component
{
    public const float CameraZ = -5.15f;

    /// <summary>One wheel step zooms by this factor, toward the pointer.</summary>
    public const float WheelStepFactor = 1.1f;

    /// <summary>The + and − keys and the zoom buttons zoom by this factor, about the screen's centre.</summary>
    public const float StepFactor = 1.25f;

    public const float StepSeconds = 0.2f;

    /// <summary>The hint zoom-out takes this many seconds per world unit of size, and moves the centre at
    /// <see cref="HintMoveSpeed"/> units a second.</summary>
    public const float HintZoomSecondsPerUnit = 0.2f;

    public const float HintMoveSpeed = 12f;

    /// <summary>A press that moves further than this (pixels at 1080 lines, scaled with the screen) is a drag.</summary>
    public const float DragThreshold = 14f;

    public const string ZoomDownState = "zoom_down";
    public const string ZoomUpState = "zoom_up";

    /// <summary>The list slot whose object the zoom lesson zooms toward.</summary>
    public const int TutorialSlot = 2;

    public HoView _view = null!;
    public HoSceneView? _sceneView;

    private Camera _camera = null!;
    private CameraLimits _limits;
    private (int Width, int Height) _screen;
    private RectF? _picture;
    private float _currentZoom;
    private bool startMove;
    private bool startZoom;
    private bool isTutorial;
    private bool isZoomAndMoveEnabled;
    private bool isZoomIn = true;
    private bool _pressed;
    private Vector2 _touchStart;
    private Vector2 _pressScreen;
    private Tween? _tween;
    private ISceneLoaderManager? _loader;
    private bool _multiTouchBefore;
    private bool _wheelPinchBefore;

    /// <summary>The search scene's controller while it lives; null outside a level.</summary>
    public static CameraController? Instance { get; private set; }

    /// <summary>A drag or a pinch is under way on the live controller.</summary>
    public static bool OnMoveOrZoom => Instance is { } c && (c.startMove || c.startZoom);

    /// <summary>The live controller's zoom factor; 1 outside a level.</summary>
    public static float CurrentZoom => Instance?.ZoomFactor ?? 1f;

    /// <summary>Fully zoomed out (the largest size).</summary>
    public float CameraMaxSize => _limits.MaxSize;

    /// <summary>Fully zoomed in (the smallest size).</summary>
    public float CameraMinSize => _limits.MinSize;

    /// <summary>Size at full zoom-out over the current size: 1 fully out.</summary>
    public float ZoomFactor => _currentZoom > 0 ? _limits.MaxSize / _currentZoom : 1f;

    public float Size => _currentZoom;

    public float Height => 2 * _currentZoom;

    public float Width => _camera.Aspect * Height;

    /// <summary>A drag, a pinch, a zoom step or the hint zoom is moving the camera.</summary>
    public bool IsMoving => startMove || startZoom || _tween is { IsActive: true };

    public bool IsZoomAndMoveEnabled
    {
        get => isZoomAndMoveEnabled;
        set => isZoomAndMoveEnabled = value;
    }

    /// <summary>The lesson mode: only a pinch (or a wheel, key or button zoom) in the taught direction moves the
    /// camera, and taps wait.</summary>
    public bool IsTutorial
    {
        get => isTutorial;
        set => isTutorial = value;
    }

    /// <summary>In the lesson mode, whether the direction taught is zooming in.</summary>
    public bool IsZoomIn
    {
        get => isZoomIn;
        set => isZoomIn = value;
    }

    /// <summary>The region the camera's centre may take at the current size.</summary>
    public RectF Bounds => _limits.CentreBounds(_currentZoom, _camera.Aspect);

    /// <summary>The region the view stays inside.</summary>
    public RectF Region => _limits.Region;

    /// <summary>Raised with "zoom_down" or "zoom_up" when the lesson's zoom has reached its limit.</summary>
    public event Action<string>? OnTutorialLimitReached;

    /// <summary>Whether a tap in this frame is not a tap: the camera is moving or held by a lesson, or the touch that
    /// just ended was a drag.</summary>
    public bool HoldsTaps()
    {
        if (IsMoving || isTutorial)
            return true;
        var touches = Loop.Input.Touches;
        return _pressed && touches.Count == 1 && touches[0].Phase == TouchPhase.Ended && IsDrag(touches[0].Position);
    }

    /// <summary>Changes the size by −<paramref name="delta"/> (positive zooms in) keeping the world point
    /// <paramref name="position"/> where it is on the screen.</summary>
    public void Zoom(float delta, Vector3 position) => SetSizeAbout(_currentZoom - delta, new Vector2(position.X, position.Y));

    /// <summary>Zooms by a factor (above 1 zooms in) about a world point.</summary>
    public void ZoomBy(float factor, Vector2 worldPoint)
    {
        if (factor > 0)
            SetSizeAbout(_currentZoom / factor, worldPoint);
    }

    /// <summary>Sets the size within the limits, keeping the world point where it is on screen, then keeps the view
    /// inside the picture.</summary>
    public void SetSizeAbout(float size, Vector2 worldPoint)
    {
        var before = _currentZoom;
        _currentZoom = _limits.ClampSize(size);
        _camera.OrthographicSize = _currentZoom;
        var centre = _camera.Position;
        var k = before > 0 ? _currentZoom / before : 1f;
        var moved = worldPoint + (centre - worldPoint) * k;
        PlaceAt(moved);
    }

    /// <summary>Moves the camera's centre by a world offset, within the bounds.</summary>
    public void Move(Vector3 direction) => PlaceAt(_camera.Position + new Vector2(direction.X, direction.Y));

    /// <summary>A zoom step about the screen's centre (keys, zoom buttons), eased over a short time.</summary>
    public void StepZoom(int steps)
    {
        if (steps == 0 || !CanTakeInput())
            return;
        var target = _limits.ClampSize(_currentZoom / MathF.Pow(StepFactor, steps));
        if (isTutorial)
        {
            ZoomTutorial(_currentZoom - target, ToVector3(TutorialPoint()));
            return;
        }
        var point = _camera.Position;
        AnimateSize(target, point, StepSeconds, null);
    }

    /// <summary>Zooms fully out about the centre, the "whole scene" button.</summary>
    public void ShowWholeScene()
    {
        if (!CanTakeInput() || isTutorial)
            return;
        var seconds = MathF.Min(0.5f, (_limits.MaxSize - _currentZoom) * HintZoomSecondsPerUnit + 0.05f);
        AnimateSize(_limits.MaxSize, _camera.Position, seconds, null);
    }

    /// <summary>Zooms fully out before a hint acts, with input held meanwhile; at full zoom-out it acts at once.</summary>
    public void ZoomByHint(Action afterZoom)
    {
        StopTween();
        if (_currentZoom >= _limits.MaxSize)
        {
            afterZoom();
            return;
        }
        isZoomAndMoveEnabled = false;
        startMove = false;
        startZoom = false;
        var fromSize = _currentZoom;
        var fromCentre = _camera.Position;
        var toCentre = _limits.ClampCentre(fromCentre, _limits.MaxSize, _camera.Aspect);
        var seconds = MathF.Max((_limits.MaxSize - fromSize) * HintZoomSecondsPerUnit,
            Vector2.Distance(fromCentre, toCentre) / HintMoveSpeed);
        _tween = Tweens.Float(() => 0f, t =>
            {
                _currentZoom = _limits.ClampSize(fromSize + (_limits.MaxSize - fromSize) * t);
                _camera.OrthographicSize = _currentZoom;
                PlaceAt(Vector2.Lerp(fromCentre, toCentre, t));
            }, 1f, seconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                _currentZoom = _limits.MaxSize;
                _camera.OrthographicSize = _currentZoom;
                isZoomAndMoveEnabled = true;
                afterZoom();
            })
            .LinkTo(Owner);
    }

    /// <summary>A zoom in the lesson mode: only the taught direction counts, and reaching its limit tells the lesson
    /// and turns the direction round.</summary>
    public void ZoomTutorial(float delta, Vector3 position)
    {
        if (delta == 0 || (isZoomIn ? delta < 0 : delta > 0))
            return;
        Zoom(delta, position);
        if (!isZoomIn && _currentZoom >= _limits.MaxSize)
        {
            isZoomIn = true;
            ReachedLimit(ZoomDownState);
        }
        else if (isZoomIn && _currentZoom <= _limits.MinSize)
        {
            isZoomIn = false;
            ReachedLimit(ZoomUpState);
        }
    }

    /// <summary>Recomputes the bounds for the current size and keeps the camera inside them.</summary>
    public void CalcBounds() => PlaceAt(_camera.Position);

    /// <summary>The painted region of the scene in world units, or null before it is drawn.</summary>
    public void SetPicture(RectF? picture)
    {
        _picture = picture;
        Refresh(force: true);
    }

    public void OnSceneLoaded(string sceneName)
    {
        if (sceneName != StaticVariables.Ho)
            return;
        if (_loader is not null)
            _loader.OnSceneAnimationFinished -= OnSceneLoaded;
        isZoomAndMoveEnabled = true;
    }

    protected override void Created()
    {
        if (Instance is not { IsAlive: true })
            Instance = this;
        _camera = Owner.Get<Camera>() ?? Owner.Add<Camera>();
        Refresh(force: true);
        _currentZoom = _limits.MaxSize;
        _camera.OrthographicSize = _currentZoom;
        PlaceAt(Vector2.Zero);
        _loader = SceneLoaderManager.Instance;
        if (_loader is not null)
            _loader.OnSceneAnimationFinished += OnSceneLoaded;
        isZoomAndMoveEnabled = false;
        isTutorial = false;
        isZoomIn = true;
        _multiTouchBefore = Loop.Input.MultiTouchEnabled;
        _wheelPinchBefore = Loop.Input.WheelPinchEmulated;
        Loop.Input.MultiTouchEnabled = true;
        // The wheel is read here, toward the pointer; as an emulated pinch it would be taken twice.
        Loop.Input.WheelPinchEmulated = false;
    }

    protected override void FirstUpdate()
    {
        // Entered without a transition (a direct load): nothing will report the end of one.
        if (_loader is null || !_loader.IsTransition)
            OnSceneLoaded(StaticVariables.Ho);
    }

    protected override void Update()
    {
        Refresh(force: false);
        var touches = Loop.Input.Touches;
        if (touches.Count == 0)
        {
            startMove = false;
            startZoom = false;
            _pressed = false;
        }
        if (_view.OnPause || !isZoomAndMoveEnabled)
            return;
        if (isTutorial)
        {
            TryZoomMobileTutorial();
            TryWheel();
            TryKeys();
            return;
        }
        TryZoomMobile();
        if (!startZoom)
            TryMove();
        TryWheel();
        TryKeys();
    }

    protected override void Destroyed()
    {
        if (_loader is not null)
            _loader.OnSceneAnimationFinished -= OnSceneLoaded;
        Loop.Input.MultiTouchEnabled = _multiTouchBefore;
        Loop.Input.WheelPinchEmulated = _wheelPinchBefore;
        if (Instance == this)
            Instance = null;
    }

    internal static void ResetForTests() => Instance = null;

    public void TryZoomMobile()
    {
        var touches = Loop.Input.Touches;
        if (touches.Count != 2)
            return;
        startZoom = true;
        startMove = false;
        _pressed = false;
        StopTween();
        var (a, b) = (touches[0], touches[1]);
        var previousA = a.Position - a.Delta;
        var previousB = b.Position - b.Delta;
        var previous = Vector2.Distance(previousA, previousB);
        var current = Vector2.Distance(a.Position, b.Position);
        if (previous <= 0 || current <= 0 || (a.Delta == Vector2.Zero && b.Delta == Vector2.Zero))
            return;
        // The world point under the fingers' old midpoint goes to their new midpoint, at the new size.
        var grabbed = _camera.ScreenToWorld((previousA + previousB) / 2);
        _currentZoom = _limits.ClampSize(_currentZoom * previous / current);
        _camera.OrthographicSize = _currentZoom;
        var under = _camera.ScreenToWorld((a.Position + b.Position) / 2);
        PlaceAt(_camera.Position + grabbed - under);
    }

    public void TryZoomMobileTutorial()
    {
        var touches = Loop.Input.Touches;
        if (touches.Count != 2)
            return;
        startZoom = true;
        var (a, b) = (touches[0], touches[1]);
        var previous = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var current = Vector2.Distance(a.Position, b.Position);
        if (previous <= 0 || current <= 0 || previous == current)
            return;
        var size = _limits.ClampSize(_currentZoom * previous / current);
        ZoomTutorial(_currentZoom - size, ToVector3(TutorialPoint()));
    }

    /// <summary>A left-button drag pans: the grabbed point of the picture stays under the pointer. A press on the
    /// interface never pans.</summary>
    public void TryMove()
    {
        var touches = Loop.Input.Touches;
        if (touches.Count != 1)
            return;
        var touch = touches[0];
        if (touch.Phase == TouchPhase.Began)
        {
            _pressed = !_view.TapOnUI(new Vector3(touch.Position, 0));
            _touchStart = _camera.ScreenToWorld(touch.Position);
            _pressScreen = touch.Position;
            return;
        }
        if (!_pressed || touch.Phase == TouchPhase.Canceled)
            return;
        if (IsDrag(touch.Position))
        {
            startMove = true;
            StopTween();
        }
        if (!startMove)
            return;
        var d = _touchStart - _camera.ScreenToWorld(touch.Position);
        PlaceAt(_camera.Position + d);
    }

    private void TryWheel()
    {
        var wheel = Loop.Input.Wheel;
        if (wheel == 0 || Loop.Input.TouchCount >= 2)
            return;
        var factor = MathF.Pow(WheelStepFactor, wheel);
        StopTween();
        if (isTutorial)
        {
            ZoomTutorial(_currentZoom - _limits.ClampSize(_currentZoom / factor), ToVector3(TutorialPoint()));
            return;
        }
        ZoomBy(factor, _camera.ScreenToWorld(Loop.Input.PointerPosition));
    }

    /// <summary>Of the visible height per second that a held arrow key pans.</summary>
    public const float KeyPanPerSecond = 0.9f;

    private void TryKeys()
    {
        var input = Loop.Input;
        var steps = (input.KeyPressed(Key.Plus) ? 1 : 0) - (input.KeyPressed(Key.Minus) ? 1 : 0);
        if (steps != 0)
            StepZoom(steps);
        if (isTutorial)
            return;
        if (input.KeyPressed(Key.Tab))
        {
            ShowWholeScene();
            return;
        }
        var pan = new Vector2((input.KeyHeld(Key.Right) ? 1 : 0) - (input.KeyHeld(Key.Left) ? 1 : 0),
            (input.KeyHeld(Key.Up) ? 1 : 0) - (input.KeyHeld(Key.Down) ? 1 : 0));
        if (pan == Vector2.Zero)
            return;
        StopTween();
        Move(new Vector3(pan * (2 * _currentZoom * KeyPanPerSecond * (float)Loop.Clock.DeltaTime), 0));
    }

    private bool CanTakeInput() => isZoomAndMoveEnabled && !_view.OnPause;

    private bool IsDrag(Vector2 screen) =>
        Vector2.Distance(screen, _pressScreen) > DragThreshold * Loop.Screen.Height / 1080f;

    private void AnimateSize(float target, Vector2 about, float seconds, Action? done)
    {
        StopTween();
        var from = _currentZoom;
        if (MathF.Abs(target - from) < 1e-5f)
        {
            done?.Invoke();
            return;
        }
        _tween = Tweens.Float(() => 0f, t =>
            {
                // Each update scales from where the last one left, about the same world point.
                var size = from + (target - from) * t;
                SetSizeAbout(size, about);
            }, 1f, seconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => done?.Invoke())
            .LinkTo(Owner);
    }

    private void StopTween()
    {
        if (_tween is { IsActive: true } tween && isZoomAndMoveEnabled)
            tween.Kill();
    }

    private Vector2 TutorialPoint() =>
        _sceneView?.GetItemByIndex(TutorialSlot) is { } item ? ToVector2(item.Transform.WorldPosition) : Vector2.Zero;

    private void ReachedLimit(string state)
    {
        Game.Tutorial.SetNextState(state);
        OnTutorialLimitReached?.Invoke(state);
    }

    private void Refresh(bool force)
    {
        var screen = (Loop.Screen.Width, Loop.Screen.Height);
        if (!force && screen == _screen)
            return;
        var wasMax = _currentZoom > 0 && _currentZoom >= _limits.MaxSize - 1e-4f;
        _screen = screen;
        _limits = CameraLimits.For(_camera.Aspect, _picture);
        if (_currentZoom <= 0)
            return;
        // A window resized while fully zoomed out stays fully zoomed out.
        _currentZoom = wasMax ? _limits.MaxSize : _limits.ClampSize(_currentZoom);
        _camera.OrthographicSize = _currentZoom;
        CalcBounds();
    }

    private void PlaceAt(Vector2 centre)
    {
        var c = _limits.ClampCentre(centre, _currentZoom, _camera.Aspect);
        Transform.LocalPosition = new Vector3(c.X, c.Y, CameraZ);
    }

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0);

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
