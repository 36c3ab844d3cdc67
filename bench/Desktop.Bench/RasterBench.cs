/*
 * Writes the generated pictures once, then times loading them all at the picture scale of three
 * screen widths. Each run pairs two new stores over one cache folder: the first finds it empty and
 * fills it, the second reads it back, so their order must stay.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Resources;

namespace Zeph.Desktop.Bench;

/// <summary>Time to rasterise a scene's pictures in parallel: a 1920 x 1080 background, two 480 x 1080 side
/// pieces and twenty objects; cold (empty disk cache) and warm (a new store reading the disk cache).</summary>
internal static class RasterBench
{
    public static void Run(string root)
    {
        var resources = Path.Combine(root, "resources");
        var paths = new List<string>
        {
            BenchArt.Write(resources, "back.svg", 1920, 1080, 400, 1),
            BenchArt.Write(resources, "back-left.svg", 480, 1080, 120, 2),
            BenchArt.Write(resources, "back-right.svg", 480, 1080, 120, 3),
        };
        // Sizes vary by remainder, from 140 to 387 wide and 120 to 391 high; object 10 is 270 x
        // 130 with seed 20. Seeds start at 10, clear of the three used above.
        for (var i = 0; i < 20; i++)
            paths.Add(BenchArt.Write(resources, $"object{i}.svg", 140 + i * 13 % 260, 120 + i * 29 % 280, 40, 10 + i));
        var store = new ResourceStore(resources);

        Console.WriteLine();
        Console.WriteLine($"Rasterising a scene: {paths.Count} pictures (1920x1080 background, two 480x1080 sides, 20 objects), "
            + $"{Environment.ProcessorCount} cores; median of 3 runs");
        Console.WriteLine($"{"screen",-10} {"scale",6} {"cold ms",9} {"warm ms",9} {"memory MB",10}");
        foreach (var screenWidth in new[] { 1280, 1920, 2560 })
        {
            var scale = PictureScale.For(screenWidth);
            var cold = new List<double>();
            var warm = new List<double>();
            long bytes = 0;
            for (var run = 0; run < Smoke.Cap(3, 1); run++)
            {
                // The folder name holds both width and run, so no run finds pictures cached by an
                // earlier one.
                var cache = Path.Combine(root, $"cache-{screenWidth}-{run}");
                cold.Add(Time(new PictureStore(store, scale, cache), paths, out _));
                warm.Add(Time(new PictureStore(store, scale, cache), paths, out bytes));
            }
            Console.WriteLine($"{screenWidth + "px",-10} {scale,6:F3} {Stats.Median(cold),9:F1} {Stats.Median(warm),9:F1} {bytes / 1e6,10:F1}");
        }
    }

    private static double Time(PictureStore pictures, IReadOnlyList<string> paths, out long bytes)
    {
        var watch = Stopwatch.StartNew();
        pictures.PreloadAsync(paths).Wait();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        // Summed after the elapsed time is taken, so these loads don't count towards it. The total
        // is the pixel data of the whole scene, printed in millions of bytes.
        bytes = paths.Sum(p => (long)pictures.Load(p).Pixels.Length);
        return elapsed;
    }
}
