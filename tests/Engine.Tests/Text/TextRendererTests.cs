using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Mathematics;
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

    private static TextDrawCommand DrawnText(HeadlessHost host)
    {
        host.Step();
        return Assert.IsType<TextDrawCommand>(Assert.Single(host.Renderer.LastFrame.Commands));
    }

    [Fact]
    public void The_headless_renderer_records_the_text_picture_at_the_objects_place()
    {
        var (host, text) = Create();

        var command = DrawnText(host);

        Assert.Equal("caption", command.ObjectName);
        Assert.Equal(new Vector3(1, 2, 0), command.Position);
        Assert.Same(text.Picture, command.Picture);
        Assert.Equal(1280 / 1920f, command.Picture.PixelScale, 4);
        // The box is 300 reference pixels, 3 world units; the picture adds its padding on both sides.
        var padding = 2 * command.Picture.Padding / (command.Picture.PixelScale * TextRenderer.PixelsPerUnit);
        Assert.Equal(3 + padding, command.Size.X, 2);
        Assert.Equal(0.5f, command.Pivot.X, 2);
    }

    [Fact]
    public void The_picture_is_kept_until_the_text_or_its_look_changes_and_alpha_is_a_tint()
    {
        var (host, text) = Create();
        var first = DrawnText(host).Picture;

        host.Step(3);
        text.Text = "Свежий хлеб, fresh bread";
        text.Style = _red with { Color = _red.Color.WithAlpha(0.25f) };
        var faded = DrawnText(host);

        Assert.Same(first, faded.Picture);
        Assert.Equal(1, text.PictureDrawCount);
        Assert.Equal(0.25f, faded.Tint.A, 3);

        text.Text = "Булочки";
        var changed = DrawnText(host);
        Assert.NotSame(first, changed.Picture);
        Assert.True(first.IsDisposed);

        text.Style = text.Style with { OutlineColor = ColorF.Black };
        Assert.NotSame(changed.Picture, DrawnText(host).Picture);
        Assert.Equal(3, text.PictureDrawCount);
    }

    [Fact]
    public void The_picture_has_straight_alpha_so_soft_edges_keep_the_text_colour()
    {
        var (host, text) = Create();
        var bitmap = DrawnText(host).Picture.Bitmap;

        var inked = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (p.Alpha < 16)
                    continue;
                inked++;
                Assert.True(p.Red > 240 && p.Green < 16 && p.Blue < 16, $"pixel {x},{y} is {p}");
            }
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
        var ratio = (float)DrawnText(bigHost).Picture.PixelWidth / DrawnText(smallHost).Picture.PixelWidth;
        Assert.InRange(ratio, 1.4f, 1.6f);
    }

    [Fact]
    public void Empty_text_draws_nothing()
    {
        var (host, text) = Create();
        text.Text = "";

        host.Step();

        Assert.Empty(host.Renderer.LastFrame.Commands);
        Assert.Equal(0, text.LineCount);
    }
}
