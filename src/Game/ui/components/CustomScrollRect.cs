using Zeph.Engine.Interface;

namespace Zeph.Main.Components;

/// <summary>A scroll view that also tells others when it is dragged or scrolled, after doing its own handling.</summary>
public sealed class CustomScrollRect : UiScrollView
{
    public event Action? OnBeginDragAction;

    public event Action? OnDragAction;

    public event Action? OnEndDragAction;

    public event Action? OnScrollAction;

    public override void OnDragBegin(UiPointerEvent e)
    {
        base.OnDragBegin(e);
        OnBeginDragAction?.Invoke();
    }

    public override void OnDrag(UiPointerEvent e)
    {
        base.OnDrag(e);
        OnDragAction?.Invoke();
    }

    public override void OnDragEnd(UiPointerEvent e)
    {
        base.OnDragEnd(e);
        OnEndDragAction?.Invoke();
    }

    public override void OnScroll(UiPointerEvent e)
    {
        base.OnScroll(e);
        OnScrollAction?.Invoke();
    }
}
