/*
 * Checks how UiCanvasGroup and full-screen images affect the pointer and the drawing of what lies
 * below them. UiTestBed builds canvases and buttons and taps at screen points, and a button that
 * is clicked writes its name into the Journal. The tests step the bed after building the tree,
 * then tap and read the Journal, or read the tint of a drawn sprite.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tests.Interface;

public class CanvasGroupTests
{
    [Theory]
    [InlineData(true, "Overlay")]
    [InlineData(false, "Below")]
    public void A_group_that_does_not_block_lets_the_pointer_through(bool blocks, string clicked)
    {
        var bed = new UiTestBed();
        bed.Button(bed.Canvas("Scene canvas").Rect, "Below", new Vector2(500, 500), new Vector2(200, 200));
        // Both buttons cover the same spot, and the higher order puts this canvas on top. Only the
        // group's BlocksPointer then decides which button gets the tap.
        var overlayCanvas = bed.Canvas("Overlay canvas", order: 10);
        var group = overlayCanvas.Owner.Add<UiCanvasGroup>(g => g.BlocksPointer = blocks);
        bed.Button(overlayCanvas.Rect, "Overlay", new Vector2(500, 500), new Vector2(200, 200));
        bed.Step();

        bed.Tap(500, 500);

        Assert.Equal([clicked], bed.Journal);
        Assert.Equal(clicked, bed.TopmostAt(500, 500));
        Assert.True(group.BlocksPointer == blocks);
    }

    [Fact]
    public void A_full_screen_blocker_catches_every_point_even_when_clear()
    {
        var bed = new UiTestBed();
        bed.Button(bed.Canvas().Rect, "Button", new Vector2(500, 500), new Vector2(200, 200));
        var blocker = Ui.Rect(bed.Canvas("Blocker canvas", 100).Rect, "Blocker").Stretch();
        // The image is fully transparent but must still catch the pointer, so hit testing may not
        // depend on the colour's alpha.
        blocker.Owner.Add<UiImage>(i => i.Color = ColorF.Clear);
        bed.Step();

        bed.Tap(500, 500);

        Assert.Empty(bed.Journal);
        // The two points are near opposite corners of the 1920x1080 screen, far from the button,
        // so only the stretched blocker can be under them.
        Assert.True(bed.Ui.IsOverInterface(new Vector2(1, 1)));
        Assert.True(bed.Ui.IsOverInterface(new Vector2(1919, 1079)));
        // No step follows, so IsOverInterface has to notice the deactivated blocker straight away.
        blocker.Owner.SetActive(false);
        Assert.False(bed.Ui.IsOverInterface(new Vector2(1, 1)));
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_buttons_below_it()
    {
        var bed = new UiTestBed();
        var panel = Ui.Rect(bed.Canvas().Rect, "Panel").Stretch();
        // The group sits on the panel, not on the button, so the button must look to its ancestors
        // to find out that it is disabled.
        var group = panel.Owner.Add<UiCanvasGroup>(g => g.Interactable = false);
        var button = bed.Button(panel, "Button", new Vector2(500, 500), new Vector2(200, 200));
        bed.Step();

        bed.Tap(500, 500);
        Assert.Empty(bed.Journal);
        Assert.Equal(UiSelectionState.Disabled, button.State);

        // The same tap is repeated after the group is switched on, which shows that the group
        // alone held the button back and that its state is not fixed at creation.
        group.Interactable = true;
        bed.Tap(500, 500);
        Assert.Equal(["Button"], bed.Journal);
        Assert.NotEqual(UiSelectionState.Disabled, button.State);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_into_the_drawn_tint()
    {
        var bed = new UiTestBed();
        var outer = Ui.Rect(bed.Canvas().Rect, "Outer").Stretch();
        outer.Owner.Add<UiCanvasGroup>(g => g.Alpha = 0.5f);
        var inner = Ui.Rect(outer, "Inner").Stretch();
        inner.Owner.Add<UiCanvasGroup>(g => g.Alpha = 0.5f);
        var image = bed.Box(inner, "Image", new Vector2(500, 500), new Vector2(100, 100));
        image.Color = new ColorF(1, 1, 1, 0.8f);
        bed.Step();

        var tint = bed.Host.Renderer.LastSprites().Single(s => s.ObjectName == "Image").Tint;
        // The two groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2. Using only the
        // nearest group would give 0.4.
        Assert.Equal(0.2f, tint.A, 4);
    }
}
