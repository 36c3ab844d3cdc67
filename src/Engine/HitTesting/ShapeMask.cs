using System.Collections;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.HitTesting;

/// <summary>
/// Where a picture can be tapped: its opaque pixels together with every transparent gap they enclose (the loop of
/// a handle, the space between a whisk's wires), widened by a margin. Built once per picture and margin; a query
/// is one lookup.
/// </summary>
public sealed class ShapeMask
{
    /// <summary>Pixels at least this opaque count as part of the object; fainter ones are soft edges and glow.</summary>
    public const byte SolidAlpha = 16;

    private readonly BitArray _inside;
    private readonly int _stride;
    private readonly int _rows;

    private ShapeMask(BitArray inside, int stride, int rows, int pad, int width, int height, float margin)
    {
        _inside = inside;
        _stride = stride;
        _rows = rows;
        Pad = pad;
        Width = width;
        Height = height;
        MarginPixels = margin;
    }

    /// <summary>Size of the picture the mask was built from, in its pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>How far beyond the filled outline a point still counts, in the picture's pixels.</summary>
    public float MarginPixels { get; }

    private int Pad { get; }

    /// <summary>Whether a point given in the picture's pixels (x right, y down from the top-left corner) is in.</summary>
    public bool Contains(float x, float y)
    {
        var col = (int)MathF.Floor(x) + Pad;
        var row = (int)MathF.Floor(y) + Pad;
        if (col < 0 || row < 0 || col >= _stride || row >= _rows)
            return false;
        return _inside[row * _stride + col];
    }

    /// <summary>A picture of the mask's border in one colour, covering the picture and its margin, for showing
    /// tap areas while developing.</summary>
    public Picture ToOutlinePicture(string name, ColorF color, int thickness = 2)
    {
        var pixels = new byte[_stride * _rows * 4];
        for (var row = 0; row < _rows; row++)
            for (var col = 0; col < _stride; col++)
            {
                if (!_inside[row * _stride + col] || !NearOutside(col, row, thickness))
                    continue;
                var i = (row * _stride + col) * 4;
                pixels[i] = (byte)(color.R * 255);
                pixels[i + 1] = (byte)(color.G * 255);
                pixels[i + 2] = (byte)(color.B * 255);
                pixels[i + 3] = (byte)(color.A * 255);
            }
        return new Picture(name, _stride, _rows, _stride, _rows, pixels);
    }

    /// <summary>Where the picture's own top-left pixel sits inside <see cref="ToOutlinePicture"/>.</summary>
    public int OutlinePadding => Pad;

    private bool NearOutside(int col, int row, int reach)
    {
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                int c = col + dx, r = row + dy;
                if (c < 0 || r < 0 || c >= _stride || r >= _rows || !_inside[r * _stride + c])
                    return true;
            }
        return false;
    }

    public static ShapeMask Build(AlphaMask alpha, float marginPixels = 0)
    {
        marginPixels = Math.Max(0, marginPixels);
        // One transparent ring beyond the margin lets the outside flood reach around every edge.
        var pad = (int)MathF.Ceiling(marginPixels) + 1;
        var stride = alpha.Width + 2 * pad;
        var rows = alpha.Height + 2 * pad;

        var solid = new bool[stride * rows];
        for (var y = 0; y < alpha.Height; y++)
            for (var x = 0; x < alpha.Width; x++)
                solid[(y + pad) * stride + x + pad] = alpha[x, y] >= SolidAlpha;

        var outside = FloodOutside(solid, stride, rows);
        var inside = new BitArray(stride * rows);
        for (var i = 0; i < inside.Length; i++)
            inside[i] = !outside[i];

        if (marginPixels > 0)
            Widen(inside, stride, rows, marginPixels);
        return new ShapeMask(inside, stride, rows, pad, alpha.Width, alpha.Height, marginPixels);
    }

    /// <summary>Marks the transparent pixels reachable from the border: everything else is the filled shape.</summary>
    private static bool[] FloodOutside(bool[] solid, int stride, int rows)
    {
        var outside = new bool[solid.Length];
        var stack = new Stack<int>();
        stack.Push(0);
        outside[0] = true;
        while (stack.Count > 0)
        {
            var i = stack.Pop();
            var x = i % stride;
            var y = i / stride;
            Visit(x - 1, y);
            Visit(x + 1, y);
            Visit(x, y - 1);
            Visit(x, y + 1);
        }
        return outside;

        void Visit(int x, int y)
        {
            if (x < 0 || y < 0 || x >= stride || y >= rows)
                return;
            var j = y * stride + x;
            if (outside[j] || solid[j])
                return;
            outside[j] = true;
            stack.Push(j);
        }
    }

    /// <summary>Adds every pixel whose centre lies within the margin of an inside pixel's centre.</summary>
    private static void Widen(BitArray inside, int stride, int rows, float margin)
    {
        var distances = SquaredDistanceTransform.ToNearest(inside, stride, rows);
        var limit = margin * margin + 1e-3f;
        for (var i = 0; i < distances.Length; i++)
            if (distances[i] <= limit)
                inside[i] = true;
    }
}
