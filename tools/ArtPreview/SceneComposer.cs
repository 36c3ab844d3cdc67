/*
 * Composes one PNG from a level's settings JSON and the files beside it. Run collects Sprite
 * records from the placements, the overlaps and the ambience, merges them into one drawing order
 * and paints them with DrawAt, then adds labels and cuts out a crop if asked. Placements has to
 * run before Overlaps, which picks its pictures by what was placed. The small readers at the end
 * give a default for a missing property, so optional JSON fields need no checks elsewhere.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zeph.Tools.ArtPreview;

/// <summary>
/// Draws a search scene the way a level shows it: the background, then every placement (or one preset's) with its
/// shadows, the overlaps and the ambient pictures at rest, in drawing order, at 1920x1080 (or wider with the side pictures). World units are
/// 100 px, origin at the screen centre, y up; rotations are degrees counter-clockwise; each picture is centred on
/// its position. A shadow's offset, rotation and scale are relative to its object.
/// </summary>
internal static class SceneComposer
{
    private const float PixelsPerUnit = 100f;
    private const int Width = 1920;
    private const int Height = 1080;
    /// <summary>
    /// Added on both sides in wide mode, which makes the picture 1920 + 2 * 480 = 2880 wide.
    /// </summary>
    private const int SideWidth = 480;

    public static int Run(CommandLine options)
    {
        var settingsPath = Path.GetFullPath(options.Positional[0]);
        var output = options.Positional[1];
        // The settings file's folder is the root for the icon paths, the scene database and the
        // ambience file.
        var resources = Path.GetDirectoryName(settingsPath)!;
        // Without the option the name comes from the file: "KitchenSettings.json" gives "Kitchen".
        var scene = options.Text("scene", Path.GetFileNameWithoutExtension(settingsPath).Replace("Settings", "", StringComparison.Ordinal));
        var presetId = options.Text("preset", "");
        var wide = options.Text("wide", "no") == "yes";
        var labels = options.Text("labels", "no") == "yes";

        using var settings = JsonDocument.Parse(File.ReadAllText(settingsPath));
        var backs = SceneBacks(resources, scene);
        var sprites = Placements(settings.RootElement, presetId);
        var overlaps = Overlaps(settings.RootElement, sprites);
        overlaps.AddRange(AmbientPictures(resources, scene));

        var left = wide ? SideWidth : 0;
        using var bitmap = new SKBitmap(new SKImageInfo(Width + 2 * left, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            // Moves the origin to the corner of the main picture, so the coordinates below hold in
            // both widths. The side pictures are then centred at -240 and 2160.
            canvas.Translate(left, 0);
            DrawAt(canvas, resources, backs.Back, Width / 2f, Height / 2f, 0, 1);
            if (wide)
            {
                DrawAt(canvas, resources, backs.Left, -SideWidth / 2f, Height / 2f, 0, 1);
                DrawAt(canvas, resources, backs.Right, Width + SideWidth / 2f, Height / 2f, 0, 1);
            }
            // Sequence settles ties in Order. Placements count from 0, overlaps from 10,000 and
            // ambient pictures from 20,000, so at equal order they are drawn in that sequence.
            var drawn = sprites.Concat(overlaps).OrderBy(s => s.Order).ThenBy(s => s.Sequence).ToList();
            foreach (var sprite in drawn)
            {
                // World position (2, 1.5) lands at 960 + 200 = 1160 and 540 - 150 = 390; y is
                // subtracted because the canvas runs downwards.
                DrawAt(canvas, resources, sprite.Icon, Width / 2f + sprite.X * PixelsPerUnit, Height / 2f - sprite.Y * PixelsPerUnit,
                    sprite.Rotation, sprite.Scale);
            }
            // Labels go on after the last sprite, so no picture covers them.
            if (labels)
            {
                DrawLabels(canvas, resources, drawn.Where(s => s.Label.Length > 0));
            }
        }
        var crop = options.Text("crop", "");
        if (crop.Length > 0)
        {
            // "x,y,w,h" in composed pixels: a 1:1 detail to look at closely.
            var c = crop.Split(',').Select(v => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            using var part = new SKBitmap();
            // The rectangle takes edges, not sizes: "100,50,300,200" becomes 100, 50, 400, 250.
            // The subset shares its pixels with the full bitmap, which must stay alive until the
            // part is saved.
            bitmap.ExtractSubset(part, new SKRectI(c[0], c[1], c[0] + c[2], c[1] + c[3]));
            SvgRaster.SavePng(part, output);
        }
        else
        {
            SvgRaster.SavePng(bitmap, output);
        }
        Console.WriteLine($"{output}: {sprites.Count(s => s.Label.Length > 0)} objects, {overlaps.Count} overlaps" +
            (presetId.Length > 0 ? $" (preset {presetId})" : " (every placement)"));
        return 0;
    }

    /// <summary>
    /// X and Y are world units and Rotation is in degrees. Label is filled only for objects, so an
    /// empty one marks a shadow, an overlap or an ambient picture.
    /// </summary>
    private sealed record Sprite(string Icon, float X, float Y, float Rotation, float Scale, int Order, int Sequence, string Label);

    private static (string Back, string Left, string Right) SceneBacks(string resources, string scene)
    {
        using var db = JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, "Databases", "HoScenes.json")));
        foreach (var entry in db.RootElement.GetProperty("Scenes").EnumerateArray())
        {
            if (entry.GetProperty("Id").GetString() == scene)
            {
                // The strings are read out here because a JsonElement cannot be used once its
                // document is disposed.
                return (entry.GetProperty("Back").GetString()!, entry.GetProperty("BackLeft").GetString()!,
                    entry.GetProperty("BackRight").GetString()!);
            }
        }
        throw new InvalidDataException($"no scene {scene} in Databases/HoScenes.json");
    }

    private static List<Sprite> Placements(JsonElement root, string presetId)
    {
        var chosen = new List<JsonElement>();
        var items = root.GetProperty("Items").EnumerateArray().ToList();
        if (presetId.Length == 0)
        {
            // Without a preset, each alternative placement of an item is drawn at once, together
            // with the quest item.
            chosen.AddRange(items.SelectMany(i => i.GetProperty("OverridedItems").EnumerateArray()));
            chosen.Add(root.GetProperty("QuestItem"));
        }
        else
        {
            // An unknown preset id makes First throw, so nothing is written.
            var preset = root.GetProperty("Presets").EnumerateArray().First(p => p.GetProperty("QuestId").GetString() == presetId);
            var firsts = root.GetProperty("FirstItems").EnumerateArray().ToList();
            // A preset holds indexes into FirstItems. Each entry there names an item by Id and one
            // of its placements by index, so index 4 leads to firsts[4], then to that item, then
            // to the chosen placement.
            foreach (var index in preset.GetProperty("Items").EnumerateArray().Select(i => i.GetInt32()))
            {
                var first = firsts[index];
                // This entry stands for the quest item, which has its own object in the root and
                // is not looked up in Items.
                if (first.TryGetProperty("IsQuestItem", out var quest) && quest.GetBoolean())
                {
                    chosen.Add(root.GetProperty("QuestItem"));
                    continue;
                }
                var item = items.First(i => i.GetProperty("Id").GetString() == first.GetProperty("Id").GetString());
                // The misspelt key is a JSON property name, so it has to match the data letter for
                // letter.
                chosen.Add(item.GetProperty("OverridedItems")[first.GetProperty("OverrideIdnex").GetInt32()]);
            }
        }

        var sprites = new List<Sprite>();
        foreach (var p in chosen)
        {
            var (x, y) = Vector(p, "Position");
            var rotation = Angle(p, "Rotation");
            var scale = Number(p, "Scale", 1);
            var order = (int)Number(p, "OrderInLayer", 0);
            // An object can have two shadows: the empty prefix reads IconShadow and ShadowOffset,
            // "Sub" reads IconSubShadow and SubShadowOffset.
            foreach (var prefix in new[] { "", "Sub" })
            {
                var icon = Text(p, $"Icon{prefix}Shadow");
                if (icon.Length == 0)
                {
                    continue;
                }
                var (ox, oy) = Vector(p, $"{prefix}ShadowOffset");
                var radians = rotation * MathF.PI / 180f;
                // The offset is turned and scaled with the object before it is added: offset (1,
                // 0) at 90 degrees and scale 2 becomes (0, 2).
                var (wx, wy) = (scale * (ox * MathF.Cos(radians) - oy * MathF.Sin(radians)), scale * (ox * MathF.Sin(radians) + oy * MathF.Cos(radians)));
                // ShadowLayer is relative to the object's order. Shadows are added before their
                // object, so at equal order they get the lower sequence and lie beneath it.
                sprites.Add(new Sprite(icon, x + wx, y + wy, rotation + Angle(p, $"{prefix}ShadowRotation"),
                    scale * Number(p, $"{prefix}ShadowScale", 1), order + (int)Number(p, $"{prefix}ShadowLayer", 0), sprites.Count, ""));
            }
            sprites.Add(new Sprite(Text(p, "Icon"), x, y, rotation, scale, order, sprites.Count, Text(p, "OverridedId")));
        }
        return sprites;
    }

    /// <summary>
    /// Keeps an overlap if a placed object names it or if it is marked as always present.
    /// </summary>
    private static List<Sprite> Overlaps(JsonElement root, List<Sprite> placed)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in root.GetProperty("Items").EnumerateArray().SelectMany(i => i.GetProperty("OverridedItems").EnumerateArray()))
        {
            var overlap = Text(item, "OverlapId");
            // The id alone may fit several placements, so the position must match too, within
            // 0.001 units or a tenth of a pixel. This holds because objects keep their JSON
            // position unchanged in Placements.
            if (overlap.Length > 0 && placed.Any(s => s.Label == Text(item, "OverridedId")
                    && Math.Abs(s.X - Vector(item, "Position").X) < 0.001f && Math.Abs(s.Y - Vector(item, "Position").Y) < 0.001f))
            {
                named.Add(overlap);
            }
        }
        var result = new List<Sprite>();
        foreach (var o in root.GetProperty("Overlaps").EnumerateArray())
        {
            var id = Text(o, "Id");
            if (!named.Contains(id) && !(o.TryGetProperty("IsAlwaysInstantiate", out var always) && always.GetBoolean()))
            {
                continue;
            }
            var (x, y) = Vector(o, "Position");
            // Overlaps are drawn without rotation and at scale 1.
            result.Add(new Sprite(Text(o, "Icon"), x, y, 0, 1, (int)Number(o, "OrderInLayer", 0), 10_000 + result.Count, ""));
        }
        return result;
    }

    /// <summary>The scene's ambient pictures (fire, cat, light, border…) at rest, from its ambience asset if it has one.</summary>
    private static List<Sprite> AmbientPictures(string resources, string scene)
    {
        var path = Path.Combine(resources, scene + "Ambience.json");
        var result = new List<Sprite>();
        // The ambience is optional, so a missing file gives an empty list and not an error.
        if (!File.Exists(path))
        {
            return result;
        }
        using var ambience = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var piece in ambience.RootElement.GetProperty("Pieces").EnumerateArray())
        {
            var (x, y) = Vector(piece, "Position");
            result.Add(new Sprite(Text(piece, "Icon"), x, y, 0, 1, (int)Number(piece, "OrderInLayer", 0), 20_000 + result.Count, ""));
        }
        return result;
    }

    private static void DrawAt(SKCanvas canvas, string resources, string relative, float cx, float cy, float degreesCounterClockwise, float scale)
    {
        // The scale goes into the rendering of the SVG, so the picture is drawn at its final size
        // and the canvas itself is not scaled.
        using var bitmap = SvgRaster.Render(Path.Combine(resources, relative), scale, SKColors.Transparent);
        canvas.Save();
        canvas.Translate(cx, cy);
        // Skia turns clockwise for positive angles, hence the minus sign.
        canvas.RotateDegrees(-degreesCounterClockwise);
        using var image = SKImage.FromBitmap(bitmap);
        // The origin now lies at the picture's centre, so half its size is taken off to reach the
        // corner.
        canvas.DrawImage(image, -bitmap.Width / 2f, -bitmap.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear), null);
        canvas.Restore();
    }

    private static void DrawLabels(SKCanvas canvas, string resources, IEnumerable<Sprite> sprites)
    {
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var back = new SKPaint { Color = new SKColor(0, 0, 0, 170) };
        using var frame = new SKPaint { Color = new SKColor(255, 255, 255, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, IsAntialias = true };
        foreach (var s in sprites)
        {
            using var svg = new Svg.Skia.SKSvg();
            // The SVG is loaded only for its size, which gives the frame around the object.
            var picture = svg.Load(Path.Combine(resources, s.Icon))!;
            var (w, h) = (picture.CullRect.Width * s.Scale, picture.CullRect.Height * s.Scale);
            var (cx, cy) = (Width / 2f + s.X * PixelsPerUnit, Height / 2f - s.Y * PixelsPerUnit);
            canvas.Save();
            canvas.Translate(cx, cy);
            canvas.RotateDegrees(-s.Rotation);
            canvas.DrawRect(-w / 2, -h / 2, w, h, frame);
            canvas.Restore();
            // Drawn after Restore, so the text stays level when the object is turned. It sits
            // above the unrotated top edge, with its box from 20 to 1 pixels over it.
            var width = font.MeasureText(s.Label);
            canvas.DrawRect(cx - width / 2 - 3, cy - h / 2 - 20, width + 6, 19, back);
            canvas.DrawText(s.Label, cx, cy - h / 2 - 5, SKTextAlign.Center, font, ink);
        }
    }

    private static (float X, float Y) Vector(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) ? (Number(v, "x", 0), Number(v, "y", 0)) : (0, 0);

    /// <summary>
    /// Rotations are stored as vectors, and only z turns a picture in the plane.
    /// </summary>
    private static float Angle(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? Number(v, "z", 0) : 0;

    private static float Number(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>
    /// A missing, null or non-string value gives an empty string, which callers test by length to
    /// skip optional icons and ids.
    /// </summary>
    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
}
