using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;

namespace MyGame.Debug.Gallery;

/// <summary>
/// The gallery's text: English and Russian at several sizes, wrapped, aligned left, centre and right, fitted
/// to a box, cut with an ellipsis, outlined and shadowed, each on a plate that shows its layout box.
/// </summary>
public static class GalleryText
{
    private const string Layer = "Front";

    // The swatch picture's square fills 112 of its 120 pixels; stretched by this, the square matches a box.
    private const float SwatchOuterPerInner = 120f / 112f;
    private static readonly ColorF _ink = ColorF.FromHex("#fdf6e3");
    private static readonly ColorF _plate = ColorF.FromHex("#1d2b3acc");
    private static readonly ColorF _box = ColorF.FromHex("#ffffff26");

    public static void Build(Scene scene, Sprite plate)
    {
        var baseStyle = TextStyle.Default with { Color = _ink };

        // Sizes, in the sky between the big star and the sun.
        Plate(scene, plate, "Sizes plate", new Vector2(1.75f, 3.75f), new Vector2(5.9f, 2.9f));
        Text(scene, plate, "Title", "Seaside Bakery", new Vector2(1.75f, 4.75f), baseStyle with
        {
            FontSize = 52,
            Bold = true,
            Color = ColorF.FromHex("#ffd27f"),
            OutlineColor = ColorF.FromHex("#5a2d0c"),
            OutlineWidth = 3,
        });
        Text(scene, plate, "Title ru", "Пекарня у моря", new Vector2(1.75f, 4.0f), baseStyle with
        {
            FontSize = 36,
            ShadowColor = ColorF.Black.WithAlpha(0.6f),
            ShadowOffset = new Vector2(2, 3),
        });
        float[] sizes = [14, 18, 24];
        for (var i = 0; i < sizes.Length; i++)
            Text(scene, plate, $"Size {sizes[i]}", $"{sizes[i]} px · Bread · Хлеб · 2025 · gjpqy Йё",
                new Vector2(1.75f, 3.35f - i * 0.36f), baseStyle with { FontSize = sizes[i] });

        // Wrapping and alignment, on the sand.
        Plate(scene, plate, "Paragraphs plate", new Vector2(6.1f, -3.4f), new Vector2(5.9f, 3.8f));
        var paragraph = new Vector2(270, 130);
        Text(scene, plate, "Wrapped left", "Fresh bread every morning. Find the hidden rolling pin before the tide comes in!",
            new Vector2(4.75f, -2.35f), baseStyle with { FontSize = 20 }, paragraph);
        Text(scene, plate, "Wrapped right", "Свежий хлеб каждое утро. Найди скалку, пока не начался прилив!",
            new Vector2(7.45f, -2.35f), baseStyle with { FontSize = 20, AlignX = TextAlignX.Right }, paragraph);
        Text(scene, plate, "Fitted", "Best fit: this sentence shrinks until it fits its box — и по-русски тоже",
            new Vector2(6.1f, -3.6f), baseStyle with
            {
                Overflow = TextOverflow.BestFit,
                MinFontSize = 10,
                MaxFontSize = 40,
                AlignX = TextAlignX.Centre,
                AlignY = TextAlignY.Middle,
            }, new Vector2(560, 70));
        Text(scene, plate, "Ellipsis", "Ellipsis: a caption much too long for its little box is cut here and the rest goes",
            new Vector2(6.1f, -4.55f), baseStyle with { FontSize = 20, Wrap = false, Overflow = TextOverflow.Ellipsis, AlignX = TextAlignX.Centre },
            new Vector2(560, 30));
    }

    private static void Text(Scene scene, Sprite plate, string name, string text, Vector2 at, TextStyle style,
        Vector2 box = default)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Add<TextRenderer>(t =>
        {
            t.Text = text;
            t.Style = style;
            t.BoxSize = box;
            t.DrawLayer = Layer;
            t.OrderInLayer = 2;
        });
        if (box == default)
            return;
        // A faint plate the size of the layout box, so alignment and fitting can be judged by eye.
        var boxObj = scene.CreateObject(name + " box");
        boxObj.SetParent(obj);
        Stretch(boxObj, plate, box / Sprite.DefaultUnitsToPixels * SwatchOuterPerInner, _box, order: 1);
    }

    private static void Plate(Scene scene, Sprite plate, string name, Vector2 at, Vector2 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        Stretch(obj, plate, size, _plate, order: 0);
    }

    private static void Stretch(SceneObject obj, Sprite plate, Vector2 worldSize, ColorF tint, int order)
    {
        obj.Transform.LocalScale = new Vector3(worldSize.X / plate.WorldSize.X, worldSize.Y / plate.WorldSize.Y, 1);
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = plate;
            r.Tint = tint;
            r.DrawLayer = Layer;
            r.OrderInLayer = order;
        });
    }
}
