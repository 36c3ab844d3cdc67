/*
 * Checks how a scroll view moves its content by dragging, inertia, wheel, ScrollTo and normalised
 * position. The List helper hangs the content from the top edge of a masked viewport, so its
 * anchored y is the distance scrolled: 0 at the top, 800 at the bottom. Tests then queue input or
 * call the scroll view, and compare that y with hand-worked values.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

public class ScrollViewTests
{
    private const int Rows = 20;
    private const float RowHeight = 50;
    private const float ViewHeight = 200;

    /// <summary>A 300 x 200 viewport at (800, 500) over 20 rows of 50 in a fitted vertical list: 1000 high, 800
    /// of which are hidden.</summary>
    private static (UiTestBed Bed, UiScrollView Scroll, UiRect Content) List(UiMovement movement, bool inertia = false)
    {
        var bed = new UiTestBed();
        var view = bed.Box(bed.Canvas().Rect, "Viewport", new Vector2(800, 500), new Vector2(300, ViewHeight));
        view.Owner.Add<UiMask>();
        var content = Ui.Rect(view.Rect, "Content");
        // Anchors and pivot on the viewport's top edge make the content grow downwards as rows are
        // added. With a zero size delta it takes the viewport's width, and the fitter below
        // supplies the height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.Owner.Add<UiVerticalLayout>(l => l.ControlChildWidth = l.ChildForceExpandWidth = true);
        content.Owner.Add<UiContentSizeFitter>(f => f.Vertical = UiFit.Preferred);
        for (var i = 0; i < Rows; i++)
        {
            var row = Ui.Rect(content, $"Row {i}");
            row.SizeDelta = new Vector2(0, RowHeight);
            row.Owner.Add<UiImage>();
        }
        var scroll = view.Owner.Add<UiScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Movement = movement;
            s.Inertia = inertia;
        });
        bed.Step();
        return (bed, scroll, content);
    }

    [Fact]
    public void The_list_is_fitted_to_its_rows_and_starts_at_the_top()
    {
        var (_, scroll, content) = List(UiMovement.Clamped);

        Assert.Equal(Rows * RowHeight, content.Size.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, scroll.OffsetToBounds(content.AnchoredPosition));
    }

    /// <summary>
    /// The drag starts inside the viewport and the content follows it one to one: 150 up gives 150,
    /// while -300 and 2000 are held at 0 and 800.
    /// </summary>
    [Theory]
    [InlineData(-300f, 0f)]
    [InlineData(150f, 150f)]
    [InlineData(2000f, 800f)]
    public void A_clamped_list_stops_at_its_edges_while_dragged(float dragUp, float expectedY)
    {
        var (bed, _, content) = List(UiMovement.Clamped);

        bed.Input.Drag(new Vector2(800, 450), new Vector2(800, 450 + dragUp), frames: 10);
        bed.Step(13);

        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_elastic_list_stretches_past_the_edge_and_springs_back()
    {
        var (bed, scroll, content) = List(UiMovement.Elastic);

        bed.Input.Drag(new Vector2(800, 500), new Vector2(800, 400), frames: 5);
        bed.Step(6);
        var stretched = content.AnchoredPosition.Y;
        bed.Step(60);

        // The list must leave its edge, but no further than the 100 the pointer moved down.
        Assert.InRange(stretched, -100f, -5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void Let_go_with_inertia_the_list_glides_on_until_stopped()
    {
        var (bed, scroll, content) = List(UiMovement.Clamped, inertia: true);

        bed.Input.Drag(new Vector2(800, 420), new Vector2(800, 560), frames: 4);
        bed.Step(6);
        // Read after the drag has finished, so any further movement comes from inertia and not
        // from the pointer.
        var released = content.AnchoredPosition.Y;
        bed.Step(3);
        var gliding = content.AnchoredPosition.Y;
        scroll.StopInertia();
        bed.Step(3);

        Assert.True(gliding > released, $"{gliding} > {released}");
        Assert.Equal(gliding, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Row 10 has its centre 10 * 50 + 25 = 525 down the list; less half the view, 100, that gives
    /// 425. Row 1 would give -25 and row 19 would give 875, so they stop at 0 and 800.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(10, 425f)]
    [InlineData(19, 800f)]
    public void Scrolling_to_a_row_centres_it_as_far_as_the_edges_allow(int row, float expectedY)
    {
        var (_, scroll, content) = List(UiMovement.Elastic);

        scroll.ScrollTo(content.Owner.FindChild($"Row {row}")!.Get<UiRect>()!);

        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Scrolling_to_a_row_made_this_frame_finds_where_layout_will_put_it()
    {
        var (_, scroll, content) = List(UiMovement.Clamped);
        var added = Ui.Rect(content, "Added");
        added.SizeDelta = new Vector2(0, RowHeight);

        // No step comes between adding the row and this call, so ScrollTo cannot rely on the last
        // frame's layout. With 21 rows the furthest scroll is 1050 - 200 = 850.
        scroll.ScrollTo(added);

        Assert.Equal((Rows + 1) * RowHeight - ViewHeight, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_normalised_position_sets_and_reads_back_and_the_wheel_moves_a_clamped_list_within_bounds()
    {
        var (bed, scroll, content) = List(UiMovement.Clamped);

        // 1 is the top and 0 the bottom, so 0.25 means three quarters of the 800 hidden units.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);

        // A negative wheel scrolls down, here far beyond the remaining 200, so the list must stop
        // at 800.
        bed.Input.Wheel(-100, new Vector2(800, 500));
        bed.Step(2);
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
    }
}
