using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Ho.Adapters;

/// <summary>
/// Turns horizontal drags on its object into swipe events: a drag reports its offset and whether it has gone the
/// swipe's length; its end counts as a swipe when it went the required length or moved fast enough. Silent while a
/// window is showing.
/// </summary>
public sealed class ControlSwipe : Component, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    /// <summary>Fractions of the screen width.</summary>
    public float RatioLengthSwipe = 0.3f;
    public float RatioLengthSwipeRequired = 0.15f;

    /// <summary>Pixels per frame that make any drag a swipe.</summary>
    public float Speed = 40f;

    private float _distance;
    private float _startPositionX;
    private bool _isStartDrag;
    private float _maxCurrentSpeed;
    private float _direction;
    private float _lastX;
    private IWindowsManager? _windows;

    public bool IsAllow { get; private set; } = true;

    public event Action? OnStartDragEvent;

    /// <summary>The offset from the start and whether it reaches the swipe's length.</summary>
    public event Action<float, bool>? OnDragEvent;

    /// <summary>The offset from the start and whether the drag counts as a swipe.</summary>
    public event Action<float, bool>? OnEndDragEvent;

    protected override void Created() => _distance = Loop.Screen.Width;

    protected override void FirstUpdate()
    {
        IsAllow = true;
        _windows = WindowsManager.Instance;
        if (_windows is null)
            return;
        _windows.OnWindowShowingStarted += Forbid;
        _windows.OnAllWindowsClosed += Allow;
    }

    protected override void Destroyed()
    {
        if (_windows is null)
            return;
        _windows.OnWindowShowingStarted -= Forbid;
        _windows.OnAllWindowsClosed -= Allow;
    }

    private void Forbid() => IsAllow = false;

    private void Allow() => IsAllow = true;

    public void OnDragBegin(UiPointerEvent e) => Begin(e.Position.X, e.Delta.X);

    public void OnDrag(UiPointerEvent e) => Drag(e.Position.X, e.Delta.X);

    public void OnDragEnd(UiPointerEvent e) => End(e.Position.X);

    public void Begin(float x, float deltaX)
    {
        if (!IsAllow || _isStartDrag)
            return;
        _isStartDrag = true;
        _startPositionX = _lastX = x;
        _maxCurrentSpeed = 0;
        _direction = deltaX;
        OnStartDragEvent?.Invoke();
    }

    public void Drag(float x, float deltaX)
    {
        if (!IsAllow || !_isStartDrag)
            return;
        _lastX = x;
        var offset = x - _startPositionX;
        var beyond = Math.Abs(offset) >= RatioLengthSwipe * _distance;
        if (beyond)
            _isStartDrag = false;
        if (deltaX != 0 && _direction != 0 && Math.Sign(deltaX) != Math.Sign(_direction))
        {
            _maxCurrentSpeed = 0;
            _direction = deltaX;
        }
        else if (_direction == 0)
            _direction = deltaX;
        _maxCurrentSpeed = Math.Max(_maxCurrentSpeed, Math.Abs(deltaX));
        OnDragEvent?.Invoke(offset, beyond);
    }

    public void End(float x)
    {
        if (!IsAllow || !_isStartDrag)
            return;
        _isStartDrag = false;
        var offset = (float.IsNaN(x) ? _lastX : x) - _startPositionX;
        OnEndDragEvent?.Invoke(offset, Math.Abs(offset) >= RatioLengthSwipeRequired * _distance || _maxCurrentSpeed >= Speed);
    }
}
