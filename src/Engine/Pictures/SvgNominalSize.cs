using System.Globalization;
using System.Xml;

namespace Zeph.Engine.Pictures;

/// <summary>
/// Reads an SVG's nominal size from its root element alone (width and height in pixels, else the view box), so a
/// cached raster can be found without parsing the whole drawing.
/// </summary>
internal static class SvgNominalSize
{
    public static (float Width, float Height)? Read(byte[] content)
    {
        try
        {
            using var stream = new MemoryStream(content, writable: false);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings
            {
                // Our art never needs a DTD; refusing it keeps entity expansion out of a quick size probe.
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
                IgnoreComments = true,
            });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                return null;
            var width = Length(reader.GetAttribute("width"));
            var height = Length(reader.GetAttribute("height"));
            if (width is > 0 && height is > 0)
                return (width.Value, height.Value);
            var viewBox = reader.GetAttribute("viewBox")?
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (viewBox is { Length: 4 }
                && float.TryParse(viewBox[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                && float.TryParse(viewBox[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
                && w > 0 && h > 0)
                return (w, h);
            return null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    // Plain numbers and "px" only; other units are left to the full parser.
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal))
            s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
