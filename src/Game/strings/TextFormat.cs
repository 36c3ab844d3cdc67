using System.Globalization;
using Zeph.Engine.Logging;

namespace Zeph.Main.Strings;

/// <summary>
/// Fills format placeholders of authored texts. A text with a stray brace or a placeholder beyond the arguments
/// is shown as written, with one warning for each such text: a translation mistake must never stop a dialog.
/// </summary>
public static class TextFormat
{
    public static string Apply(string key, string text, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.WarningOnce("strings-format:" + key + ":" + text, $"Text with key {key} is not a valid format for {args.Length} argument(s); it is shown as written.");
            return text;
        }
    }

    /// <summary>Whether the text formats with <paramref name="argumentCount"/> arguments (a check for authored texts).</summary>
    public static bool IsValid(string text, int argumentCount)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, new object?[argumentCount]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
