/*
 * Works out screen-aligned bounds and overlaps of rectangles; bounds under a matrix come from
 * transforming the four corners and boxing them, so a rotated rectangle yields a larger box.
 */
using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Interface;

internal static class UiMath
{
    public static RectF Bounds(ReadOnlySpan<Vector2> points)
    {
        // Seeding from the first point means the span must hold at least one; an empty span throws
        // here.
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The screen bounds of a local rectangle under a matrix.</summary>
    public static RectF Bounds(RectF local, Matrix3x2 m)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(local.X, local.Y), m), Vector2.Transform(new Vector2(local.XMax, local.Y), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m), Vector2.Transform(new Vector2(local.X, local.YMax), m),
        ];
        return Bounds(corners);
    }

    public static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        // Rectangles that don't meet give zero size: spans 0..10 and 20..30 give x 20, width 0.
        return new RectF(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}
