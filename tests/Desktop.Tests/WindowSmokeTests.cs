/*
 * Checks basic sprite drawing from end to end: position, tint, rotation, draw order, layers,
 * flipping and transparency. The test writes three plain pictures, BuildScene places seven sprites
 * in a window of known size, and after 60 frames the screenshot is probed at single points. Each
 * probe sits where a certain mistake would show another colour, so moving a sprite in BuildScene
 * means moving its probe too.
 */
using System.Numerics;
using SkiaSharp;
using Zeph.Engine.Desktop;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Desktop.Tests;

/// <summary>
/// Opens the real window (under a virtual display in CI), draws a small scene for 60 frames and checks pixels of
/// the frame read back. Skips itself where no display can be had, unless ZEPH_REQUIRE_WINDOW=1.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;
    /// <summary>
    /// Largest difference allowed in each colour channel, which leaves room for rounding in
    /// blending and drawing.
    /// </summary>
    private const int Tolerance = 14;

    /// <summary>
    /// The same colour as the camera's background in BuildScene; the two must change together.
    /// </summary>
    private static readonly SKColor Background = new(26, 51, 77);

    private readonly WindowTestFolder _folder = new("window");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Sixty_frames_of_sprites_read_back_with_the_expected_colours()
    {
        _folder.WriteResource("square.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'><rect width='200' height='200' fill='#ffffff'/></svg>");
        _folder.WriteResource("red.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'><rect width='200' height='200' fill='#ff0000'/></svg>");
        _folder.WriteResource("halves.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'><rect width='100' height='100' fill='#000000'/>"
            + "<rect x='100' width='100' height='100' fill='#ffffff'/></svg>");

        var host = _folder.OpenWindow(Width, Height);

        using (host)
        {
            BuildScene(host);
            host.Run(60);
            Assert.Equal(60, host.Loop.Clock.Frame);
            // Seven sprites are placed, but the one on layer 3 is left out by the camera and must
            // not be counted.
            Assert.Equal(6, host.SpritesDrawn);

            var shot = Path.Combine(_folder.Root, "frame.png");
            Assert.True(host.SaveScreenshot(shot));
            using var frame = SKBitmap.Decode(shot);
            Assert.Equal((Width, Height), (frame.Width, frame.Height));

            // World (x, y) -> pixel (240 + 25x, 135 - 25y) from the top left: a 16:9 screen 10.8 units high.
            var failures = new List<string>();
            // Notes a mismatch and goes on, so one run reports every wrong point. For example,
            // world (6, 0) is pixel (390, 135).
            void Expect(string what, float worldX, float worldY, SKColor expected)
            {
                var px = (int)MathF.Round(Width / 2f + 25 * worldX);
                var py = (int)MathF.Round(Height / 2f - 25 * worldY);
                var actual = frame.GetPixel(px, py);
                if (Math.Abs(actual.Red - expected.Red) > Tolerance || Math.Abs(actual.Green - expected.Green) > Tolerance
                    || Math.Abs(actual.Blue - expected.Blue) > Tolerance)
                    failures.Add($"{what} at ({px}, {py}): expected {expected}, got {actual}");
            }

            Expect("red square", -6, 2.5f, new SKColor(255, 0, 0));
            Expect("green diamond", 6, 2.5f, new SKColor(0, 255, 0));
            // The square is 2 units wide, so unturned it would cover this point, 0.88 from its
            // centre both ways. Turned by 45 degrees it reaches only where the two distances add
            // up to about 1.41, and here they make 1.76.
            Expect("outside the turned square's corner", 6.88f, 3.38f, Background);
            Expect("sprite on a layer the camera leaves out", 0, 2.5f, Background);
            // Yellow covers x from -6.5 to -4.5 and red from -7 to -5, so -5.75 lies in both and
            // -6.8 in red alone.
            Expect("yellow over red where they overlap", -5.75f, -2.5f, new SKColor(255, 255, 0));
            Expect("red where only red is", -6.8f, -2.5f, new SKColor(255, 0, 0));
            // The picture is black on the left and white on the right, so white here proves the
            // flip.
            Expect("flipped halves, left", 5.5f, -2.5f, new SKColor(255, 255, 255));
            Expect("flipped halves, right", 6.5f, -2.5f, new SKColor(0, 0, 0));
            // Half white over the background: (255 + 26) / 2 is about 140, (255 + 51) / 2 is 153
            // and (255 + 77) / 2 is 166.
            Expect("half-transparent white", 0, -2.5f, new SKColor(140, 153, 166));
            Expect("empty background", 0, 0, Background);

            if (failures.Count > 0)
            {
                // The copy lies outside the test's folder, which is disposed when the test ends,
                // and replaces the one from an earlier failure.
                var kept = Path.Combine(Path.GetTempPath(), "window-smoke-actual.png");
                File.Copy(shot, kept, overwrite: true);
                Assert.Fail(string.Join("\n", failures) + $"\nThe frame is at {kept}.");
            }
        }
    }

    private static void BuildScene(DesktopHost host)
    {
        var loop = host.Loop;
        var scene = loop.Scenes.ActiveScene;
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.Add<Camera>(c =>
        {
            c.Background = new ColorF(26 / 255f, 51 / 255f, 77 / 255f);
            // Every bit is set except bit 3, so the camera draws all layers but that one.
            c.LayerFilter = ~(1 << 3);
        });

        void Sprite(string name, string picture, float x, float y, ColorF tint, float rotation = 0, int order = 0,
            int layer = 0, bool flipX = false)
        {
            var obj = scene.CreateObject(name);
            obj.Layer = layer;
            obj.Transform.LocalPosition = new Vector3(x, y, 0);
            obj.Transform.LocalRotationZ = rotation;
            obj.Add<SpriteRenderer>(r =>
            {
                r.Sprite = loop.Pictures.LoadSprite(picture);
                r.Tint = tint;
                r.OrderInLayer = order;
                r.FlipX = flipX;
            });
        }

        Sprite("red", "red.svg", -6, 2.5f, ColorF.White);
        Sprite("green diamond", "square.svg", 6, 2.5f, new ColorF(0, 1, 0), rotation: 45);
        Sprite("hidden", "square.svg", 0, 2.5f, new ColorF(0, 0, 1), layer: 3);
        // The front sprite is created before the back one, so only OrderInLayer, not the order of
        // creation, can put yellow on top.
        Sprite("yellow front", "square.svg", -5.5f, -2.5f, new ColorF(1, 1, 0), order: 1);
        Sprite("red back", "red.svg", -6, -2.5f, ColorF.White, order: 0);
        Sprite("halves", "halves.svg", 6, -2.5f, ColorF.White, flipX: true);
        Sprite("ghost", "square.svg", 0, -2.5f, ColorF.White.WithAlpha(0.5f));
    }
}
