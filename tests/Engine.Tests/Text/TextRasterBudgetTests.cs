using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tests.Interface;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Text;

/// <summary>A frame's allowance for new text pictures: past it, texts wait for a later frame (a changed one keeps
/// showing its last picture meanwhile), one is always drawn, and without an allowance all draw at once.</summary>
public sealed class TextRasterBudgetTests
{
    private static (UiTestBed Bed, UiText[] Texts) Captions(TimeSpan? allowance)
    {
        InstalledFonts.DejaVu();
        var bed = new UiTestBed();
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

    private static List<string> DrawnTextPictures(UiTestBed bed) =>
        bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture.Path).ToList();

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
        bed.Step(3);
        var firstPictures = bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture).ToList();

        foreach (var text in texts)
            text.Text += "!";
        bed.Step();

        var now = bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.Sprite.Picture).ToList();
        Assert.Equal(3, now.Count);
        Assert.Equal(2, now.Count(firstPictures.Contains));
        bed.Step(2);
        Assert.DoesNotContain(bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>(), c => firstPictures.Contains(c.Sprite.Picture));
        Assert.Equal(3, bed.Host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Count());
    }
}
