/*
 * Collects the text renderers of the active objects in the loaded scenes and checks their
 * alphabets, their fit and that they are drawn.
 */
using MyGame.Debug.Gallery;
using Zeph.Engine.Hosting;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Tests.Debug;

public class GalleryTextTests
{
    [Fact]
    public void The_gallery_shows_English_and_Russian_text_and_no_caption_is_cut_by_its_box()
    {
        var host = new HeadlessHost();
        GalleryStart.Open(host.Loop);
        host.Step(2);

        var texts = host.Loop.Scenes.LoadedScenes()
            .SelectMany(s => s.AllObjects(includeInactive: false))
            .Select(o => o.Get<TextRenderer>())
            .OfType<TextRenderer>()
            .ToList();

        // This range is the 64 letters from U+0410 to U+044F; Ё and ё lie outside it.
        Assert.Contains(texts, t => t.Text.Any(c => c is >= 'А' and <= 'я'));
        Assert.Contains(texts, t => t.Text.Any(char.IsAsciiLetter));
        Assert.Contains(texts, t => t.Style.Overflow == TextOverflow.BestFit);
        // Texts without a box height have nothing to overflow, and ellipsis texts are meant to be
        // cut. The small width allowance absorbs float rounding.
        Assert.All(texts.Where(t => t.BoxSize.Y > 0 && t.Style.Overflow != TextOverflow.Ellipsis),
            t => Assert.True(t.Layout.ContentHeight <= t.BoxSize.Y && t.Layout.ContentWidth <= t.BoxSize.X + 0.001f, $"'{t.Owner.Name}' does not fit its box"));
        var drawn = host.Renderer.LastFrame.Commands.OfType<SpriteDrawCommand>().Select(c => c.ObjectName).ToHashSet();
        Assert.All(texts, t => Assert.Contains(t.Owner.Name, drawn));
    }
}
