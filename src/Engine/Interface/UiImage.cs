using System.Numerics;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Interface;

/// <summary>
/// A picture on an interface element: stretched, nine-sliced or filled by an amount (across, up or round), tinted.
/// Without a picture it is a plain rectangle of its colour (a dimmer, a blocker).
/// </summary>
public sealed class UiImage : UiGraphic, IUiLayoutContent
{
    private static readonly Lazy<Sprite> _white = new(() =>
    {
        var pixels = new byte[4 * 4 * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite(new Picture("interface/white", 4, 4, 4, 4, pixels));
    });

    public Sprite? Sprite { get; set; }

    public UiImageMode Mode { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the picture shown in <see cref="UiImageMode.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Fills from the right (or the top) instead of the left (or the bottom).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>A radial fill sweeps clockwise from the top; counter-clockwise when false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Canvas units per nominal pixel of the nine-slice border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>A simple or filled picture keeps its shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A plain white picture, for rectangles of a colour.</summary>
    public static Sprite White => _white.Value;

    public float PreferredWidth => Sprite?.Picture.NominalWidth ?? 0;

    public float PreferredHeightAt(float width) => Sprite?.Picture.NominalHeight ?? 0;

    /// <summary>Sizes the element to the picture's nominal size: one canvas unit per reference pixel.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
            Rect.SetSize(sprite.Picture.NominalSize);
    }

    protected internal override void Emit(in UiDrawContext context, DrawList list)
    {
        var tint = DrawColor(context);
        if (tint.A <= 0 || (Mode == UiImageMode.Filled && FillAmount <= 0))
            return;
        var sprite = Sprite ?? White;
        var rect = Rect.Rect;
        if (PreserveAspect && Mode != UiImageMode.Sliced)
            rect = Fit(rect, sprite.Picture.NominalSize);
        var command = Command(sprite, rect, tint, context);
        list.Add(command with
        {
            Interface = command.Interface! with
            {
                Sliced = Mode == UiImageMode.Sliced,
                BorderScale = BorderScale,
                Fill = Mode == UiImageMode.Filled ? new SpriteFill(FillMethod, FillAmount, FillFromEnd, FillClockwise) : default,
            },
        });
    }

    private static RectF Fit(RectF rect, Vector2 picture)
    {
        if (picture.X <= 0 || picture.Y <= 0)
            return rect;
        var k = MathF.Min(rect.Width / picture.X, rect.Height / picture.Y);
        var size = picture * k;
        var c = rect.Center;
        return new RectF(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }
}
