/*
 * Adds render-target, material and particle samples to a scene that already has a main camera.
 * Build makes two render targets and hands them to a GalleryBaker, which redraws them from that
 * camera at intervals, while Thumbnail shows each target's sprite as a small framed picture with a
 * caption. Whatever belongs to a thumbnail must sit on ThumbnailLayer, which the baker's mask
 * leaves out. The gem and the sparkles get their motion from GalleryPulse and GalleryBursts.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;

namespace MyGame.Debug.Gallery;

/// <summary>
/// The gallery's effects: the whole view rendered into two half-size targets, one blurred and one shown grey,
/// as thumbnails in the sea; a gem that glows; sparkles bursting from the cupcake every second.
/// </summary>
public static class GalleryEffects
{
    /// <summary>The thumbnails' object layer, left out of the bakes so they never show themselves.</summary>
    public const int ThumbnailLayer = 1;

    public const string Sparkle = "art/dev/sparkle.svg";
    public const string Gem = "art/dev/gem.svg";

    /// <summary>
    /// Both paths that Build loads; a picture added there belongs here too.
    /// </summary>
    public static readonly string[] Pictures = [Sparkle, Gem];

    /// <summary>
    /// Scales the thumbnail object and also the size worked out for its frame and caption, so the
    /// two stay matched.
    /// </summary>
    private const float ThumbnailScale = 0.16f;
    /// <summary>
    /// World units added on each side of the picture, not shrunk by ThumbnailScale.
    /// </summary>
    private const float FrameWidth = 0.08f;
    private const float CaptionHeight = 0.3f;

    // The swatch picture's square fills 112 of its 120 pixels; stretched by this, the square matches a box.
    private const float SwatchOuterPerInner = 120f / 112f;
    private static readonly ColorF _frame = ColorF.FromHex("#1d2b3a");
    /// <summary>
    /// The frame's colour with alpha cc, 204/255 = 0.8, so the picture shows faintly through the
    /// plate.
    /// </summary>
    private static readonly ColorF _captionPlate = ColorF.FromHex("#1d2b3acc");

    public static void Build(Scene scene, Sprite plate)
    {
        var loop = scene.Loop;
        var targets = RenderTargets.For(loop);
        // The screen size is read once, here; integer division rounds an odd side down, so 1365
        // gives 682.
        var blurred = targets.Create(loop.Screen.Width / 2, loop.Screen.Height / 2);
        var grey = targets.Create(loop.Screen.Width / 2, loop.Screen.Height / 2);
        // The mask is every bit but bit 1: ~(1 << 1) = -3.
        var baker = scene.CreateObject("Effects baker").Add<GalleryBaker>(b => b.LayerMask = ~(1 << ThumbnailLayer));
        baker.Targets.Add((blurred, new BlurSettings(Passes: 4, Offset: 1f)));
        // Baked with default settings: the grey comes from the material on its thumbnail, not from
        // the bake.
        baker.Targets.Add((grey, default));

        Thumbnail(scene, plate, "Blurred view", blurred, new Vector2(-7.83f, -1.45f), null, "blur, 4 passes");
        Thumbnail(scene, plate, "Grey view", grey, new Vector2(-4.4f, -1.45f), Material.GreyScale(1f), "grey scale");

        // One material instance goes to both the renderer and GalleryPulse; with separate ones the
        // pulse would not reach the gem.
        var glow = Material.Highlight(1f);
        var gem = scene.CreateObject("Glowing gem");
        gem.Transform.LocalPosition = new Vector3(4.1f, -0.95f, 0);
        gem.Add<SpriteRenderer>(r =>
        {
            r.Sprite = loop.Pictures.LoadSprite(Gem);
            r.Material = glow;
        });
        gem.Add<GalleryPulse>(p => p.Material = glow);

        var sparkles = scene.CreateObject("Cupcake sparkles");
        sparkles.Transform.LocalPosition = new Vector3(1.6f, -1.6f, 0);
        sparkles.Add<ParticleEmitter>(e =>
        {
            e.Sprite = loop.Pictures.LoadSprite(Sparkle);
            e.DrawLayer = "Front";
            e.OrderInLayer = 5;
            e.Burst = 36;
            e.Lifetime = new ValueRange(0.7f, 1.1f);
            e.StartSpeed = new ValueRange(1.5f, 3.5f);
            e.Direction = 90;
            e.Spread = 160;
            e.Gravity = new Vector2(0, -3f);
            e.StartSize = new ValueRange(0.6f, 1.2f);
            e.Spin = new ValueRange(-180, 180);
            e.StartColour = ColorF.FromHex("#fff6c8");
            e.SizeOverLife = LifeCurve.Linear(1f, 0.4f);
            // Alpha stays near full until 60% of the life, then falls to zero, so sparkles fade
            // instead of vanishing abruptly.
            e.AlphaOverLife = new LifeCurve((0f, 1f), (0.6f, 0.9f), (1f, 0f));
        });
        sparkles.Add<GalleryBursts>();
    }

    private static void Thumbnail(Scene scene, Sprite plate, string name, RenderTarget target, Vector2 at,
        Material? material, string caption)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = ThumbnailLayer;
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(ThumbnailScale, ThumbnailScale, 1);
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = target.Sprite;
            r.Material = material;
            r.DrawLayer = "Front";
            r.OrderInLayer = 1;
        });

        // The picture's size in the world after scaling; the frame and caption are separate,
        // unparented objects and need it worked out.
        var image = target.Sprite.WorldSize * ThumbnailScale;
        Box(scene, plate, name + " frame", at, image + new Vector2(2 * FrameWidth), _frame, order: 0);
        // Lines the plate's lower edge up with the picture's: for a height of 1 at y -1.45, the
        // bottom is -1.95 and the plate's centre -1.8.
        var captionAt = new Vector2(at.X, at.Y - image.Y / 2 + CaptionHeight / 2);
        Box(scene, plate, name + " caption plate", captionAt, new Vector2(image.X, CaptionHeight), _captionPlate, order: 2);

        var label = scene.CreateObject(name + " caption");
        label.Layer = ThumbnailLayer;
        label.Transform.LocalPosition = new Vector3(captionAt, 0);
        label.Add<TextRenderer>(t =>
        {
            t.Text = caption;
            t.Style = TextStyle.Default with { FontSize = 17, Bold = true, Color = ColorF.FromHex("#fdf6e3") };
            t.DrawLayer = "Front";
            t.OrderInLayer = 3;
        });
    }

    /// <summary>
    /// Orders within "Front" stack a thumbnail as frame 0, picture 1, caption plate 2, text 3.
    /// </summary>
    private static void Box(Scene scene, Sprite plate, string name, Vector2 at, Vector2 worldSize, ColorF tint, int order)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = ThumbnailLayer;
        obj.Transform.LocalPosition = new Vector3(at, 0);
        // Dividing by the sprite's own size makes the scale yield worldSize; the factor then makes
        // up for the picture's margin, since 112/120 of the sprite times 120/112 is the full box.
        obj.Transform.LocalScale = new Vector3(
            worldSize.X / plate.WorldSize.X * SwatchOuterPerInner, worldSize.Y / plate.WorldSize.Y * SwatchOuterPerInner, 1);
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = plate;
            r.Tint = tint;
            r.DrawLayer = "Front";
            r.OrderInLayer = order;
        });
    }
}
