using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Text;

/// <summary>The installed DejaVu Sans, which the text tests measure against; they fail clearly without it.</summary>
internal static class InstalledFonts
{
    private static readonly Lazy<FontService> _dejaVu = new(() => new FontService(FontService.SystemSource(), ["DejaVu Sans"]));

    public static FontService DejaVu()
    {
        var fonts = _dejaVu.Value;
        if (fonts.FoundFamilies.Count == 0)
            Assert.Fail("DejaVu Sans is not installed; the text tests need it (on Debian or Ubuntu: apt-get install fonts-dejavu-core).");
        return fonts;
    }

    public static TextLayout Layout(string text, TextStyle style, float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
        TextLayouter.Layout(text, style, width, height, DejaVu());

    /// <summary>Pen advance of the text on one line in the given style, trailing spaces included.</summary>
    public static float Width(string text, TextStyle style) =>
        Layout(text, style with { Wrap = false, AlignX = TextAlignX.Left }).CursorPosition(text.Length).X;

    public static string[] LineTexts(TextLayout layout) =>
        layout.Lines.Select(l => layout.Text[l.Start..l.End]).ToArray();
}
