using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>The console's title bar: dragging it moves the window.</summary>
public sealed class ConsoleDragArea : Component, IDragHandler
{
    public DebugConsole? Console { get; set; }

    public void OnDrag(UiPointerEvent e) => Console?.MoveBy(e.Delta);
}
