using System.Text;

namespace Zeph.Main.UI;

/// <summary>
/// Reads a text whose links are written in square brackets ("Read our [terms]") and where "|" breaks the line.
/// Brackets are never shown. An opening bracket starts a link and the next closing one ends it; a bracket that
/// pairs with nothing (a closing one outside a link, an opening one inside, one left open at the end) makes no link.
/// </summary>
public static class LinkMarkup
{
    public readonly record struct Parsed(string Text, IReadOnlyList<LinkRange> Links, bool HasUnmatchedBracket);

    public static Parsed Parse(string marked)
    {
        var text = new StringBuilder(marked.Length);
        var links = new List<LinkRange>();
        var open = -1;
        var unmatched = false;
        foreach (var c in marked)
        {
            switch (c)
            {
                case '[' when open < 0:
                    open = text.Length;
                    break;
                case ']' when open >= 0:
                    links.Add(new LinkRange(open, text.Length));
                    open = -1;
                    break;
                case '[' or ']':
                    unmatched = true;
                    break;
                case '|':
                    text.Append('\n');
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }
        return new Parsed(text.ToString(), links, unmatched || open >= 0);
    }
}
