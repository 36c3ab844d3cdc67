using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Widgets;

/// <summary>Opens the drop-down and gives the name field the keyboard on the scene's first update.</summary>
public sealed class WidgetsOpenAtStart : Component
{
    public UiDropDown? DropDown { get; set; }

    public UiInputField? Field { get; set; }

    protected override void FirstUpdate()
    {
        Field?.Activate();
        DropDown?.Show();
    }
}
