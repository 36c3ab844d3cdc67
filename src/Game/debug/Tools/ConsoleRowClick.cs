using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>A click on a console row shows its whole entry below the list (and a second click hides it).</summary>
public sealed class ConsoleRowClick : Component, IPointerClickHandler
{
    public DebugConsole? Console { get; set; }

    public int Index { get; set; }

    public void OnPointerClick(UiPointerEvent e) => Console?.SelectRow(Index);
}
