/*
 * Carries a colour as an immutable value whose channels are stored as given, with no clamping on
 * construction, alpha change or blending.
 */
namespace Zeph.Engine.Mathematics;

/// <summary>A colour as four floats in 0..1, straight (not premultiplied) alpha.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0, 1);
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    public ColorF WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped, so 1.5 between 0 and 1 gives 1.5. Channels blend independently of alpha,
    /// so fading to Clear also darkens towards black.
    /// </summary>
    public static ColorF Lerp(ColorF a, ColorF b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static ColorF FromHex(string hex)
    {
        // The leading # is optional, since only the digits are counted below.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Colour '{hex}' is not #rrggbb or #rrggbbaa");
        // Here i is a character offset: "80" reads as 128, giving about 0.502.
        float Channel(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new ColorF(Channel(0), Channel(2), Channel(4), s.Length == 8 ? Channel(6) : 1f);
    }
}
