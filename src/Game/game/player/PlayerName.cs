using System.Globalization;
using System.Text;

namespace MyGame.Player;

/// <summary>The player types their name, and it is shown in dialog panels and put into dialog lines, so it is kept
/// short and free of control characters and markup brackets.</summary>
public static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>The name as it is stored; empty when nothing usable is left.</summary>
    public static string Clean(string? typed)
    {
        if (typed is null)
            return "";
        var kept = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            if (char.IsWhiteSpace(c))
                kept.Append(' ');
            else if (!char.IsControl(c) && c is not ('<' or '>' or '{' or '}'))
                kept.Append(c);
        }
        var text = kept.ToString().Trim();
        // Count what the reader sees as letters, so an accent or emoji is never cut in half.
        var letters = StringInfo.GetTextElementEnumerator(text);
        var length = 0;
        var count = 0;
        while (letters.MoveNext())
        {
            if (++count > MaxLength)
                break;
            length = letters.ElementIndex + letters.GetTextElement().Length;
        }
        return text[..length].TrimEnd();
    }
}
