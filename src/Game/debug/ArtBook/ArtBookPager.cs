/*
 * Shows the current page of pictures as child objects, a sprite and a caption for each placement,
 * and rebuilds them when the page turns. Creation and key presses both lead to ShowPage, which
 * destroys the old children, loads the page's pictures, builds the new ones and updates the
 * header. PageIndex must lie inside Pages whenever there are any, because ShowPage indexes with it
 * directly.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Debug.ArtBook;

/// <summary>Shows one page of the art book and turns pages on the arrow keys.</summary>
public sealed class ArtBookPager : Component
{
    private static readonly TextStyle CaptionStyle = TextStyle.Default with
    {
        FontSize = 15,
        Color = ColorF.White,
        OutlineColor = ColorF.FromHex("#3a3333"),
        OutlineWidth = 2,
        Wrap = false,
    };

    public List<List<ArtBookLayout.Placement>> Pages { get; set; } = [];

    /// <summary>The caption's width in reference pixels (at its natural size; a shrunk picture's caption is longer,
    /// but such a picture fills its row anyway).</summary>
    public static float CaptionWidth(string path) => TextLayouter.Layout(CaptionOf(path, 1), CaptionStyle, 0, 0).PreferredWidth;

    public int PageIndex { get; set; }

    public TextRenderer? Header { get; set; }

    protected override void Created() => ShowPage();

    protected override void Update()
    {
        var turn = Loop.Input.KeyPressed(Key.Right) || Loop.Input.KeyPressed(Key.Space) ? 1
            : Loop.Input.KeyPressed(Key.Left) ? -1 : 0;
        if (turn == 0 || Pages.Count == 0)
            return;
        // Adding the count keeps the sum from going negative, so the book wraps both ways: with 3
        // pages, Left from 0 gives (0 - 1 + 3) % 3 = 2, and Right from 2 gives 0.
        PageIndex = (PageIndex + turn + Pages.Count) % Pages.Count;
        ShowPage();
    }

    private void ShowPage()
    {
        // Walks a copy, so destroying a child cannot disturb the list being enumerated.
        foreach (var child in Owner.Children.ToArray())
            child.Destroy();
        if (Pages.Count == 0)
        {
            SetHeader("Art book: no pictures under resources/art");
            return;
        }
        var page = Pages[PageIndex];
        // Blocks until the preload of the whole page has ended, before any sprite is asked for.
        Loop.Pictures.PreloadAsync(page.Select(p => p.Path)).Wait();
        foreach (var placement in page)
        {
            var picture = new SceneObject(placement.Path, Owner);
            picture.Transform.LocalPosition = new Vector3(placement.Center, 0);
            picture.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, 1);
            picture.Add<SpriteRenderer>(r => r.Sprite = Loop.Pictures.LoadSprite(placement.Path));

            var caption = new SceneObject(placement.Path + " caption", Owner);
            caption.Transform.LocalPosition = new Vector3(placement.Caption, 0);
            caption.Add<TextRenderer>(t =>
            {
                t.Text = CaptionOf(placement.Path, placement.Scale);
                t.Style = CaptionStyle;
                t.DrawLayer = "Front";
            });
        }
        SetHeader($"Art book: page {PageIndex + 1} of {Pages.Count}, {page.Count} {(page.Count == 1 ? "picture" : "pictures")} (arrow keys turn the page)");
    }

    private static string CaptionOf(string path, float scale)
    {
        // The path must start with art/, whose four characters are cut: art/loader/background.svg
        // becomes loader/background.svg.
        var name = path["art/".Length..];
        return scale < 1 ? $"{name} (x{scale:0.##})" : name;
    }

    private void SetHeader(string text)
    {
        if (Header is not null)
            Header.Text = text;
    }
}
