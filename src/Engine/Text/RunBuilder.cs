/*
 * Turns a range of shaped text into glyph runs with absolute x positions, starting a new run
 * wherever the face changes. Build appends the line and then the ellipsis with one shared pen, so
 * the ellipsis starts where the line's advances end. Spaces move the pen without adding a glyph.
 */
namespace Zeph.Engine.Text;

/// <summary>Groups a line's glyphs into runs of one face each, with pen positions, then adds an ellipsis if asked.</summary>
internal static class RunBuilder
{
    public static List<GlyphRun> Build(ShapedText shaped, int start, int end, float x, float size, ShapedText? ellipsis)
    {
        var runs = new List<GlyphRun>();
        var pen = x;
        Append(shaped, start, end, ref pen, size, runs);
        if (ellipsis is not null)
            Append(ellipsis, 0, ellipsis.Text.Length, ref pen, size, runs);
        return runs;
    }

    private static void Append(ShapedText shaped, int start, int end, ref float pen, float size, List<GlyphRun> runs)
    {
        var glyphs = new List<ushort>();
        var xs = new List<float>();
        var advances = new List<float>();
        // Equals no face index, nor BoxFace, so the first glyph sets runFace; that first Flush
        // adds nothing.
        var runFace = int.MinValue;
        for (var i = start; i < end; i++)
        {
            var face = shaped.Face[i];
            var advance = shaped.Advance[i] * size;
            if (face == ShapedText.NoGlyph || LineBreaker.IsSpace(shaped.Text[i]))
            {
                // A skipped space leaves runFace alone, so words in one face on either side share
                // a run.
                pen += advance;
                continue;
            }
            if (face != runFace)
            {
                Flush();
                runFace = face;
            }
            glyphs.Add(shaped.Glyph[i]);
            xs.Add(pen);
            advances.Add(advance);
            pen += advance;
        }
        Flush();

        void Flush()
        {
            if (glyphs.Count > 0)
            {
                // BoxFace is -1, so its run gets a null face.
                var typeface = runFace >= 0 ? shaped.Faces[runFace] : null;
                var synthetic = typeface is not null && FontService.NeedsSyntheticBold(typeface, shaped.Bold);
                runs.Add(new GlyphRun(typeface, synthetic, [.. glyphs], [.. xs], [.. advances]));
            }
            glyphs.Clear();
            xs.Clear();
            advances.Clear();
        }
    }
}
