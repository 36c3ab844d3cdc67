using System.Numerics;

namespace MyGame.Debug.ArtBook;

/// <summary>
/// Lays pictures out on pages in rows, left to right, each at its natural size with its caption underneath;
/// a picture larger than a page is shrunk to fit it.
/// </summary>
public static class ArtBookLayout
{
    /// <summary>A picture, its natural size and the width of its caption, in world units.</summary>
    public sealed record Item(string Path, Vector2 Size, float CaptionWidth = 0);

    /// <summary>Where a picture goes: its centre, its scale (1 unless it had to shrink), and its caption's centre.</summary>
    public sealed record Placement(string Path, Vector2 Center, float Scale, Vector2 Caption);

    /// <param name="pageSize">The page's width and height in world units; the page is centred on the origin.</param>
    /// <param name="gap">Space between pictures.</param>
    /// <param name="captionHeight">Height kept under each picture for its caption.</param>
    public static List<List<Placement>> Pages(IReadOnlyList<Item> items, Vector2 pageSize, float gap, float captionHeight)
    {
        var pages = new List<List<Placement>>();
        var page = new List<Placement>();
        float x = 0, rowTop = 0, rowHeight = 0;
        var left = -pageSize.X / 2;
        var top = pageSize.Y / 2;

        foreach (var item in items)
        {
            var scale = Math.Min(1f, Math.Min(pageSize.X / item.Size.X, (pageSize.Y - captionHeight) / item.Size.Y));
            var h = item.Size.Y * scale;
            // A slot is as wide as the picture or its caption, whichever is wider, so captions never overlap.
            var w = Math.Min(pageSize.X, Math.Max(item.Size.X * scale, item.CaptionWidth));
            if (x > 0 && x + w > pageSize.X)
            {
                rowTop += rowHeight + captionHeight + gap;
                x = 0;
                rowHeight = 0;
            }
            if (page.Count > 0 && rowTop + h + captionHeight > pageSize.Y)
            {
                pages.Add(page);
                page = [];
                x = 0;
                rowTop = 0;
                rowHeight = 0;
            }
            var center = new Vector2(left + x + w / 2, top - rowTop - h / 2);
            page.Add(new Placement(item.Path, center, scale, new Vector2(center.X, top - rowTop - h - captionHeight / 2)));
            x += w + gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        if (page.Count > 0)
            pages.Add(page);
        return pages;
    }
}
