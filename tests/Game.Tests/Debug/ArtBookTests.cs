/*
 * Checks the art book's page layout as plain geometry, and its plan and paging on a headless host.
 * The layout theory passes the item sets to ArtBookLayout.Pages and rebuilds each picture's box
 * from the returned centre and scale. The other two tests build a host of their own, so no state
 * passes between tests.
 */
using System.Numerics;
using MyGame.Debug.ArtBook;
using Zeph.Engine.Hosting;
using Zeph.Engine.Rendering;

namespace MyGame.Tests.Debug;

public class ArtBookTests
{
    private static readonly Vector2 Page = new(18.4f, 9.4f);

    /// <summary>
    /// In the mixed set the 19.2 by 10.8 picture exceeds the 18.4 by 9.4 page, so it can pass only
    /// at a scale of about 0.87 (9.4 / 10.8) or less.
    /// </summary>
    public static TheoryData<string, ArtBookLayout.Item[]> Sets => new()
    {
        { "icons", Enumerable.Range(0, 60).Select(i => new ArtBookLayout.Item($"i{i}", new Vector2(0.96f), 1.8f)).ToArray() },
        { "mixed", [new("band", new Vector2(19.2f, 1.2f)), new("back", new Vector2(19.2f, 10.8f)), new("slot", new Vector2(2.2f, 1.1f)), new("side", new Vector2(4.8f, 10.8f))] },
        { "one", [new("logo", new Vector2(8f, 3f))] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_is_placed_once_inside_its_page_without_overlapping_another(string name, ArtBookLayout.Item[] items)
    {
        _ = name;
        var pages = ArtBookLayout.Pages(items, Page, gap: 0.3f, captionHeight: 0.3f);

        // Comparing the flattened pages with the input as sequences catches a lost, doubled or
        // reordered picture at once.
        Assert.Equal(items.Select(i => i.Path), pages.SelectMany(p => p).Select(p => p.Path));
        var sizes = items.ToDictionary(i => i.Path, i => i.Size);
        foreach (var page in pages)
        {
            var boxes = page.Select(p => (p.Path, Min: p.Center - sizes[p.Path] * p.Scale / 2, Max: p.Center + sizes[p.Path] * p.Scale / 2)).ToList();
            foreach (var box in boxes)
            {
                Assert.True(box.Min.X >= -Page.X / 2 - 1e-3 && box.Max.X <= Page.X / 2 + 1e-3, $"{box.Path} leaves the page sideways");
                Assert.True(box.Max.Y <= Page.Y / 2 + 1e-3 && box.Min.Y >= -Page.Y / 2 - 1e-3, $"{box.Path} leaves the page");
            }
            foreach (var a in boxes)
                foreach (var b in boxes.Where(b => string.CompareOrdinal(b.Path, a.Path) > 0))
                    Assert.False(a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y, $"{a.Path} overlaps {b.Path}");
        }
    }

    [Fact]
    public void The_art_book_holds_every_picture_of_the_game()
    {
        var host = new HeadlessHost();
        var planned = ArtBookStart.Plan(host.Loop).SelectMany(p => p).Select(p => p.Path).ToHashSet();
        var root = host.Loop.Resources.FullPath("art");
        var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(f => "art/" + Path.GetRelativePath(root, f).Replace('\\', '/'));

        Assert.All(files, f => Assert.Contains(f, planned));
    }

    [Fact]
    public void The_arrow_keys_turn_the_pages_and_wrap_around()
    {
        var host = new HeadlessHost();
        ArtBookStart.Open(host.Loop, "2");
        host.Step();
        var pager = host.Loop.Scenes.FindFirst<ArtBookPager>()!;
        Assert.Equal(1, pager.PageIndex);

        // From index 1 the first press leads to 0 and the second wraps to the last page.
        host.Input.PressKey(Zeph.Engine.Input.Key.Left).PressKey(Zeph.Engine.Input.Key.Left);
        host.Step(3);

        Assert.Equal(pager.Pages.Count - 1, pager.PageIndex);
        var drawn = host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.ObjectName).ToHashSet();
        Assert.All(pager.Pages[^1], p => Assert.Contains(p.Path, drawn));
    }
}
