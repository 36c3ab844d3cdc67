/*
 * Checks which graphic lies under a point when siblings, canvases, masks and transforms compete
 * for it. Each test builds a scene on a UiTestBed, steps it once, then compares the names from
 * TopmostAt, HitTestAll or the click journal with overlaps worked out by hand. Positions are
 * screen pixels from the bottom left, and a child's centre counts from its parent's bottom-left
 * corner.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

public class HitOrderTests
{
    [Fact]
    public void Later_siblings_and_children_are_over_earlier_ones()
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        var back = bed.Box(root, "Back", new Vector2(500, 500), new Vector2(400, 400));
        // Back's corner is at (300, 300), so this centre lands on (500, 500) and Child covers 450
        // to 550 on both axes.
        bed.Box(back.Rect, "Child", new Vector2(200, 200), new Vector2(100, 100));
        bed.Box(root, "Front", new Vector2(650, 500), new Vector2(200, 200));
        bed.Step();

        Assert.Equal("Child", bed.TopmostAt(500, 500));
        Assert.Equal("Front", bed.TopmostAt(650, 500));
        Assert.Equal("Back", bed.TopmostAt(400, 400));
        Assert.Null(bed.TopmostAt(100, 100));
        // At x = 600 Child has ended (550), while Front (550 to 750) and Back (300 to 700)
        // overlap; the list runs from the top down.
        Assert.Equal(["Front", "Back"], bed.Ui.HitTestAll(new Vector2(600, 550)).Select(h => h.Graphic.Owner.Name));
    }

    [Theory]
    [InlineData(0, 0, "Second")]
    [InlineData(5, 0, "First")]
    [InlineData(-1, 3, "Second")]
    [InlineData(2, 1, "First")]
    public void Canvases_are_hit_by_sort_order_then_later_created(int firstOrder, int secondOrder, string topmost)
    {
        var bed = new UiTestBed();
        bed.Box(bed.Canvas("A", firstOrder).Rect, "First", new Vector2(500, 500), new Vector2(300, 300));
        bed.Box(bed.Canvas("B", secondOrder).Rect, "Second", new Vector2(500, 500), new Vector2(300, 300));
        bed.Step();

        Assert.Equal(topmost, bed.TopmostAt(500, 500));
        // The last sprite drawn covers the others, so this ties the hit order to the drawing
        // order.
        var sprites = bed.Host.Renderer.LastSprites().Select(s => s.ObjectName).ToList();
        Assert.Equal(topmost, sprites[^1]);
    }

    [Fact]
    public void Graphics_that_are_not_targets_inactive_or_clipped_away_are_not_hit()
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        bed.Box(root, "Under", new Vector2(500, 500), new Vector2(800, 800));
        bed.Box(root, "Not a target", new Vector2(300, 300), new Vector2(100, 100)).HitTestTarget = false;
        bed.Box(root, "Hidden", new Vector2(500, 300), new Vector2(100, 100)).Owner.SetActive(false);
        var viewport = bed.Box(root, "Viewport", new Vector2(700, 700), new Vector2(100, 100));
        viewport.Owner.Add<UiMask>();
        // Spans x 700 to 900 on the screen, but the mask ends at 750: 740 hits it and 800 falls
        // through to Under.
        bed.Box(viewport.Rect, "Clipped", new Vector2(150, 50), new Vector2(200, 100));
        bed.Step();

        Assert.Equal("Under", bed.TopmostAt(300, 300));
        Assert.Equal("Under", bed.TopmostAt(500, 300));
        Assert.Equal("Clipped", bed.TopmostAt(740, 700));
        Assert.Equal("Under", bed.TopmostAt(800, 700));
    }

    [Fact]
    public void A_tap_clicks_only_the_topmost_button_and_a_release_elsewhere_clicks_none()
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        bed.Button(root, "Lower", new Vector2(500, 500), new Vector2(300, 300));
        bed.Button(root, "Upper", new Vector2(600, 500), new Vector2(300, 300));
        bed.Step();

        bed.Tap(600, 500);
        bed.Tap(380, 500);
        // The press lands on Lower alone, but the release at y = 900 is past its top edge at 650,
        // so no click is journalled.
        bed.Input.Drag(new Vector2(380, 500), new Vector2(380, 900), frames: 4);
        bed.Step(7);
        bed.Tap(1500, 900);

        Assert.Equal(["Upper", "Lower"], bed.Journal);
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_where_they_are_drawn()
    {
        var bed = new UiTestBed();
        var box = bed.Box(bed.Canvas().Rect, "Bar", new Vector2(500, 500), new Vector2(400, 40));
        box.Rect.LocalRotation = 90;
        // The scale halves the length to 200 before the quarter turn, leaving a bar over x 480 to
        // 520 and y 400 to 600.
        box.Rect.LocalScale = new Vector2(0.5f, 1);
        bed.Step();

        Assert.Equal("Bar", bed.TopmostAt(500, 590));
        Assert.Null(bed.TopmostAt(500, 620));
        Assert.Null(bed.TopmostAt(530, 500));
    }
}
