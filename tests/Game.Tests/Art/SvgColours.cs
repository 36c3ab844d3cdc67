/*
 * Lists the colours written in an SVG's attributes. Declared walks the elements in document order
 * and looks at colour attributes directly and at style attributes declaration by declaration.
 * IsColour drops keywords and url references from both, so callers get only literal values,
 * trimmed but with their case kept.
 */
using System.Xml.Linq;

namespace MyGame.Tests.Art;

/// <summary>The colours an SVG declares: fill, stroke, stop, flood and lighting colours, in attributes and in style.</summary>
internal static class SvgColours
{
    private static readonly HashSet<string> ColourProperties =
        ["fill", "stroke", "stop-color", "flood-color", "lighting-color", "color"];

    /// <summary>
    /// Entries must be lower case, because IsColour lowers the value before looking it up;
    /// currentColor is matched as currentcolor.
    /// </summary>
    private static readonly HashSet<string> NotColours =
        ["none", "inherit", "currentcolor", "transparent", "context-fill", "context-stroke"];

    /// <summary>Each declared colour value with the element it is on, e.g. ("path fill", "#b8733a").</summary>
    public static IEnumerable<(string Where, string Value)> Declared(string svgText)
    {
        // Runs when the result is first enumerated, so malformed XML throws there and not at the
        // call.
        var doc = XDocument.Parse(svgText);
        foreach (var element in doc.Descendants())
        {
            foreach (var attribute in element.Attributes())
            {
                var name = attribute.Name.LocalName;
                if (ColourProperties.Contains(name))
                {
                    if (IsColour(attribute.Value))
                    {
                        yield return ($"{element.Name.LocalName} {name}", attribute.Value.Trim());
                    }
                }
                else if (name == "style")
                {
                    foreach (var declaration in attribute.Value.Split(';', StringSplitOptions.RemoveEmptyEntries))
                    {
                        // Splits at the first colon only, so a value that contains a colon stays
                        // whole.
                        var parts = declaration.Split(':', 2);
                        if (parts.Length == 2 && ColourProperties.Contains(parts[0].Trim()) && IsColour(parts[1]))
                        {
                            yield return ($"{element.Name.LocalName} style {parts[0].Trim()}", parts[1].Trim());
                        }
                    }
                }
            }
        }
    }

    private static bool IsColour(string value)
    {
        var v = value.Trim().ToLowerInvariant();
        return v.Length > 0 && !NotColours.Contains(v) && !v.StartsWith("url(", StringComparison.Ordinal);
    }
}
