/*
 * Gives ShapeMask the distances it compares with its margin when widening a shape. ToNearest runs
 * Transform1D down each column, then along each row of that result, reusing the same scratch
 * buffers.
 */
using System.Collections;

namespace Zeph.Engine.HitTesting;

/// <summary>
/// Exact squared Euclidean distance from every pixel to the nearest marked one, in linear time
/// (the lower-envelope-of-parabolas method, a column pass then a row pass).
/// </summary>
internal static class SquaredDistanceTransform
{
    /// <summary>
    /// Finite on purpose: Far minus Far is 0 in Intersection, where infinities would give NaN.
    /// </summary>
    private const float Far = 1e20f;

    public static float[] ToNearest(BitArray marked, int width, int height)
    {
        var grid = new float[width * height];
        for (var i = 0; i < grid.Length; i++)
            grid[i] = marked[i] ? 0 : Far;

        var n = Math.Max(width, height);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];

        // For a lone marked pixel 3 columns and 4 rows away, this pass leaves 16 in its column and
        // the row pass adds 9, making 25.
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                f[y] = grid[y * width + x];
            Transform1D(f, height, d, v, z);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = d[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            Transform1D(f, width, d, v, z);
            Array.Copy(d, 0, grid, y * width, width);
        }
        return grid;
    }

    private static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        // Parabola v[k] is the lowest between z[k] and z[k + 1].
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            // z[0] is minus infinity, so k never drops below 0.
            while (s <= z[k])
            {
                // The new parabola is already lower where the last one's range starts, so that one
                // is dropped.
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            // k only moves forward as q grows, which keeps the scan linear.
            while (z[k + 1] < q)
                k++;
            var dq = q - v[k];
            d[q] = (float)dq * dq + f[v[k]];
        }
    }

    /// <summary>
    /// Needs q &gt; p; marked pixels at 0 and 4 meet at 16 / 8 = 2.
    /// </summary>
    private static float Intersection(float[] f, int q, int p) =>
        (f[q] + (float)q * q - (f[p] + (float)p * p)) / (2f * q - 2f * p);
}
