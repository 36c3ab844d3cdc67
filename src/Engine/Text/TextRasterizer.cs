/*
 * Turns a finished text layout into the pixels of a TextPicture. Rasterize settles the scale and
 * margin first, because the bitmap size, clip and glyph positions all depend on them. It then
 * makes up to three passes through DrawGlyphs, which hands runs without a font face to DrawBoxes.
 * The result is converted to straight alpha, copied out and edge-filled before the picture is
 * built. No state is kept between calls, so TextPictureCache can run this on a worker thread.
 */
using System.Numerics;
using SkiaSharp;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Text;

/// <summary>
/// Draws a layout into a bitmap at a pixel scale (shadow, then outline, then the glyphs) and turns it into a
/// straight-alpha picture whose clear pixels carry their neighbours' colour, so filtering leaves no dark fringe.
/// </summary>
public static class TextRasterizer
{
    // Room for glyph parts that reach past the ascent or descent, in pixels.
    private const int OverhangPixels = 2;

    /// <summary>Draws the layout; <paramref name="name"/> labels the picture in logs and screenshots of the draw list.</summary>
    public static TextPicture Rasterize(TextLayout layout, float pixelScale, string name = "text")
    {
        var style = layout.Style;
        var decoration = Decoration(style);
        // A zero or negative scale becomes 0.01, which keeps the later divisions by it finite.
        var scale = Math.Max(pixelScale, 0.01f);
        var longest = Math.Max(layout.Width, layout.Height) + 2 * decoration;
        // Text too large for one picture is drawn at a lower scale instead of being cut. The
        // lowered scale is passed on to the TextPicture, so PivotOf still matches the pixels.
        if (longest * scale > PictureScale.MaxPixelSide - 2 * OverhangPixels)
            scale = (PictureScale.MaxPixelSide - 2 * OverhangPixels) / longest;
        // The same margin goes on all four sides: a 100 by 20 layout with decoration 2 at scale
        // 1.5 gets 3 + 2 = 5, making a 160 by 40 bitmap.
        var pad = (int)MathF.Ceiling(decoration * scale) + OverhangPixels;
        var width = Math.Max(1, (int)MathF.Ceiling(layout.Width * scale) + 2 * pad);
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Height * scale) + 2 * pad);

        using var premultiplied = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premultiplied))
        {
            canvas.Clear(SKColors.Transparent);
            // The clip is widened by the decoration so that outlines and shadows survive at the
            // box edge. Ellipsis text and fully unbounded boxes are not clipped.
            if (style.Overflow != TextOverflow.Ellipsis && (!float.IsPositiveInfinity(layout.BoxWidth) || !float.IsPositiveInfinity(layout.BoxHeight)))
            {
                var d = decoration * scale;
                canvas.ClipRect(new SKRect(pad - d, pad - d, pad + layout.Width * scale + d, pad + layout.Height * scale + d));
            }
            if (style.ShadowColor is { } shadow)
                DrawGlyphs(canvas, layout, scale, pad, style.ShadowOffset * scale, Paint(shadow, stroke: 0));
            // A stroke is centred on the glyph edge, so it needs twice the outline width: 2 at
            // scale 1.5 gives 6 pixels, 3 of them outside. The glyph pass covers the inner half.
            if (style.OutlineColor is { } outline)
                DrawGlyphs(canvas, layout, scale, pad, Vector2.Zero, Paint(outline, stroke: 2 * style.OutlineWidth * scale));
            // Drawn opaque, since the text's alpha is applied later as a tint and is not part of
            // the cache key.
            DrawGlyphs(canvas, layout, scale, pad, Vector2.Zero, Paint(style.Color.WithAlpha(1), stroke: 0));
        }

        byte[] pixels;
        using (var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            // ReadPixels does the conversion from premultiplied to straight alpha.
            using (var source = premultiplied.PeekPixels())
                source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
            // Copied because the bitmap's memory is freed when this block ends.
            pixels = straight.GetPixelSpan().ToArray();
        }
        EdgeBleed.Apply(pixels, width, height);
        // Dividing by the scale gives the size in reference pixels, margins included.
        var picture = new Picture(name, width / scale, height / scale, width, height, pixels);
        return new TextPicture(picture, scale, pad, new Vector2(layout.Width, layout.Height));
    }

    /// <summary>
    /// Reference pixels needed around the area: outline 2 with shadow offset (1, -5) gives 2 + 5 =
    /// 7.
    /// </summary>
    private static float Decoration(TextStyle style)
    {
        var outline = style.OutlineColor is null ? 0 : style.OutlineWidth;
        var shadow = style.ShadowColor is null ? 0 : Math.Max(Math.Abs(style.ShadowOffset.X), Math.Abs(style.ShadowOffset.Y));
        return outline + shadow;
    }

    private static SKPaint Paint(ColorF color, float stroke) => new()
    {
        Color = new SKColor(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)),
        IsAntialias = true,
        Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Out-of-range channels are clamped, so 1.2 gives 255 instead of wrapping.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);

    /// <summary>
    /// Takes ownership of the paint and disposes it, so each pass needs a new one.
    /// </summary>
    private static void DrawGlyphs(SKCanvas canvas, TextLayout layout, float scale, int pad, Vector2 offset, SKPaint paint)
    {
        using (paint)
        {
            var size = layout.FontSize * scale;
            foreach (var line in layout.Lines)
            {
                // Whole-pixel baselines keep horizontal strokes sharp; x stays subpixel to keep the spacing exact.
                var baseline = MathF.Round(pad + line.Baseline * scale + offset.Y);
                foreach (var run in line.Runs)
                {
                    if (run.Face is null)
                    {
                        DrawBoxes(canvas, layout, run, scale, pad + offset.X, baseline, paint);
                        continue;
                    }
                    using var font = ShapedText.CreateFont(run.Face, layout.Style.Bold, size);
                    font.Hinting = SKFontHinting.Slight;
                    // The line's X is not added here, so the run's positions must already count
                    // from the layout area's left edge.
                    var xs = new float[run.XArray.Length];
                    for (var i = 0; i < xs.Length; i++)
                        xs[i] = pad + offset.X + run.XArray[i] * scale;
                    using var builder = new SKTextBlobBuilder();
                    builder.AddHorizontalRun(run.GlyphArray, font, xs, baseline);
                    using var blob = builder.Build();
                    // Build returns null for a run without glyphs.
                    if (blob is not null)
                        canvas.DrawText(blob, 0, 0, paint);
                }
            }
        }
    }

    // A character no installed font has: an outlined box the height of a capital letter.
    private static void DrawBoxes(SKCanvas canvas, TextLayout layout, GlyphRun run, float scale, float left, float baseline, SKPaint paint)
    {
        var size = layout.FontSize * scale;
        // The paint's own stroke is added below, so the outline pass also shows around the box.
        var strokeWidth = Math.Max(1f, size * 0.06f);
        using var box = new SKPaint
        {
            Color = paint.Color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = strokeWidth + paint.StrokeWidth,
        };
        var capHeight = layout.CapHeight * scale;
        for (var i = 0; i < run.XArray.Length; i++)
        {
            // Insets of 15% on each side keep neighbouring boxes apart.
            var advance = run.AdvanceArray[i] * scale;
            var x = left + run.XArray[i] * scale;
            canvas.DrawRect(new SKRect(x + advance * 0.15f, baseline - capHeight, x + advance * 0.85f, baseline), box);
        }
    }
}
