/*
 * Watches which text pictures reach the screen frame by frame when the drawing of new ones is
 * rationed or handed to workers. Captions builds a test bed with three texts and sets the
 * allowance; each Step then records a frame whose sprite commands show which pictures are in use.
 * Comparing picture objects between frames tells a redrawn text from one still showing its old
 * picture. Background tests cannot count frames, so they poll with StepUntil.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tests.Interface;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Text;

/// <summary>A frame's allowance for new text pictures: past it, texts wait for a later frame (a changed one keeps
/// showing its last picture meanwhile), one is always drawn, and without an allowance all draw at once. Drawn in
/// the background, every new picture comes from a worker and shows a frame or more later.</summary>
public sealed class TextRasterBudgetTests
{
    private static (UiTestBed Bed, UiText[] Texts) Captions(TimeSpan? allowance)
    {
        InstalledFonts.DejaVu();
        var bed = new UiTestBed();
        // Null means no limit, while zero still lets one new picture through each frame.
        bed.Loop.TextBudget.PerFrame = allowance;
        var canvas = bed.Canvas();
        var texts = Enumerable.Range(0, 3).Select(i =>
        {
            var rect = Ui.Rect(canvas.Rect, $"Caption {i}");
            rect.Place(Vector2.Zero, new Vector2(400, 200 + 120 * i), new Vector2(500, 100), new Vector2(0.5f));
            return rect.Owner.Add<UiText>(t =>
            {
                t.Text = $"Caption number {i}";
                t.Style = TextStyle.Default with { FontSize = 40 };
            });
        }).ToArray();
        return (bed, texts);
    }

    /// <summary>
    /// The captions are the only things drawn in this bed, so the number of sprite commands is the
    /// number of texts visible.
    /// </summary>
    private static List<string> DrawnTextPictures(UiTestBed bed) =>
        bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture.Path).ToList();

    /// <summary>
    /// With a zero allowance the counts rise 1, 2, 3, because texts already drawn stay on screen
    /// without using the allowance again.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 3, 3, 3 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    public void New_texts_past_the_allowance_wait_for_later_frames(int? milliseconds, int[] drawnAfterEachFrame)
    {
        var (bed, _) = Captions(milliseconds is { } ms ? TimeSpan.FromMilliseconds(ms) : null);

        foreach (var expected in drawnAfterEachFrame)
        {
            bed.Step();
            Assert.Equal(expected, DrawnTextPictures(bed).Count);
        }
    }

    [Fact]
    public void A_changed_text_shows_its_last_picture_until_its_turn()
    {
        var (bed, texts) = Captions(TimeSpan.Zero);
        // Three frames at zero allowance give each caption its first picture.
        bed.Step(3);
        var firstPictures = bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture).ToList();

        foreach (var text in texts)
            text.Text += "!";
        bed.Step();

        var now = bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture).ToList();
        Assert.Equal(3, now.Count);
        // All three texts changed but one was redrawn this frame, so two old pictures remain. Two
        // more frames replace those.
        Assert.Equal(2, now.Count(firstPictures.Contains));
        bed.Step(2);
        Assert.DoesNotContain(bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>(), c => firstPictures.Contains(c.Sprite.Picture));
        Assert.Equal(3, bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Count());
    }

    private static List<Zeph.Engine.Pictures.Picture> ShownPictures(UiTestBed bed) =>
        bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture).ToList();

    // Workers finish in their own time: steps until the condition holds, failing after a generous wait.
    private static void StepUntil(UiTestBed bed, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        do
        {
            // Steps before testing the condition, so at least one frame runs. The short sleep
            // further down gives the workers time between frames.
            bed.Step();
            if (done())
                return;
            Thread.Sleep(1);
        } while (DateTime.UtcNow < deadline);
        Assert.Fail("The background drawing never finished.");
    }

    [Fact]
    public void Texts_drawn_in_the_background_appear_later_and_a_changed_one_keeps_its_last_picture_meanwhile()
    {
        var (bed, texts) = Captions(TimeSpan.Zero);
        bed.Loop.TextBudget.DrawsInBackground = true;

        bed.Step();
        // Drawn in the foreground, this first frame would already show one text; a worker's
        // picture arrives in a later frame at the earliest.
        Assert.Empty(ShownPictures(bed));
        StepUntil(bed, () => ShownPictures(bed).Count == 3);
        var first = ShownPictures(bed);

        texts[0].Text = "A new caption";
        bed.Step();
        Assert.Equal(first, ShownPictures(bed));
        StepUntil(bed, () => !ShownPictures(bed).Contains(first[0]));
        Assert.Equal(3, ShownPictures(bed).Count);
        // The two unchanged captions must keep the very same pictures, in the same order.
        Assert.Equal(first.Skip(1), ShownPictures(bed).Skip(1));
    }

    [Fact]
    public void A_text_that_changes_every_frame_in_the_background_keeps_showing_a_recent_picture()
    {
        var (bed, texts) = Captions(null);
        bed.Loop.TextBudget.DrawsInBackground = true;
        // Starts with all three on screen, so a count below three inside the loop would mean that
        // a text had vanished while waiting for its new picture.
        StepUntil(bed, () => ShownPictures(bed).Count == 3);

        var seen = new HashSet<Zeph.Engine.Pictures.Picture>();
        for (var frame = 0; frame < 40; frame++)
        {
            texts[1].Text = $"Coins {frame}";
            bed.Step();
            Thread.Sleep(2);
            Assert.Equal(3, ShownPictures(bed).Count);
            seen.Add(ShownPictures(bed)[1]);
        }
        // Worker speed varies, so the bound is loose: more than 5 different pictures over 40
        // changes proves that the display does not freeze until the changes stop.
        Assert.True(seen.Count > 5, $"only {seen.Count} pictures shown while the number changed 40 times");
        // Draws the last text, "Coins 39", directly and waits for the same pixels, so the newest
        // text must win in the end over any older picture still being drawn.
        var final = TextRasterizer.Rasterize(texts[1].Layout, texts[1].PixelScale);
        StepUntil(bed, () => ShownPictures(bed)[1].Pixels.AsSpan().SequenceEqual(final.Picture.Pixels));
    }

    [Fact]
    public void A_text_too_big_for_one_texture_still_covers_its_box()
    {
        InstalledFonts.DejaVu();
        var bed = new UiTestBed();
        var canvas = bed.Canvas();
        var rect = Ui.Rect(canvas.Rect, "Banner");
        rect.Place(Vector2.Zero, new Vector2(960, 540), new Vector2(12000, 600), new Vector2(0.5f));
        var text = rect.Owner.Add<UiText>(t =>
        {
            t.Text = "A banner far wider than any texture can be";
            t.Style = TextStyle.Default with { FontSize = 500 };
        });

        bed.Step();

        var command = bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Single();
        // The picture stops at the largest allowed side, yet the rectangle it is drawn into keeps
        // the full layout width. The extra 40 leaves room for padding around the text.
        Assert.Equal(Zeph.Engine.Pictures.PictureScale.MaxPixelSide, command.Sprite.Picture.PixelWidth);
        Assert.InRange(command.Interface!.Rect.Width, text.Layout.Width, text.Layout.Width + 40);
    }
}
