using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// The only place a step takes a tap: an invisible rectangle or ellipse over the lit target. A click inside it runs
/// its listeners; the circular zone ignores clicks in the corners outside its ellipse.
/// </summary>
public sealed class TutorialTapZone : Component, IPointerClickHandler
{
    private readonly List<Action> _listeners = [];

    public bool IsCircle { get; set; }

    /// <summary>Taps it has passed on, for the run report and tests.</summary>
    public int Taps { get; private set; }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void OnPointerClick(UiPointerEvent e)
    {
        if (!Owner.ActiveInHierarchy || _listeners.Count == 0 || !Contains(e.Position))
            return;
        Taps++;
        foreach (var listener in _listeners.ToList())
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Whether a screen point lies in the zone's shape.</summary>
    public bool Contains(Vector2 screen)
    {
        var rect = Owner.Get<UiRect>()!;
        if (!Matrix3x2.Invert(rect.ScreenMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(screen, inverse);
        var box = rect.Rect;
        if (!box.Contains(local))
            return false;
        if (!IsCircle)
            return true;
        var half = new Vector2(box.Width, box.Height) / 2;
        if (half.X <= 0 || half.Y <= 0)
            return false;
        var d = (local - new Vector2(box.X, box.Y) - half) / half;
        return d.LengthSquared() <= 1f;
    }
}
