/*
 * Times the two costs behind a tap on an outline: building a mask from an alpha picture, and
 * casting a point into a world of such areas. Run makes one blob picture with Blob and uses it for
 * both, and Median does the timing for each.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Hosting;

namespace Zeph.Bench;

/// <summary>The cost of a tap: one point cast among twenty outline areas, and of building one mask.</summary>
public static class PointCastBench
{
    public static void Run()
    {
        var alpha = Blob(200, 160);
        var build = Median(50, () => ShapeMask.Build(alpha, marginPixels: 10));
        Console.WriteLine($"tap mask: median {build:F0} us to build one 200x160 mask with a 10 px margin");

        var host = new HeadlessHost();
        var source = new HitMaskSource("blob", alpha);
        for (var i = 0; i < 20; i++)
        {
            var obj = new SceneObject($"object {i}");
            // Spreads the areas from x = -8 to 7.2 over four rows, y = -2 to 1.
            obj.Transform.LocalPosition = new Vector3(-8 + i * 0.8f, (i % 4) - 2, 0);
            obj.Add<HitArea>(a => a.OffsetDistance = 0.1f).AddOutline(source);
        }
        var world = HitWorld.For(host.Loop);
        world.PointCast(Vector2.Zero); // builds the widened mask once
        // The points sweep x from -9 to about 8.98 over seven rows, y = -3 to 3, reaching past the
        // areas on every side so that misses are timed too.
        var points = Enumerable.Range(0, 1000).Select(i => new Vector2(-9 + i * 0.018f, (i % 7) - 3)).ToArray();
        // Each timed run casts all 1,000 points, because a single cast is too short to time well;
        // the division gives the cost of one.
        var cast = Median(200, () =>
        {
            foreach (var p in points)
                world.PointCast(p);
        }) / points.Length;
        Console.WriteLine($"point cast: median {cast:F2} us among 20 outline areas");
    }

    /// <summary>
    /// Draws an ellipse touching the picture's edges, with a notch cut from row 0 to the middle. At
    /// 200x160 the notch is columns 81 to 119 of rows 0 to 79, which makes the outline concave.
    /// </summary>
    private static AlphaMask Blob(int width, int height)
    {
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var dx = (x - width / 2f) / (width / 2f);
                var dy = (y - height / 2f) / (height / 2f);
                alpha[y * width + x] = dx * dx + dy * dy <= 1 && !(Math.Abs(dx) < 0.2 && dy < 0) ? (byte)255 : (byte)0;
            }
        return new AlphaMask(width, height, alpha);
    }

    private static double Median(int runs, Action work)
    {
        runs = Smoke.Cap(runs);
        // One untimed call keeps first-call compilation and one-time caching out of the samples.
        work();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            work();
            times[i] = watch.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        // For an even count this is the upper of the two middle values, index 25 of 50.
        return times[runs / 2];
    }
}
