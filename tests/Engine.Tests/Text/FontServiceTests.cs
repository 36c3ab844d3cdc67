/*
 * Checks how FontService picks a typeface for a character: from the preferred families in their
 * order, then from any other font in its source that has the glyph, and null when none does. Some
 * tests use the shared service from InstalledFonts, others build their own over the DejaVu folder
 * with a chosen preference list. A small in-memory sink catches what the service logs while it is
 * being constructed.
 */
using Zeph.Engine.Logging;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Text;

public class FontServiceTests
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    [Theory]
    [InlineData('A')]
    [InlineData('Ж')]
    [InlineData('7')]
    [InlineData('ё')]
    public void Latin_Cyrillic_and_digits_come_from_DejaVu_Sans_in_regular_and_bold(char c)
    {
        var fonts = InstalledFonts.DejaVu();

        var regular = fonts.TypefaceFor(c, bold: false);
        var bold = fonts.TypefaceFor(c, bold: true);

        Assert.Equal("DejaVu Sans", regular?.FamilyName);
        Assert.Equal("DejaVu Sans", bold?.FamilyName);
        Assert.True(bold!.FontWeight > regular!.FontWeight);
    }

    [Fact]
    public void A_code_point_no_installed_font_has_gets_no_face_rather_than_an_exception()
    {
        // U+10FFFD is a private-use code point, with no standard character that a font would be
        // expected to draw.
        Assert.Null(InstalledFonts.DejaVu().TypefaceFor(0x10FFFD, bold: false));
    }

    [Fact]
    public void Preferred_families_are_taken_in_order_and_the_absent_ones_are_named_in_the_log()
    {
        // Called just for its check, which fails with a clear message when DejaVu Sans is absent;
        // the returned service is not used.
        InstalledFonts.DejaVu();
        var log = new MemorySink();
        Log.AddSink(log);
        FontService fonts;
        // The log is shared by the whole process, so the sink is removed even if the constructor
        // throws.
        try
        {
            fonts = new FontService(new FontFolderSource([DejaVuFolder]), ["No Such Family", "DejaVu Sans Mono", "DejaVu Sans"]);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        Assert.Equal(["DejaVu Sans Mono", "DejaVu Sans"], fonts.FoundFamilies);
        Assert.Equal(["No Such Family"], fonts.MissingFamilies);
        Assert.Equal("DejaVu Sans Mono", fonts.TypefaceFor('A', bold: false)?.FamilyName);
        // Other tests may log while the sink is attached, so the lines are filtered by content
        // instead of counted as a whole.
        Assert.Single(log.Lines, l => l.Contains("Fonts found") && l.Contains("DejaVu Sans Mono (regular, bold)"));
        Assert.Single(log.Lines, l => l.Contains("not installed") && l.Contains("No Such Family"));
    }

    [Fact]
    public void With_no_preferred_family_installed_text_still_finds_any_font_that_has_the_glyph()
    {
        InstalledFonts.DejaVu();

        var fonts = new FontService(new FontFolderSource([DejaVuFolder]), ["No Such Family"]);

        Assert.Null(fonts.Primary(bold: false));
        // Which DejaVu face supplies the glyph is left open; only the family prefix is checked.
        Assert.StartsWith("DejaVu", fonts.TypefaceFor('Я', bold: false)?.FamilyName);
        var layout = TextLayouter.Layout("Я и A", TextStyle.Default, fonts: fonts);
        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.LineHeight > 0);
    }

    private sealed class MemorySink : ILogSink
    {
        private readonly List<string> _lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                // Returns a copy made under the lock, so a caller can enumerate it while other
                // threads go on writing.
                lock (_lines)
                    return [.. _lines];
            }
        }

        public void Write(LogKind kind, string message, string stackTrace)
        {
            lock (_lines)
                _lines.Add(message);
        }
    }
}
