/*
 * Tests TextRenderer as a component in a scene: the sprite command it produces, when its picture
 * is redrawn or released, and how the picture depends on screen size. Create builds a host and one
 * red caption, and DrawnText steps a frame and returns its only draw command. Each call to
 * DrawnText therefore advances the host, and the order of calls matters where pictures are
 * compared or counted.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Text;

public class TextRendererTests
{
    private static readonly TextStyle _red = TextStyle.Default with { FontSize = 30, Color = new ColorF(1, 0, 0) };

    private static (HeadlessHost Host, TextRenderer Text) Create(int screenWidth = 1280, int screenHeight = 720)
    {
        InstalledFonts.DejaVu();
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var obj = new SceneObject("caption");
        obj.Transform.LocalPosition = new Vector3(1, 2, 0);
        var text = obj.Add<TextRenderer>(t =>
        {
            t.Text = "Свежий хлеб, fresh bread";
            t.Style = _red;
            t.BoxSize = new Vector2(300, 0);
        });
        return (host, text);
    }

    private static SpriteDrawCommand DrawnText(HeadlessHost host)
    {
        host.Step();
        // Fails unless exactly one command was recorded, so a missing text and a doubled one are
        // both caught.
        return Assert.IsType<SpriteDrawCommand>(Assert.Single(host.Renderer.LastFrame.Commands));
    }

    [Fact]
    public void The_headless_renderer_records_the_text_picture_as_a_sprite_at_the_objects_place()
    {
        var (host, text) = Create();
        text.OrderInLayer = 4;

        var command = DrawnText(host);

        Assert.Equal("caption", command.ObjectName);
        Assert.Equal(new Vector2(1, 2), command.World.Translation);
        Assert.Same(text.Picture.Picture, command.Sprite.Picture);
        Assert.Equal(4, command.OrderInLayer);
        // A 720-pixel-high screen against the 1080 reference gives 0.6667 picture pixels per
        // reference pixel.
        Assert.Equal(720 / 1080f, text.Picture.PixelScale, 4);
        // The box is 300 reference pixels, 3 world units; the picture adds its padding on both sides.
        var padding = 2 * text.Picture.Padding / (text.Picture.PixelScale * Sprite.DefaultUnitsToPixels);
        Assert.Equal(3 + padding, command.Sprite.WorldSize.X, 2);
        Assert.Equal(0.5f, command.Sprite.Pivot.X, 2);
        Assert.Equal(0.5f, command.Sprite.Pivot.Y, 2);
    }

    [Fact]
    public void The_picture_is_kept_until_the_text_or_its_look_changes_and_alpha_is_a_tint()
    {
        var (host, text) = Create();
        var released = new List<int>();
        host.Loop.Pictures.OnReleased += p => released.Add(p.Id);
        var first = DrawnText(host).Sprite.Picture;

        host.Step(3);
        // Assigning an equal text, or a style that differs only in alpha, must not cause a redraw:
        // the fade is carried by the command's tint.
        text.Text = "Свежий хлеб, fresh bread";
        text.Style = _red with { Color = _red.Color.WithAlpha(0.25f) };
        var faded = DrawnText(host);

        Assert.Same(first, faded.Sprite.Picture);
        Assert.Equal(1, text.PictureDrawCount);
        Assert.Equal(0.25f, faded.Tint.A, 3);

        text.Text = "Булочки";
        var changed = DrawnText(host).Sprite.Picture;
        Assert.NotSame(first, changed);
        // The replaced picture is released once its successor has been drawn, and nothing else is
        // released by then.
        Assert.Equal([first.Id], released);

        // An outline changes the pixels themselves, so unlike alpha it needs a new picture.
        text.Style = text.Style with { OutlineColor = ColorF.Black };
        Assert.NotSame(changed, DrawnText(host).Sprite.Picture);
        Assert.Equal(3, text.PictureDrawCount);

        text.Owner.Destroy();
        host.Step();
        // Two pictures were released when replaced, and destroying the owner releases the last
        // one: 3 drawn, 3 released.
        Assert.Equal(3, released.Count);
    }

    [Fact]
    public void The_picture_has_straight_alpha_so_soft_edges_keep_the_text_colour()
    {
        var (host, text) = Create();
        var picture = DrawnText(host).Sprite.Picture;

        var inked = 0;
        for (var i = 0; i < picture.Pixels.Length; i += 4)
        {
            var (r, g, b, a) = (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
            // Nearly transparent pixels are skipped, as their colour hardly shows and may be
            // imprecise.
            if (a < 16)
                continue;
            inked++;
            // With premultiplied alpha a half-covered edge pixel would hold a red of about 128 and
            // fail here; straight alpha keeps it near 255.
            Assert.True(r > 240 && g < 16 && b < 16, $"pixel {i / 4} is {r},{g},{b},{a}");
        }
        // Guards against the loop passing merely because the picture was blank.
        Assert.True(inked > 100);
    }

    [Fact]
    public void Layout_is_the_same_on_every_screen_while_the_picture_follows_the_pixel_size()
    {
        var (smallHost, small) = Create(1280, 720);
        var (bigHost, big) = Create(1920, 1080);

        Assert.Equal(small.LineCount, big.LineCount);
        Assert.Equal(small.PreferredHeight, big.PreferredHeight);
        Assert.Equal(small.Layout.Lines.Select(l => l.End), big.Layout.Lines.Select(l => l.End));
        var ratio = (float)DrawnText(bigHost).Sprite.Picture.PixelWidth / DrawnText(smallHost).Sprite.Picture.PixelWidth;
        // The screens differ by 1080 / 720 = 1.5; the range allows for padding and rounding to
        // whole pixels.
        Assert.InRange(ratio, 1.4f, 1.6f);
    }

    [Fact]
    public void Empty_text_draws_nothing()
    {
        var (host, text) = Create();
        text.Text = "";

        host.Step();

        // No command at all is expected, not a sprite with an empty picture.
        Assert.Empty(host.Renderer.LastFrame.Commands);
        Assert.Equal(0, text.LineCount);
    }
}
