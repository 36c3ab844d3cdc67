using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Text;

/// <summary>
/// How a string is set and drawn. Sizes are in reference pixels (the 1920-wide canvas); equal styles lay out
/// and draw the same, so a style is part of the key of cached pictures.
/// </summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    public float FontSize { get; init; } = 32;

    public bool Bold { get; init; }

    public ColorF Color { get; init; } = ColorF.White;

    public TextAlignX AlignX { get; init; } = TextAlignX.Left;

    public TextAlignY AlignY { get; init; } = TextAlignY.Top;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Break lines at the box width (at spaces; inside a word only when the word alone is wider).</summary>
    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; } = TextOverflow.Clip;

    /// <summary>Smallest size best fit may choose.</summary>
    public float MinFontSize { get; init; } = 10;

    /// <summary>Largest size best fit may choose.</summary>
    public float MaxFontSize { get; init; } = 64;

    /// <summary>Outline drawn around the glyphs, for captions over pictures; none when null.</summary>
    public ColorF? OutlineColor { get; init; }

    /// <summary>Outline thickness outside the glyph edge, in reference pixels.</summary>
    public float OutlineWidth { get; init; } = 2;

    /// <summary>A copy of the text drawn behind it, offset; none when null.</summary>
    public ColorF? ShadowColor { get; init; }

    /// <summary>Shadow offset in reference pixels, x right and y down.</summary>
    public Vector2 ShadowOffset { get; init; } = new(2, 2);

    /// <summary>The parts that change the drawn picture apart from the text colour's alpha, which is applied as a tint.</summary>
    internal TextStyle PictureKey => this with { Color = Color.WithAlpha(1) };
}
