/*
 * Measures what the engine adds to a frame over bare drawing calls, in CPU and wall time. Run
 * writes the pictures, opens a host window and makes one random set of placements, which becomes
 * both a scene and an array of ready blits. MeasureInterleaved then times single frames of each,
 * and the engine's collecting and sorting are timed on their own. The later figures rely on state
 * left by earlier steps: the sorted commands of the last round, the blits, and the scene with its
 * sprites switched off.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Desktop;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Desktop.Bench;

/// <summary>
/// 500 sprites of ten pictures drawn through the engine (scene objects, sprite renderers, sorting, a camera) and
/// by a plain Raylib loop that blits the same textures at the same places, in one window, frame for frame.
/// </summary>
internal static class SpriteBench
{
    private const int SpriteCount = 500;
    private const int PictureCount = 10;
    /// <summary>
    /// Read afresh at each use: 120, or 3 in the short mode.
    /// </summary>
    private static int Warmup => Smoke.Cap(120);
    private static int Measured => Smoke.Cap(600);
    private const int Width = 1280;
    private const int Height = 720;

    private readonly record struct Placement(int Picture, Vector2 World, float Rotation, float Scale, ColorF Tint, int Order);

    /// <summary>
    /// Returns false only when no window can be opened; other exceptions reach the caller. The
    /// cache and the generated pictures both go under root.
    /// </summary>
    public static bool Run(string root)
    {
        var resources = Path.Combine(root, "sprite-resources");
        var pictures = Enumerable.Range(0, PictureCount)
            .Select(i => BenchArt.Write(resources, $"sprite{i}.svg", 120 + i * 9, 110 + i * 7, 12, 100 + i))
            .ToArray();

        DesktopHost host;
        try
        {
            // No frame cap and no VSync, or the wall times would show the wait between frames
            // instead of the work.
            host = new DesktopHost(new DesktopHostOptions
            {
                Width = Width,
                Height = Height,
                TargetFps = 0,
                VSync = false,
                ResourcesRoot = resources,
                CacheDirectory = Path.Combine(root, "sprite-cache"),
            });
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"Sprite drawing: skipped ({e.Message})");
            return false;
        }

        using (host)
        {
            // Waits here so that preparing the pictures does not fall into the timed frames.
            host.Pictures.PreloadAsync(pictures).Wait();
            // The fixed seed gives the same placements in every run, as long as the calls below
            // keep their number and order.
            var random = new Random(5);
            // Centres lie within 9 units sideways and 5 up or down, inside the 19.2 by 10.8 units
            // that PlainBlits maps to the window. ToArray fixes the values: a lazy sequence would
            // draw new numbers for each side.
            var placements = Enumerable.Range(0, SpriteCount).Select(_ => new Placement(
                random.Next(PictureCount),
                new Vector2((float)(random.NextDouble() * 18 - 9), (float)(random.NextDouble() * 10 - 5)),
                (float)(random.NextDouble() * 360),
                0.5f + (float)random.NextDouble() * 0.7f,
                new ColorF(0.6f + (float)random.NextDouble() * 0.4f, 0.6f + (float)random.NextDouble() * 0.4f, 1f, 1f),
                random.Next(10))).ToArray();

            var textures = pictures.Select(p => Upload(host.Pictures.Load(p))).ToArray();
            var blits = PlainBlits(host, pictures, placements, textures);
            BuildScene(host, pictures, placements);
            var (engine, plain) = MeasureInterleaved(() => host.Run(1), () => DrawPlain(blits));
            // The last frame MeasureInterleaved runs is the engine's, so this count belongs to the
            // full scene.
            if (host.SpritesDrawn != SpriteCount)
                Console.WriteLine($"warning: the engine drew {host.SpritesDrawn} sprites, not {SpriteCount}");

            Console.WriteLine($"Sprite drawing: {SpriteCount} sprites of {PictureCount} pictures in a {Width}x{Height} window, "
                + $"median of {Measured} frames of each, alternating, after {Warmup} warm-up frames");
            Console.WriteLine($"{"per frame",-24} {"engine",9} {"raylib",9} {"ratio",7}");
            // Where ThreadCpu has no clock (anything but Linux) these figures and their ratio
            // print as NaN.
            Console.WriteLine($"{"main-thread CPU ms",-24} {engine.Cpu,9:F3} {plain.Cpu,9:F3} {engine.Cpu / plain.Cpu,7:F2}   (goal <= 1.1)");
            Console.WriteLine($"{"wall ms",-24} {engine.Wall,9:F3} {plain.Wall,9:F3} {engine.Wall / plain.Wall,7:F2}");
            // Must happen while the window is open. The blits keep their texture structs, but from
            // here on only ids and sizes are read from them.
            foreach (var t in textures)
                Raylib.UnloadTexture(t);
            var list = new DrawList();
            var sorted = new List<SpriteDrawCommand>();
            var camera = Camera.MainOf(host.Loop)!;
            // ToArray runs the rounds at once; the switch count and the area below read what the
            // last one left in sorted.
            var prepare = Enumerable.Range(0, Smoke.Cap(200)).Select(_ =>
            {
                var t0 = Stopwatch.GetTimestamp();
                list.Clear();
                DrawCollector.Collect(host.Loop, list);
                list.CopySortedSprites(sorted);
                var n = 0;
                foreach (var c in sorted)
                    if (ScreenSprite.Place(c, camera, Width, Height) is not null)
                        n++;
                return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }).ToArray();
            Console.WriteLine($"{"engine's own work ms",-24} {Stats.Median(prepare),9:F3}   (collect, sort and place the sprites; no drawing)");
            // Where the rest goes: texture switches (each one ends a batch and is a draw call) in each drawing order, and
            // what a frame costs with nothing to draw on either side (the host's and the loop's fixed work).
            Console.WriteLine($"{"texture switches",-24} {Switches(sorted.Select(c => c.Sprite.Picture.Id)),9} {Switches(blits.Select(b => (int)b.Texture.Id)),9}"
                + "   (draw calls; same order, same count)");
            // A sprite that Place returns null for adds nothing. Both sums are width times height,
            // so overlaps count twice.
            var area = sorted.Sum(c => ScreenSprite.Place(c, camera, Width, Height) is { } p ? (double)p.Size.X * p.Size.Y : 0);
            var plainArea = blits.Sum(b => (double)b.Dest.Width * b.Dest.Height);
            Console.WriteLine($"{"drawn area Mpx",-24} {area / 1e6,9:F2} {plainArea / 1e6,9:F2}");
            // The name prefix spares the camera, so the engine still has a view to clear.
            foreach (var obj in host.Loop.Scenes.ActiveScene.Roots.Where(o => o.Name.StartsWith("sprite ", StringComparison.Ordinal)).ToList())
                obj.SetActive(false);
            var (empty, plainEmpty) = MeasureInterleaved(() => host.Run(1), () => DrawPlain([]));
            Console.WriteLine($"{"empty frame CPU ms",-24} {empty.Cpu,9:F3} {plainEmpty.Cpu,9:F3}   (the fixed part of the difference above)");
        }
        return true;
    }

    /// <summary>
    /// Counts runs of equal ids: 3, 3, 5, 3 gives 3. The first id always counts, an empty sequence
    /// gives 0, and since only neighbours are compared the two sides may number their textures
    /// differently.
    /// </summary>
    private static int Switches(IEnumerable<int> textures)
    {
        var switches = 0;
        int? last = null;
        foreach (var t in textures)
        {
            if (t != last)
                switches++;
            last = t;
        }
        return switches;
    }

    private static void BuildScene(DesktopHost host, string[] pictures, Placement[] placements)
    {
        var scene = host.Loop.Scenes.ActiveScene;
        var camera = scene.CreateObject("Camera");
        // Times 255 this is 25, 25, 38 after truncation, the colour DrawPlain clears to.
        camera.Add<Camera>(c => c.Background = new ColorF(0.1f, 0.1f, 0.15f));
        foreach (var (p, i) in placements.Select((p, i) => (p, i)))
        {
            // Run finds the sprites again by this prefix.
            var obj = scene.CreateObject($"sprite {i}");
            obj.Transform.LocalPosition = new Vector3(p.World, 0);
            obj.Transform.LocalRotationZ = p.Rotation;
            obj.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1);
            obj.Add<SpriteRenderer>(r =>
            {
                r.Sprite = host.Pictures.LoadSprite(pictures[p.Picture]);
                r.Tint = p.Tint;
                r.OrderInLayer = p.Order;
            });
        }
    }

    private readonly record struct Blit(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint);

    /// <summary>What a hand-written Raylib program would keep: one ready blit per sprite, in drawing order.</summary>
    private static Blit[] PlainBlits(DesktopHost host, string[] pictures, Placement[] placements, Texture2D[] textures)
    {
        // 720 / 10.8 is about 66.7 pixels per unit. It has to agree with the view of the scene's
        // camera, which BuildScene leaves at its default size; the printed drawn areas show a
        // mismatch.
        const float pixelsPerUnit = Height / 10.8f;
        return placements
            .Select((p, i) => (p, i))
            .OrderBy(x => x.p.Order).ThenBy(x => x.i)
            .Select(x =>
            {
                var picture = host.Pictures.Load(pictures[x.p.Picture]);
                var texture = textures[x.p.Picture];
                // 100 nominal units make one world unit: a width of 120 at scale 0.5 is 0.6 units,
                // or 40 pixels.
                var size = picture.NominalSize / 100f * x.p.Scale * pixelsPerUnit;
                // World y points up and screen y down: (3, 1.5) lands at (840, 260).
                var at = new Vector2(Width / 2f + x.p.World.X * pixelsPerUnit, Height / 2f - x.p.World.Y * pixelsPerUnit);
                var tint = new Color((byte)(x.p.Tint.R * 255), (byte)(x.p.Tint.G * 255), (byte)(x.p.Tint.B * 255), (byte)255);
                // Half the size as origin centres the picture on its point and makes it turn about
                // its middle. The angle is negated because Raylib turns clockwise for positive
                // degrees.
                return new Blit(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(at.X, at.Y, size.X, size.Y), size / 2, -x.p.Rotation, tint);
            })
            .ToArray();
    }

    private static void DrawPlain(Blit[] blits)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(25, 25, 38, 255));
        foreach (var b in blits)
            Raylib.DrawTexturePro(b.Texture, b.Source, b.Dest, b.Origin, b.Rotation, b.Tint);
        Raylib.EndDrawing();
    }

    private static unsafe Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        // The pixels need pinning only during the upload, which copies them to the GPU. The Image
        // is not unloaded, as its memory belongs to the picture.
        fixed (byte* pixels = picture.Pixels)
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = picture.PixelWidth,
                Height = picture.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        // Comes before the filter, since trilinear filtering needs the mipmaps; the ref lets
        // Raylib record their count in the struct.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Frames of the two loops alternate, so drift in the machine's load or the driver's state falls on
    /// both alike.</summary>
    private static ((double Cpu, double Wall) A, (double Cpu, double Wall) B) MeasureInterleaved(Action a, Action b)
    {
        // Untimed frames take first-use costs such as JIT compilation out of the medians.
        for (var i = 0; i < Warmup; i++)
        {
            a();
            b();
        }
        var cpuA = new double[Measured];
        var wallA = new double[Measured];
        var cpuB = new double[Measured];
        var wallB = new double[Measured];
        for (var i = 0; i < Measured; i++)
        {
            (cpuB[i], wallB[i]) = Time(b);
            (cpuA[i], wallA[i]) = Time(a);
        }
        // Each median is taken by itself, so a pair's CPU and wall figures may come from different
        // frames.
        return ((Stats.Median(cpuA), Stats.Median(wallA)), (Stats.Median(cpuB), Stats.Median(wallB)));
    }

    private static (double Cpu, double Wall) Time(Action frame)
    {
        // Counts only the calling thread, so the frame must do its work before it returns.
        var cpuStart = ThreadCpu.Milliseconds();
        var start = Stopwatch.GetTimestamp();
        frame();
        return (ThreadCpu.Milliseconds() - cpuStart, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
