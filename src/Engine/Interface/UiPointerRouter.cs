/*
 * Step runs once per frame: it raycasts for the topmost object, updates hover, then handles press
 * or hold, release and wheel in that order. Handlers are looked up from the hit object through its
 * parents, so a child's graphic can trigger a handler on an ancestor. Press stores the targets
 * that Hold and Release use later, wherever the pointer has moved since, and Release clears them.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Input;

namespace Zeph.Engine.Interface;

/// <summary>
/// Turns the frame's pointer into interface events: enter and exit as the topmost element changes, down, up and
/// click (down and up on the same handler without a drag), drag begin, drag and end once the pointer moved past
/// the threshold while held (the pressed element then hears its release and no click), and the wheel as scroll.
/// </summary>
internal sealed class UiPointerRouter(UiSystem system)
{
    private readonly List<SceneObject> _hoverChain = [];
    private readonly List<SceneObject> _newChain = [];
    /// <summary>
    /// Non-null from press to release. The same instance goes to the down, drag, up and click
    /// handlers, so its values change under a handler that keeps it.
    /// </summary>
    private UiPointerEvent? _press;
    private Component? _pressed;
    private IPointerClickHandler? _clickTarget;
    private Component? _dragTarget;
    private Vector2 _lastPosition;

    public SceneObject? Hovered { get; private set; }

    public void Step(InputState input)
    {
        var position = input.PointerPosition;
        var hit = system.Canvases.Count == 0 ? null : system.Raycast(position);
        var over = hit?.Graphic.Owner;
        var delta = position - _lastPosition;

        UpdateHover(over, position);
        system.PointerOverClickable = Find<UiSelectable>(over) is IPointerClickHandler and UiSelectable { IsInteractable: true };

        if (input.PointerDown)
            Press(over, position);
        else if (_press is not null && input.PointerHeld)
            Hold(over, position, delta);

        // Not an else branch, so a press and release within one frame still produce both down and
        // up.
        if (input.PointerUp && _press is not null)
            Release(over, position, delta);

        if (input.Wheel != 0 && Find<IScrollHandler>(over) is { } scroll)
            scroll.OnScroll(new UiPointerEvent { Position = position, Scroll = input.Wheel, CurrentObject = over });

        _lastPosition = position;
    }

    private void Press(SceneObject? over, Vector2 position)
    {
        _press = new UiPointerEvent { Position = position, PressPosition = position, PressedObject = over, CurrentObject = over };
        var down = Find<IPointerDownHandler>(over);
        _clickTarget = Find<IPointerClickHandler>(over);
        // Without a down handler the click target is remembered instead, so it can still receive
        // the release.
        _pressed = (Component?)down ?? (Component?)_clickTarget;
        _dragTarget = (Component?)Find<IDragHandler>(over);
        // Pressing anything that doesn't select on press, or empty space, clears the selection.
        system.Selected = Find<UiSelectable>(over) is { SelectsOnPress: true } selectable ? selectable : null;
        down?.OnPointerDown(_press);
    }

    private void Hold(SceneObject? over, Vector2 position, Vector2 delta)
    {
        var e = _press!;
        e.Position = position;
        e.Delta = delta;
        e.CurrentObject = over;
        if (_dragTarget is null)
            return;
        // Measured from the press point, not per frame: with a threshold of 10, an offset of (6,
        // 8) starts the drag. Moving back doesn't end it.
        if (!e.IsDragging && Vector2.Distance(position, e.PressPosition) >= system.DragThreshold)
        {
            e.IsDragging = true;
            if (_pressed is not null && _pressed.Owner != _dragTarget.Owner)
            {
                (_pressed as IPointerUpHandler)?.OnPointerUp(e);
                // Cleared so that Release doesn't send a second up. A pressed component on the
                // drag target's own object stays and hears its up at release.
                _pressed = null;
            }
            _clickTarget = null;
            foreach (var c in Enabled<IDragBeginHandler>(_dragTarget.Owner))
                c.OnDragBegin(e);
        }
        // Checked after the begin handlers, which may have destroyed the target.
        if (e.IsDragging && delta != Vector2.Zero && _dragTarget.IsAlive)
            ((IDragHandler)_dragTarget).OnDrag(e);
    }

    private void Release(SceneObject? over, Vector2 position, Vector2 delta)
    {
        var e = _press!;
        e.Position = position;
        e.Delta = delta;
        e.CurrentObject = over;
        (_pressed as IPointerUpHandler)?.OnPointerUp(e);
        // The lookup is repeated from the release point, so pressing one child of a button and
        // releasing over another still clicks.
        if (!e.IsDragging && _clickTarget is Component { IsActiveAndEnabled: true } target
            && ReferenceEquals(Find<IPointerClickHandler>(over), _clickTarget))
        {
            ((IPointerClickHandler)target).OnPointerClick(e);
        }
        if (e.IsDragging && _dragTarget is { IsAlive: true })
        {
            // Reset first, so end handlers already see IsDragging as false.
            e.IsDragging = false;
            foreach (var c in Enabled<IDragEndHandler>(_dragTarget.Owner))
                c.OnDragEnd(e);
        }
        _press = null;
        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void UpdateHover(SceneObject? over, Vector2 position)
    {
        Hovered = over;
        _newChain.Clear();
        for (var o = over; o is not null; o = o.Parent)
            _newChain.Add(o);
        var e = new UiPointerEvent { Position = position, CurrentObject = over };
        // Only objects that left the chain hear an exit, innermost first; moving between two
        // children of one parent sends the parent nothing.
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old) && old.IsAlive)
                foreach (var c in Enabled<IPointerExitHandler>(old))
                    c.OnPointerExit(e);
        // Walks backwards so that ancestors are entered before their descendants.
        for (var i = _newChain.Count - 1; i >= 0; i--)
            if (!_hoverChain.Contains(_newChain[i]))
                foreach (var c in Enabled<IPointerEnterHandler>(_newChain[i]))
                    c.OnPointerEnter(e);
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    /// <summary>
    /// The array is filled before the first handler runs, so handlers can change components without
    /// disturbing the loop.
    /// </summary>
    private static IEnumerable<T> Enabled<T>(SceneObject obj) where T : class =>
        obj.Components.Where(c => c.IsActiveAndEnabled).OfType<T>().ToArray();

    /// <summary>The nearest enabled component of the type on the object or above it.</summary>
    internal static T? Find<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && c.IsActiveAndEnabled)
                    return t;
        return null;
    }
}
