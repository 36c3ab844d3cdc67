using Zeph.Benchmarks;
using System.Diagnostics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Resources;

namespace Zeph.Bench;

/// <summary>
/// What a phrase that brings a new face costs on the main thread: a dialog figure rasterised without the disk cache
/// at the picture scale of a 1280 and a 1920 wide window, beside a plain baseline (a 96 px item icon) in the same
/// run. Medians and 99th percentiles over repeated cold loads.
/// </summary>
public static class StoryPicturesBench
{
    private static readonly string[] Pictures =
    [
        "art/items/coins.svg", "art/characters/emma/default_happy.svg", "art/characters/leo/talk.svg",
        "art/characters/grandma/memory.svg", "art/comics/comic_1/page_2.svg",
    ];

    public static void Run()
    {
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        foreach (var width in new[] { 1280, 1920 })
        {
            foreach (var path in Pictures)
            {
                var times = new List<double>();
                for (var i = 0; i < Smoke.Cap(25, 1); i++)
                {
                    var store = new PictureStore(resources, PictureScale.For(width));
                    var watch = Stopwatch.StartNew();
                    store.Load(path);
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }
                times.Sort();
                var p99 = times[(int)Math.Ceiling(times.Count * 0.99) - 1];
                Console.WriteLine($"{width} wide, {path}: median {times[times.Count / 2]:F1} ms, p99 {p99:F1} ms (cold, no disk cache)");
            }
        }
    }
}
