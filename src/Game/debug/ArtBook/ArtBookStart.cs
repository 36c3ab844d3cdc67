/*
 * Plans the art book from the picture files and opens a scene that shows it. Open reads the
 * optional page number, has Plan measure the pictures and captions and lay them out, then
 * registers and loads the scene. Build fills that scene with a camera, a dimmed background and a
 * header, and hands the planned pages to an ArtBookPager, which turns them.
 */
using System.Globalization;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;

namespace MyGame.Debug.ArtBook;

/// <summary>
/// <c>--start art</c> (or <c>art:PAGE</c>): every picture under resources/art at its natural size with its file
/// name, on the game's background, a page at a time; the arrow keys turn the pages.
/// </summary>
public static class ArtBookStart
{
    public const string StartName = "art";
    public const string SceneName = "ArtBook";
    public const string Background = "art/loader/background.svg";

    private static readonly Vector2 PageSize = new(18.4f, 9.4f);
    /// <summary>
    /// Moves the page down, clear of the header: 9.4 high around -0.35, it spans y from 4.35 to
    /// -5.05, while the header sits at 5.05.
    /// </summary>
    private static readonly Vector2 PageCentre = new(0, -0.35f);
    private const float Gap = 0.3f;
    private const float CaptionHeight = 0.3f;

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop, string? page)
    {
        var first = 0;
        // Page numbers count from 1 and must be plain digits, without sign or spaces. A failed
        // parse leaves 0, which ends as index 0 just like page 1; art:3 gives index 2.
        if (page is not null && (!int.TryParse(page, NumberStyles.None, CultureInfo.InvariantCulture, out first) || first < 1))
            Log.Warning($"Art book page '{page}' is not a page number; showing the first page.");
        var pages = Plan(loop);
        loop.DrawLayers.Set("Background", DrawLayers.Default, "Front");
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, scene => Build(scene, pages, Math.Max(0, first - 1)));
        loop.Scenes.LoadNow(SceneName);
    }

    /// <summary>Every picture file under resources/art, by folder and name, laid out on pages.</summary>
    public static List<List<ArtBookLayout.Placement>> Plan(EngineLoop loop)
    {
        // Pictures without a nominal size are dropped, since the layout divides by it. Sizes and
        // caption widths are divided by the same factor, so both reach the layout in world units.
        var items = GamePictures.FilesUnder(loop.Resources, "art")
            .Select(p => (Path: p, Size: loop.Pictures.NominalSizeOf(p)))
            .Where(p => p.Size is not null)
            .Select(p => new ArtBookLayout.Item(
                p.Path, p.Size!.Value / Sprite.DefaultUnitsToPixels, ArtBookPager.CaptionWidth(p.Path) / Sprite.DefaultUnitsToPixels))
            .ToList();
        return ArtBookLayout.Pages(items, PageSize, Gap, CaptionHeight);
    }

    private static void Build(Scene scene, List<List<ArtBookLayout.Placement>> pages, int first)
    {
        var loop = scene.Loop;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -5.15f);
        camera.Add<Camera>(c => c.Background = ColorF.FromHex("#3a3333"));

        loop.Pictures.PreloadAsync([Background]).Wait();
        var background = scene.CreateObject("Background");
        background.Add<SpriteRenderer>(r =>
        {
            r.Sprite = loop.Pictures.LoadSprite(Background);
            // Dimmed, so the pictures on it stand out.
            r.Tint = new ColorF(0.55f, 0.55f, 0.55f);
            r.DrawLayer = "Background";
        });

        var header = scene.CreateObject("Header");
        header.Transform.LocalPosition = new Vector3(0, 5.05f, 0);
        header.Add<TextRenderer>(t =>
        {
            t.Style = TextStyle.Default with { FontSize = 26, Bold = true, Color = ColorF.White, OutlineColor = ColorF.FromHex("#3a3333"), OutlineWidth = 2 };
            t.DrawLayer = "Front";
        });

        var book = scene.CreateObject("Pages");
        book.Transform.LocalPosition = new Vector3(PageCentre, 0);
        book.Add<ArtBookPager>(p =>
        {
            p.Pages = pages;
            // Clamps to the last page: with 5 pages, art:9 arrives as 8 and opens index 4. With no
            // pages, the inner Max gives 0 instead of -1.
            p.PageIndex = Math.Min(first, Math.Max(0, pages.Count - 1));
            p.Header = header.Get<TextRenderer>();
        });
    }
}
