using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>
/// The pieces an interface picture is drawn as, worked out the same with or without a window: a rectangle of local
/// units with the part of the picture (0..1, origin top left, as textures count) that covers it, or a polygon
/// for a radial fill.
/// </summary>
public static class InterfaceGeometry
{
    /// <summary>One rectangle of the element and the part of the picture stretched over it.</summary>
    public readonly record struct Piece(RectF Local, RectF Source);

    /// <summary>The rectangles to draw, in the order given: one for plain and linear fills, up to nine for
    /// nine-slice (corners first, then edges, then the middle). Empty for radial fills (see <see cref="RadialFan"/>).</summary>
    public static void Pieces(Sprite sprite, InterfaceDraw draw, List<Piece> into)
    {
        into.Clear();
        var rect = draw.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var fill = draw.Fill;
        if (fill.Method == FillMethod.Radial && !fill.IsWhole)
            return;
        if (draw.Sliced && !sprite.Border.IsEmpty)
        {
            Sliced(sprite, draw, into);
            return;
        }
        var source = new RectF(0, 0, 1, 1);
        if (!fill.IsWhole)
        {
            var t = Math.Clamp(fill.Amount, 0f, 1f);
            if (t <= 0)
                return;
            if (fill.Method == FillMethod.Horizontal)
            {
                var x = fill.FromEnd ? rect.XMax - rect.Width * t : rect.X;
                rect = new RectF(x, rect.Y, rect.Width * t, rect.Height);
                source = new RectF(fill.FromEnd ? 1 - t : 0, 0, t, 1);
            }
            else
            {
                var y = fill.FromEnd ? rect.YMax - rect.Height * t : rect.Y;
                rect = new RectF(rect.X, y, rect.Width, rect.Height * t);
                source = new RectF(0, fill.FromEnd ? 0 : 1 - t, 1, t);
            }
        }
        into.Add(new Piece(rect, source));
    }

    /// <summary>A radial fill as a fan about the rectangle's centre: the first point is the centre, the rest run
    /// along the edge through the swept angle. Points are 0..1 across the rectangle from its bottom left.</summary>
    public static void RadialFan(SpriteFill fill, List<Vector2> into)
    {
        into.Clear();
        var t = Math.Clamp(fill.Amount, 0f, 1f);
        if (t <= 0)
            return;
        var centre = new Vector2(0.5f, 0.5f);
        into.Add(centre);
        // Angles clockwise from the top; the edge is crossed at each corner so the fan follows the square.
        var sweep = t * 360f;
        var direction = fill.Clockwise ? 1f : -1f;
        into.Add(EdgePoint(0));
        float[] corners = [45, 135, 225, 315];
        foreach (var corner in corners)
            if (corner < sweep)
                into.Add(EdgePoint(corner * direction));
        into.Add(EdgePoint(sweep * direction));

        Vector2 EdgePoint(float degreesFromTop)
        {
            var a = degreesFromTop * MathF.PI / 180f;
            var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
            var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return centre + d * reach;
        }
    }

    private static void Sliced(Sprite sprite, InterfaceDraw draw, List<Piece> into)
    {
        var rect = draw.Rect;
        var b = sprite.Border;
        var nominal = sprite.Picture.NominalSize;
        var scale = draw.BorderScale;
        // Borders shrink together when the rectangle is smaller than both of them, as corners may not overlap.
        var left = b.Left * scale;
        var right = b.Right * scale;
        var bottom = b.Bottom * scale;
        var top = b.Top * scale;
        if (left + right > rect.Width && left + right > 0)
        {
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0)
        {
            var k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        float[] xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        float[] ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        // Source coordinates run from the top left.
        float[] us = [0, b.Left / nominal.X, 1 - b.Right / nominal.X, 1];
        float[] vs = [1, 1 - b.Bottom / nominal.Y, b.Top / nominal.Y, 0];
        (int Col, int Row)[] order = [(0, 0), (2, 0), (0, 2), (2, 2), (1, 0), (1, 2), (0, 1), (2, 1), (1, 1)];
        foreach (var (col, row) in order)
        {
            var local = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            if (local.Width <= 1e-5f || local.Height <= 1e-5f)
                continue;
            var source = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
            into.Add(new Piece(local, source));
        }
    }
}
