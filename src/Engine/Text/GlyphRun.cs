using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>
/// Glyphs of one line set in one face, with their pen positions in the layout box (x from the left edge).
/// A run without a face is characters no installed font has; each is drawn as a box of its advance.
/// </summary>
public sealed class GlyphRun(SKTypeface? face, bool syntheticBold, ushort[] glyphs, float[] x, float[] advances)
{
    public SKTypeface? Face { get; } = face;

    public bool SyntheticBold { get; } = syntheticBold;

    public IReadOnlyList<ushort> Glyphs => GlyphArray;

    public IReadOnlyList<float> X => XArray;

    public IReadOnlyList<float> Advances => AdvanceArray;

    internal ushort[] GlyphArray { get; } = glyphs;

    internal float[] XArray { get; } = x;

    internal float[] AdvanceArray { get; } = advances;

    public bool IsMissingGlyphs => Face is null;
}
