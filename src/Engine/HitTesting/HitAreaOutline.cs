/*
 * Shows a developer where taps land by drawing the border of each shape in the owner's HitArea.
 * Draw walks the area's shapes, takes each one's sprite from a cache, or has SpriteFor build it on
 * first use, and queues it with the object's world matrix. SpriteFor turns a shape into a
 * ShapeMask and its outline picture, and Place shifts the pivot so that the padded picture lines
 * up with the shape.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.HitTesting;

/// <summary>Draws the outline of the tap area on the same object, above everything, while <see cref="Visible"/>.
/// A developer's view: it shows exactly the pixels a tap is tested against, margin included.</summary>
public sealed class HitAreaOutline : Component, IDrawable
{
    // Far above any drawing layer the game defines.
    private const int OverlayLayer = 10_000;
    /// <summary>
    /// Keyed by shape instance, as shapes define no equality of their own; a new shape object gets
    /// a new sprite.
    /// </summary>
    private readonly Dictionary<HitShape, Sprite> _sprites = [];

    public bool Visible { get; set; }

    public ColorF Color { get; set; } = new(1f, 0.2f, 0.6f, 0.9f);

    public void Draw(DrawList list)
    {
        // A disabled area draws nothing, just as HitWorld's point casts skip it.
        if (!Visible || Owner.Get<HitArea>() is not { IsActiveAndEnabled: true } area)
            return;
        var margin = area.LocalMargin();
        foreach (var shape in area.Shapes)
        {
            if (!_sprites.TryGetValue(shape, out var sprite))
                _sprites[shape] = sprite = SpriteFor(shape, margin);
            // The offset is in local units, so it is applied before the object's own transform.
            var world = Matrix3x2.CreateTranslation(shape.Offset) * Transform.WorldMatrix;
            var (flipX, flipY) = shape is OutlineShape o ? (o.FlipX, o.FlipY) : (false, false);
            list.Add(new SpriteDrawCommand(
                Owner.Name + " tap area", sprite, world, ColorF.White, flipX, flipY, OverlayLayer, 0, CreationIndex, Owner.Layer));
        }
    }

    private Sprite SpriteFor(HitShape shape, float margin)
    {
        switch (shape)
        {
            case OutlineShape outline:
            {
                // The margin goes from local units to picture pixels exactly as
                // OutlineShape.Contains does it, so both get the same cached mask.
                var mask = outline.Source.MaskWithMargin(margin * outline.PixelsPerUnit);
                return Place(mask, mask.ToOutlinePicture(outline.Source.Name, Color), outline.Pivot, outline.PixelsPerUnit);
            }
            case BoxShape box:
            {
                const float pixelsPerUnit = 100f;
                // At least one pixel a side, so a 0.5 by 0.004 box becomes 50 by 1 rather than an
                // empty mask.
                var w = Math.Max(1, (int)MathF.Round(box.Size.X * pixelsPerUnit));
                var h = Math.Max(1, (int)MathF.Round(box.Size.Y * pixelsPerUnit));
                var alpha = new byte[w * h];
                Array.Fill(alpha, (byte)255);
                var mask = ShapeMask.Build(new AlphaMask(w, h, alpha), margin * pixelsPerUnit);
                return Place(mask, mask.ToOutlinePicture("box", Color), new Vector2(0.5f), pixelsPerUnit);
            }
            // A new kind of HitShape needs its own case here, or drawing it throws.
            default:
                throw new NotSupportedException($"No outline view for {shape.GetType().Name}.");
        }
    }

    /// <summary>The outline picture is the mask plus its margin, so the pivot moves by the padding.</summary>
    private static Sprite Place(ShapeMask mask, Picture picture, Vector2 pivot, float pixelsPerUnit)
    {
        // With a width of 100 and padding of 11 the picture is 122 wide, so a pivot of 0 becomes
        // 11/122 while 0.5 stays (50 + 11)/122 = 0.5.
        var pad = mask.OutlinePadding;
        var p = new Vector2(
            (pivot.X * mask.Width + pad) / picture.PixelWidth,
            (pivot.Y * mask.Height + pad) / picture.PixelHeight);
        return new Sprite(picture) { Pivot = p, UnitsToPixels = pixelsPerUnit };
    }
}
