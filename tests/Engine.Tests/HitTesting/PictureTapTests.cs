/*
 * Checks taps against a real SVG picture, from loading the file to the hit area that PointCast
 * returns. The constructor writes the mug into a temporary resources folder, Host starts a
 * headless engine on that folder, and PlaceMug builds an object with a renderer and a hit area
 * outlined from the same sprite. The tests then give points in picture pixels, which MugPixel
 * turns into world units at 100 pixels per unit with y flipped.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Hosting;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.HitTesting;

/// <summary>Taps on real pictures: a mug whose handle encloses a hole, seen through the camera.</summary>
public sealed class PictureTapTests : IDisposable
{
    // A 100x100 mug: body from x 10 to 60, a handle ring on the right whose hole is at (72, 50).
    private const string Mug = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="10" y="20" width="50" height="70" rx="6" fill="#f3e3c3" stroke="#4a3428" stroke-width="2"/>
          <circle cx="70" cy="50" r="14" fill="none" stroke="#b5523b" stroke-width="8"/>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own
    /// folder and Dispose can delete it without disturbing the others.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("zeph-taps-").FullName;

    /// <summary>
    /// The file has to exist before PlaceMug loads "art/mug.svg", a path relative to the resources
    /// root given to the host.
    /// </summary>
    public PictureTapTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art"));
        File.WriteAllText(Path.Combine(_root, "art", "mug.svg"), Mug);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private HeadlessHost Host(int width, int height) =>
        new(new HeadlessOptions { ResourcesRoot = _root, ScreenWidth = width, ScreenHeight = height });

    /// <summary>
    /// Draw order goes to the renderer and the tap margin to the hit area. The assertion stops a
    /// test at once if no outline could be made, which would otherwise look like an ordinary miss
    /// in the cases that expect one.
    /// </summary>
    private static HitArea PlaceMug(EngineLoop loop, string name, Vector2 at, int order = 0, float offsetDistance = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var sprite = loop.Pictures.LoadSprite("art/mug.svg");
        obj.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.OrderInLayer = order; });
        var area = obj.Add<HitArea>(a => a.OffsetDistance = offsetDistance);
        Assert.True(area.AddOutline(sprite));
        return area;
    }

    /// <summary>A point of the mug picture (pixels from its top-left) in world units, the mug centred at the origin.</summary>
    private static Vector2 MugPixel(float x, float y) => new((x - 50) / 100f, (50 - y) / 100f);

    /// <summary>
    /// The handle is centred at (70, 50) with radius 14 and a stroke of 8, so it covers distances
    /// 10 to 18. Pixel (82, 50) is 12 away and on the stroke, (70, 50) is in the enclosed hole, and
    /// (70, 80) is 30 away and right of the body, whose stroke ends at x 61.
    /// </summary>
    [Theory]
    [InlineData("the body", 35f, 50f, true)]
    [InlineData("the hole in the handle", 70f, 50f, true)]
    [InlineData("the handle", 82f, 50f, true)]
    [InlineData("beside the body, under the handle", 70f, 80f, false)]
    [InlineData("above the mug", 35f, 8f, false)]
    public void A_tap_finds_the_mug_within_its_filled_outline_only(string where, float x, float y, bool hit)
    {
        _ = where;
        var host = Host(1280, 720);
        PlaceMug(host.Loop, "mug", Vector2.Zero);
        Assert.Equal(hit, HitWorld.For(host.Loop).PointCast(MugPixel(x, y)) is not null);
    }

    [Fact]
    public void The_offset_distance_reaches_beyond_the_outline_and_no_further()
    {
        var host = Host(1280, 720);
        PlaceMug(host.Loop, "mug", Vector2.Zero, offsetDistance: 0.1f);
        var world = HitWorld.For(host.Loop);

        // The body's left edge is at x 9 (stroke included); 0.1 world units are 10 pixels.
        Assert.NotNull(world.PointCast(MugPixel(9 - 9, 50)));
        // The first point lies 9 pixels left of the edge, inside the 10 pixel margin; this one
        // lies 11.5 pixels away and must miss.
        Assert.Null(world.PointCast(MugPixel(9 - 11.5f, 50)));
    }

    [Fact]
    public void A_flipped_sprite_is_tapped_where_it_is_drawn()
    {
        var host = Host(1280, 720);
        var obj = new SceneObject("mirrored mug");
        var renderer = obj.Add<SpriteRenderer>(r => { r.Sprite = host.Loop.Pictures.LoadSprite("art/mug.svg"); r.FlipX = true; });
        // The outline is taken from the renderer rather than the sprite because FlipX is set on
        // the renderer.
        obj.Add<HitArea>().AddOutline(renderer);
        var world = HitWorld.For(host.Loop);

        // Mirrored, the handle's hole is on the left and the body on the right.
        Assert.NotNull(world.PointCast(MugPixel(100 - 70, 50)));
        // This is the mirror image of (70, 80), the empty spot under the handle. Without the flip,
        // pixel (30, 80) would be on the body and give a hit.
        Assert.Null(world.PointCast(MugPixel(100 - 70, 80)));
        Assert.NotNull(world.PointCast(MugPixel(100 - 35, 50)));
    }

    [Fact]
    public void Of_two_overlapping_pictures_the_one_drawn_on_top_takes_the_tap()
    {
        var host = Host(1280, 720);
        // The front mug is placed first, so only its higher OrderInLayer can put it on top;
        // creation order would favour the other one.
        PlaceMug(host.Loop, "front", new Vector2(0.2f, 0), order: 5);
        PlaceMug(host.Loop, "back", Vector2.Zero, order: 1);

        // World x 0.05 is pixel 35 of the front mug and pixel 55 of the back one, both on the
        // body. World x -0.3 is pixel 20 of the back mug but pixel 0 of the front one, outside its
        // outline.
        Assert.Equal("front", HitWorld.For(host.Loop).PointCast(new Vector2(0.05f, 0))?.Owner.Name);
        Assert.Equal("back", HitWorld.For(host.Loop).PointCast(new Vector2(-0.3f, 0))?.Owner.Name);
    }

    /// <summary>
    /// The values are fractions of the screen: (0.5, 0.5) is pixel (640, 360) on the smaller screen
    /// and (960, 540) on the larger.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5273f, 0.5f)]
    [InlineData(0.5547f, 0.5f)]
    [InlineData(0.45f, 0.46f)]
    public void The_same_tap_gives_the_same_answer_on_every_screen(float u, float v)
    {
        bool? first = null;
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
        {
            var host = Host(w, h);
            var camera = new SceneObject("camera") { Tag = Camera.MainTag };
            camera.Add<Camera>();
            PlaceMug(host.Loop, "mug", Vector2.Zero);

            var worldPoint = Camera.MainOf(host.Loop)!.ScreenToWorld(new Vector2(u * w, v * h));
            var hit = HitWorld.For(host.Loop).PointCast(worldPoint) is not null;
            // The first screen sets the answer and the next one must match it. The test compares
            // screens with each other and does not say whether the tap should hit.
            first ??= hit;
            Assert.Equal(first, hit);
        }
    }
}
