/*
 * Checks how ShapeMask.Build turns a picture's alpha into the solid shape used for hits.
 * MaskPainter paints the pictures, Build fills enclosed holes and adds the margin, and Contains is
 * asked about single points in picture pixels, with y down. Contains must also accept points
 * outside the picture's bounds.
 */
using Zeph.Engine.HitTesting;

namespace Zeph.Engine.Tests.HitTesting;

public class ShapeMaskTests
{
    [Theory]
    [InlineData("the ring itself", 50f, 35f, true)]
    [InlineData("the enclosed hole", 50f, 50f, true)]
    [InlineData("just outside the ring", 50f, 8f, false)]
    [InlineData("a corner of the picture", 2f, 2f, false)]
    public void A_ring_is_filled_to_its_outer_outline(string where, float x, float y, bool hit)
    {
        _ = where;
        var mask = ShapeMask.Build(MaskPainter.Ring(100, inner: 20, outer: 30));
        Assert.Equal(hit, mask.Contains(x, y));
    }

    [Fact]
    public void A_gap_that_opens_to_the_outside_stays_empty()
    {
        // The gap removes the ring's right side for 4 pixels above and below the centre line,
        // which joins the middle to the outside. The point (50, 25) is 25 from the centre, on the
        // ring itself.
        var mask = ShapeMask.Build(MaskPainter.OpenRing(100, inner: 20, outer: 30));
        Assert.False(mask.Contains(50, 50));
        Assert.True(mask.Contains(50, 25));
    }

    /// <summary>
    /// The distances stay 1.5 pixels clear of the expected edge. With margin 6 the edge is at 20 +
    /// 6 = 26, so 24.5 is in and 27.5 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 18.5f, true)]
    [InlineData(0f, 21.5f, false)]
    [InlineData(6f, 24.5f, true)]
    [InlineData(6f, 27.5f, false)]
    [InlineData(10f, 28.5f, true)]
    [InlineData(10f, 31.5f, false)]
    public void The_margin_widens_the_shape_by_that_many_pixels_and_no_more(float margin, float distance, bool hit)
    {
        // A disc of radius 20: a point within radius + margin (less a pixel of rounding) is in, one a pixel beyond is out.
        var mask = ShapeMask.Build(MaskPainter.Disc(60, radius: 20), margin);
        // Straight right of the centre, and along the diagonal, where rounding differs.
        Assert.Equal(hit, mask.Contains(30 + distance, 30));
        // Moving by distance / √2 on both axes keeps the straight-line distance the same, so a
        // margin that grew as a square would fail here.
        var d = distance / MathF.Sqrt(2);
        Assert.Equal(hit, mask.Contains(30 - d, 30 - d));
    }

    [Fact]
    public void Points_far_outside_the_picture_are_never_in()
    {
        var mask = ShapeMask.Build(MaskPainter.Disc(20, radius: 10), marginPixels: 3);
        Assert.False(mask.Contains(-100, 10));
        Assert.False(mask.Contains(10, 1e6f));
        // The disc touches the picture's left edge, so a margin of 3 reaches x -3 and the mask
        // must extend past the picture to hold -2.5.
        Assert.True(mask.Contains(-2.5f, 10));
    }

    [Fact]
    public void Faint_soft_edges_do_not_count_as_the_object()
    {
        var alpha = new byte[10 * 10];
        // One step below SolidAlpha is the strongest alpha that must still count as empty.
        Array.Fill(alpha, (byte)(ShapeMask.SolidAlpha - 1));
        var mask = ShapeMask.Build(new AlphaMask(10, 10, alpha));
        Assert.False(mask.Contains(5, 5));
    }
}
