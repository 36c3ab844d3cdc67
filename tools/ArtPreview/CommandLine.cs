/*
 * Splits the arguments into positional ones and named options, which the commands read by index or
 * through Number and Text.
 */
using System.Globalization;

namespace Zeph.Tools.ArtPreview;

/// <summary>Positional arguments plus "--name value" options.</summary>
internal sealed class CommandLine
{
    public List<string> Positional { get; } = [];
    public Dictionary<string, string> Named { get; } = [];

    public static CommandLine Parse(string[] args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            // An option takes the next argument whatever it looks like, while a last "--name" with
            // nothing after it counts as positional.
            if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length)
            {
                result.Named[args[i][2..]] = args[++i];
            }
            else
            {
                result.Positional.Add(args[i]);
            }
        }
        return result;
    }

    /// <summary>
    /// The fallback covers a missing option only; text that is no number throws a FormatException.
    /// </summary>
    public float Number(string name, float fallback) =>
        Named.TryGetValue(name, out var text) ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public string Text(string name, string fallback) => Named.TryGetValue(name, out var text) ? text : fallback;
}
