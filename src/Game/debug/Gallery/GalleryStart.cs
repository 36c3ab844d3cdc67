/*
 * Opens a scene of sample pictures and text for judging rendering by eye. Register ties Open to
 * the start name; Open sets the draw layers, waits for the pictures to load, then registers and
 * loads the scene that Build fills. Build puts each picture in through Place and adjusts the
 * returned renderer where a sample needs a flip, a tint or a spin. GalleryText adds the text on
 * plates stretched from the swatch picture.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;

namespace MyGame.Debug.Gallery;

/// <summary>
/// <c>--start gallery</c>: pictures from SVG at several sizes, rotations, flips and tints over a background, seen
/// through the main camera, and text in English and Russian. Later work adds tap areas and effects to it.
/// </summary>
public static class GalleryStart
{
    public const string StartName = "gallery";
    public const string SceneName = "Gallery";

    private const string Folder = "art/dev/";
    public const string Background = Folder + "gallery-back.svg";
    public const string Star = Folder + "star.svg";
    public const string Arrow = Folder + "arrow.svg";
    public const string Swatch = Folder + "swatch.svg";
    public const string Ring = Folder + "ring.svg";
    public const string Cupcake = Folder + "cupcake.svg";

    /// <summary>
    /// Open preloads exactly this list, so a picture newly used in Build must be added here to be
    /// ready before the first frame.
    /// </summary>
    public static readonly string[] Pictures = [Background, Star, Arrow, Swatch, Ring, Cupcake];

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop)
    {
        // Set before the scene loads, because its renderers name these layers.
        loop.DrawLayers.Set("Background", DrawLayers.Default, "Front");
        // What a scene loader does behind its curtain: every picture rasterised in parallel before the first frame.
        loop.Pictures.PreloadAsync(Pictures).Wait();
        // Registers the builder only once, so Open can run again in the same loop.
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
    }

    private static void Build(Scene scene)
    {
        var pictures = scene.Loop.Pictures;
        var camera = scene.CreateObject("Main Camera");
        // The tag marks this as the main camera, the one Camera.MainOf is asked for elsewhere in
        // the gallery.
        camera.Tag = Camera.MainTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -5.15f);
        camera.Add<Camera>(c => c.Background = ColorF.FromHex("#203040"));

        Place(scene, "Background", pictures.LoadSprite(Background), new Vector2(0, 0), layer: "Background");

        // Sizes.
        float[] scales = [0.5f, 1f, 1.5f];
        // Centres are 2.6 apart: x = -7.6, -5.0 and -2.4.
        for (var i = 0; i < scales.Length; i++)
            Place(scene, $"Star x{scales[i]}", pictures.LoadSprite(Star), new Vector2(-7.6f + i * 2.6f, 3.1f), scale: scales[i]);

        // Rotations and flips.
        float[] angles = [0, 45, 90, 180];
        // Centres fall at x = -7.5, -5.1, -2.7 and -0.3, which leaves 2.3 free for the flipped
        // arrow.
        for (var i = 0; i < angles.Length; i++)
            Place(scene, $"Arrow {angles[i]}", pictures.LoadSprite(Arrow), new Vector2(-7.5f + i * 2.4f, 0.4f), rotation: angles[i]);
        Place(scene, "Arrow flipped", pictures.LoadSprite(Arrow), new Vector2(2.3f, 0.4f)).FlipX = true;

        // Tints, with drawing order deciding overlaps.
        ColorF[] tints = [ColorF.FromHex("#e03c3c"), ColorF.FromHex("#3cb44b"), ColorF.FromHex("#3c64e0"), ColorF.White.WithAlpha(0.5f)];
        // Order i draws each swatch over its left neighbour, so the half-transparent white one,
        // last at x = -4.9, lets the blue one show through where they overlap.
        for (var i = 0; i < tints.Length; i++)
        {
            var swatch = Place(scene, $"Swatch {i}", pictures.LoadSprite(Swatch), new Vector2(-7.6f + i * 0.9f, -3f), order: i);
            swatch.Tint = tints[i];
        }
        Place(scene, "Ring back", pictures.LoadSprite(Ring), new Vector2(-2.4f, -3f), order: 0);
        Place(scene, "Ring front", pictures.LoadSprite(Ring), new Vector2(-1.5f, -3.3f), order: 1).Tint = ColorF.FromHex("#ffd27f");

        // On "Front", so it is drawn over the default layer whatever the orders there.
        Place(scene, "Cupcake", pictures.LoadSprite(Cupcake), new Vector2(1.6f, -2.7f), scale: 1.3f, layer: "Front");

        var spinner = Place(scene, "Spinning star", pictures.LoadSprite(Star), new Vector2(6.2f, 1.2f), scale: 2f);
        // GallerySpin turns the whole object, so it is added to the renderer's owner.
        spinner.Owner.Add<GallerySpin>();

        GalleryText.Build(scene, pictures.LoadSprite(Swatch));

        // Sits on the right edge of a 16:9 view: shows how wider and narrower screens crop.
        Place(scene, "Edge star", pictures.LoadSprite(Star), new Vector2(9.6f, -4.4f), scale: 0.8f).Tint = ColorF.FromHex("#ff8cd2");
    }

    /// <summary>
    /// Makes one object with a sprite, scaled evenly in x and y about its position. It returns the
    /// renderer so callers can set what has no parameter here, such as Tint or FlipX, or reach the
    /// object through Owner.
    /// </summary>
    private static SpriteRenderer Place(Scene scene, string name, Sprite sprite, Vector2 at, float scale = 1f,
        float rotation = 0f, int order = 0, string layer = DrawLayers.Default)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        obj.Transform.LocalRotationZ = rotation;
        return obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.OrderInLayer = order;
            r.DrawLayer = layer;
        });
    }
}
