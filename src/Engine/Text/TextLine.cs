namespace Zeph.Engine.Text;

/// <summary>
/// One laid-out line: the characters [Start, End) it shows (spaces hanging at a wrap are not counted),
/// its left edge, top and baseline in the layout box (y down), its width and its glyph runs.
/// </summary>
public sealed record TextLine(
    int Start,
    int End,
    float X,
    float Top,
    float Baseline,
    float Width,
    IReadOnlyList<GlyphRun> Runs,
    bool EndsWithEllipsis);
