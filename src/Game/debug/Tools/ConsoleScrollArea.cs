using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>The console's list: the wheel scrolls it three rows a notch.</summary>
public sealed class ConsoleScrollArea : Component, IScrollHandler
{
    public const int RowsPerNotch = 3;

    public DebugConsole? Console { get; set; }

    public void OnScroll(UiPointerEvent e) => Console?.ScrollBy(-(int)MathF.Round(e.Scroll * RowsPerNotch));
}
