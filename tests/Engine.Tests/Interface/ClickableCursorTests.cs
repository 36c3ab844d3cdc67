using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

/// <summary>The desktop's hand cursor follows the pointer onto controls that take clicks now, and only those.</summary>
public class ClickableCursorTests
{
    [Theory]
    [InlineData(300, 300, true)]    // a button
    [InlineData(300, 305, true)]    // the caption image inside the button
    [InlineData(700, 300, false)]   // a button that takes no clicks now
    [InlineData(1100, 300, false)]  // a plain picture
    [InlineData(1500, 900, false)]  // nothing
    public void The_pointer_is_over_something_clickable_only_on_a_control_that_takes_clicks(float x, float y, bool clickable)
    {
        var bed = new UiTestBed();
        var canvas = bed.Canvas().Rect;
        var button = bed.Button(canvas, "Play", new Vector2(300, 300), new Vector2(200, 100));
        bed.Box(button.Owner.Get<UiRect>()!, "Caption", new Vector2(100, 55), new Vector2(120, 30));
        bed.Button(canvas, "Locked", new Vector2(700, 300), new Vector2(200, 100)).Interactable = false;
        bed.Box(canvas, "Picture", new Vector2(1100, 300), new Vector2(200, 100));
        bed.Step();

        bed.Input.Wheel(0, new Vector2(x, y));
        bed.Step(2);

        Assert.Equal(clickable, bed.Ui.PointerOverClickable);
    }
}
