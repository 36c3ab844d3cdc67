/*
 * Checks the geometry built for interface sprites: nine-slice pieces, linear fills and the fan of
 * a radial fill. The tests call InterfaceGeometry directly with a list for it to fill, so no frame
 * is stepped. Local rectangles have y going up, while source rectangles count v from the top of
 * the picture, so a bottom piece has a high v.
 */
using System.Numerics;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tests.Rendering;

namespace Zeph.Engine.Tests.Interface;

public class InterfaceGeometryTests
{
    /// <summary>
    /// Makes a draw with no transform, so the pieces come back in the coordinates of the given
    /// rectangle.
    /// </summary>
    private static InterfaceDraw Draw(RectF rect, bool sliced = false, float borderScale = 1, SpriteFill fill = default) =>
        new(Matrix3x2.Identity, rect, 0, 0, 0, null) { Sliced = sliced, BorderScale = borderScale, Fill = fill };

    /// <summary>
    /// In the last row the box is smaller than its borders. Left and right need 50 of 30, so both
    /// scale by 0.6 to 12 and 18; bottom and top need 90 of 45, so both halve to 20 and 25. Each
    /// axis has its own factor.
    /// </summary>
    [Theory]
    [InlineData(600f, 200f, 1f, 20f, 30f, 40f, 50f)]
    [InlineData(600f, 200f, 0.5f, 10f, 15f, 20f, 25f)]
    [InlineData(30f, 45f, 1f, 12f, 18f, 20f, 25f)]
    public void Nine_slice_corners_keep_their_border_size_and_shrink_together_when_squeezed(
        float width, float height, float scale, float left, float right, float bottom, float top)
    {
        using var scene = new TestScene();
        var card = scene.Card();
        var sprite = new Sprite(card.Picture) { Border = new SpriteBorder(20, 40, 30, 50) };
        var pieces = new List<InterfaceGeometry.Piece>();

        InterfaceGeometry.Pieces(sprite, Draw(new RectF(0, 0, width, height), sliced: true, borderScale: scale), pieces);

        // The order of the pieces matters here: the first is the bottom-left corner and the fourth
        // the top-right.
        var bottomLeft = pieces[0].Local;
        var topRight = pieces[3].Local;
        Assert.Equal((left, bottom), (bottomLeft.Width, bottomLeft.Height));
        Assert.Equal((right, top), (topRight.Width, topRight.Height));
        Assert.Equal((width - right, height - top), (topRight.X, topRight.Y));
        var n = card.Picture.NominalSize;
        Assert.Equal(new RectF(0, 1 - 40 / n.Y, 20 / n.X, 40 / n.Y), pieces[0].Source);
        // Equal areas show that the pieces add up to the whole rectangle, even when squeezed.
        Assert.Equal(width * height, pieces.Sum(p => p.Local.Width * p.Local.Height), 2);
    }

    /// <summary>
    /// A quarter of 100 is 25 wide, starting at 0, or at 75 when filled from the end. The vertical
    /// half keeps the bottom 20 of 40, which is v from 0.5 to 1 in the picture.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0f, 0f, 25f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 75f, 0f, 25f, 40f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, false, 0.5f, 0f, 0f, 100f, 20f, 0f, 0.5f, 1f, 0.5f)]
    public void Linear_fills_show_the_matching_part_of_the_picture(FillMethod method, bool fromEnd, float amount,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        using var scene = new TestScene();
        var pieces = new List<InterfaceGeometry.Piece>();

        InterfaceGeometry.Pieces(scene.Card(), Draw(new RectF(0, 0, 100, 40), fill: new SpriteFill(method, amount, fromEnd)), pieces);

        var piece = Assert.Single(pieces);
        Assert.Equal(new RectF(x, y, w, h), piece.Local);
        Assert.Equal(new RectF(u, v, uw, vh), piece.Source);
    }

    /// <summary>
    /// Points are the centre, the top middle, each corner passed and the end point. A clockwise
    /// quarter passes one corner and makes 4; a full turn passes four and makes 7, ending where it
    /// began.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 4, 1f, 0.5f)]
    [InlineData(0.25f, false, 4, 0f, 0.5f)]
    [InlineData(0.5f, true, 5, 0.5f, 0f)]
    [InlineData(1f, true, 7, 0.5f, 1f)]
    public void A_radial_fill_sweeps_from_the_top_round_the_edge(float amount, bool clockwise, int points, float endX, float endY)
    {
        var fan = new List<Vector2>();

        InterfaceGeometry.RadialFan(new SpriteFill(FillMethod.Radial, amount, Clockwise: clockwise), fan);

        Assert.Equal(points, fan.Count);
        Assert.Equal(new Vector2(0.5f), fan[0]);
        Assert.Equal(new Vector2(0.5f, 1), fan[1], new Vector2Comparer(1e-5f));
        Assert.Equal(new Vector2(endX, endY), fan[^1], new Vector2Comparer(1e-5f));
        // Apart from the centre, each point must lie on the border of the unit square, half a unit
        // from the middle on at least one axis.
        Assert.All(fan.Skip(1), p => Assert.True(MathF.Abs(p.X - 0.5f) > 0.4999f || MathF.Abs(p.Y - 0.5f) > 0.4999f));
    }
}
