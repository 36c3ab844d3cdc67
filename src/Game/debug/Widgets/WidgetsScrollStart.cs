using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Widgets;

/// <summary>Scrolls the list to its twelfth row on the scene's first update, to show scrolling to a child.</summary>
public sealed class WidgetsScrollStart : Component
{
    public UiScrollView? ScrollView { get; set; }

    protected override void FirstUpdate()
    {
        if (ScrollView?.Content?.Owner.FindChild("Row 12")?.Get<UiRect>() is { } row)
            ScrollView.ScrollTo(row);
    }
}
