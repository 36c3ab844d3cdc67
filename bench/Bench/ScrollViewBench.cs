/*
 * Measures scroll cost by building one canvas and driving it frame by frame in a headless host.
 * After the warm-up the frame statistics are reset, so the whole-frame figures leave out building
 * and first-time work. Each measured frame moves the scroll position, steps the host, then runs
 * layout and draw collection once more by hand under a stopwatch. The printed line joins medians
 * from those two arrays with the loop's own statistics.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Bench;

/// <summary>
/// A clipped scroll view of 200 rows (a picture and a text each) in a fitted vertical list, scrolled a little
/// every frame: the median cost of its layout pass, of collecting and sorting what it draws, and of the whole
/// headless frame.
/// </summary>
public static class ScrollViewBench
{
    private const int RowCount = 200;
    private static int WarmUpFrames => Smoke.Cap(120);
    private static int MeasuredFrames => Smoke.Cap(1000);

    public static void Run()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1920, ScreenHeight = 1080, RethrowExceptions = true });
        var scroll = Build();
        var ui = UiSystem.For(host.Loop);
        var list = new DrawList();
        var sorted = new List<SpriteDrawCommand>();
        var layout = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var timer = new Stopwatch();

        host.Step(WarmUpFrames);
        host.Loop.FrameStats.Reset();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The sine keeps the position between 0 and 1 and changes it a little each frame; a
            // full sweep takes about 628 frames (2π / 0.01).
            scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(i * 0.01f);
            host.Step();
            timer.Restart();
            ui.LayoutNow();
            layout[i] = timer.Elapsed.TotalMicroseconds;
            timer.Restart();
            // The list and the sorted buffer are reused across frames, so the list must be emptied
            // before each collection. The picture count printed at the end is that of the last
            // frame.
            list.Clear();
            DrawCollector.Collect(host.Loop, list);
            list.CopySortedSprites(sorted);
            draw[i] = timer.Elapsed.TotalMicroseconds;
        }
        var stats = host.Loop.FrameStats;
        Console.WriteLine($"ui: scroll view of {RowCount} rows ({sorted.Count} pictures drawn): layout median {Median(layout):F1} us, " +
            $"draw collection median {Median(draw):F1} us; whole headless frame median {stats.MedianMicroseconds:F1} us " +
            $"(p99 {stats.P99Microseconds:F1} us) over {MeasuredFrames} frames; goal under 1000 us");
    }

    private static UiScrollView Build()
    {
        var canvas = Ui.CreateCanvas("Bench canvas");
        var frame = Ui.Rect(canvas.Rect, "Scroll view");
        frame.SizeDelta = new Vector2(600, 800);
        var viewport = Ui.Rect(frame, "Viewport").Stretch(10, 10, 10, 10);
        viewport.Owner.Add<UiImage>();
        viewport.Owner.Add<UiMask>();
        var content = Ui.VerticalListContent(viewport, spacing: 4);
        var style = TextStyle.Default with { FontSize = 24, Wrap = false, AlignY = TextAlignY.Middle };
        // Rows of 56 with gaps of 4 come to 200 × 56 + 199 × 4 = 11,996 units against a frame 800
        // high, so only a small part is in view.
        for (var i = 0; i < RowCount; i++)
        {
            var row = Ui.Rect(content, $"Row {i}");
            row.SizeDelta = new Vector2(0, 56);
            row.Owner.Add<UiImage>();
            row.Owner.Add<UiButton>();
            Ui.Text(row, "Label", $"Row {i}: sourdough × {i}", style).Rect.Stretch(12, 2, 12, 2);
        }
        return frame.Owner.Add<UiScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
        });
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its frame order. An even count gives the upper
    /// middle value: 1000 samples return index 500. An empty array would throw.
    /// </summary>
    private static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
