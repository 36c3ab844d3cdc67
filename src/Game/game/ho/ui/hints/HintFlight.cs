using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>
/// A hint's effect flying over the interface from its button to a scene object at a steady speed, following the
/// object if the camera moves meanwhile. On arrival the first child (the flying picture) gives way to the second
/// (the mark on the object), which stays over the object for <see cref="StaySeconds"/> or until the object is gone.
/// </summary>
public sealed class HintFlight : Component
{
    /// <summary>Interface units per second.</summary>
    public float _speed = 1600f;

    /// <summary>How long the mark stays after arrival; it fades over the last <see cref="FadeSeconds"/>.</summary>
    public float StaySeconds = 2f;

    public const float FadeSeconds = 0.4f;

    /// <summary>The flying picture turns to face where it flies (a dart).</summary>
    public bool FaceHeading;

    private SceneObject? _target;
    private Action? _onArrive;
    private bool _arrived;
    private float _stayed;

    public UiRect Rect => Owner.Get<UiRect>()!;

    public bool Arrived => _arrived;

    /// <summary>Starts the flight from a screen point toward a scene object.</summary>
    public void Launch(Vector2 fromScreen, SceneObject target, float speed, Action? onArrive)
    {
        _target = target;
        _speed = speed;
        _onArrive = onArrive;
        Rect.AnchoredPosition = ToCanvas(fromScreen);
        SetChild(0, true);
        SetChild(1, false);
        Face(TargetPoint() - Rect.AnchoredPosition);
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (!_arrived)
        {
            var to = TargetPoint();
            var left = to - Rect.AnchoredPosition;
            var distance = left.Length();
            var step = _speed * dt;
            if (distance <= step || distance <= 0 || _speed <= 0)
                Arrive(to);
            else
            {
                Rect.AnchoredPosition += left / distance * step;
                Face(left);
            }
            return;
        }
        _stayed += dt;
        if (_target is { IsAlive: true, ActiveInHierarchy: true })
            Rect.AnchoredPosition = TargetPoint();
        else if (_stayed < StaySeconds - FadeSeconds)
            _stayed = StaySeconds - FadeSeconds;
        var fade = StaySeconds - _stayed;
        if (Owner.Get<UiCanvasGroup>() is { } group)
            group.Alpha = Math.Clamp(fade / FadeSeconds, 0, 1);
        if (_stayed >= StaySeconds)
            Owner.Destroy();
    }

    private void Arrive(Vector2 at)
    {
        _arrived = true;
        Rect.AnchoredPosition = at;
        Rect.LocalRotation = 0;
        SetChild(0, false);
        SetChild(1, true);
        var done = _onArrive;
        _onArrive = null;
        done?.Invoke();
    }

    private Vector2 TargetPoint()
    {
        if (_target is not { IsAlive: true } target || Camera.MainOf(Loop) is not { } camera)
            return Rect.AnchoredPosition;
        return ToCanvas(camera.WorldToScreen(target.Transform.WorldPosition));
    }

    private Vector2 ToCanvas(Vector2 screen)
    {
        var factor = Rect.Canvas?.RootCanvas.ScaleFactor ?? 1f;
        return screen / (factor > 0 ? factor : 1f);
    }

    private void Face(Vector2 heading)
    {
        if (FaceHeading && heading.LengthSquared() > 1e-6f && Owner.Children.Count > 0
            && Owner.Children[0].Get<UiRect>() is { } picture)
            picture.LocalRotation = MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
    }

    private void SetChild(int index, bool active)
    {
        if (index < Owner.Children.Count)
            Owner.Children[index].SetActive(active);
    }
}
