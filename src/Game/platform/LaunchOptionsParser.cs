/*
 * Turns the command-line arguments into a LaunchOptions record, or into an error text or a help
 * request. Parse walks the arguments once from left to right; a switch that takes a value pulls it
 * from the list, and a small checker for its kind converts it or throws FormatException. Those
 * exceptions stay inside: Parse catches them and hands their message back in the Result. Rules
 * that involve two switches are checked after the walk, when the order they were given in no
 * longer matters.
 */
using System.Globalization;

namespace MyGame.Platform;

/// <summary>Parses the switches; any unknown switch or bad value is an error with a message for the user.</summary>
public static class LaunchOptionsParser
{
    public const string Usage = """
        Usage: SeasideBakery [switches]
          --headless            run without a window (the virtual screen has --window's size)
          --window WxH          window size in pixels (default 1280x720)
          --frames N            quit after N frames with exit code 0
          --fixed-dt S          advance the game clock S seconds per frame (headless: the wall clock too)
          --seed N              seed of the game's random source
          --save-dir DIR        keep saves and the log in DIR
          --report PATH         at exit, write a JSON report (scene, windows, frames, frame times)
          --screenshot PATH     window only: at exit, write the last frame as PNG
          --start NAME          development start (for example gallery) or scene name
          --autoplay            let the game play itself
          --monkey SECONDS      random input for this much game time; fails on errors, soft locks, bad saves
          --debug               switch the debug tools on
          --store NAME          store for money lots: none (default, purchases unavailable) or sandbox (confirm, nothing charged)
          --text-size SIZE      interface text at normal or large size for this run, whatever the settings say (not saved)
          --check-text          at exit, list every text on screen its box cuts, at both text sizes; exit code 5 when there is one
          --help                show this text
        """;

    /// <summary>
    /// Options is set only on success and Error only on failure; for a help request both are null
    /// and HelpRequested is true, so test the flag before relying on either.
    /// </summary>
    public sealed record Result(LaunchOptions? Options, string? Error, bool HelpRequested);

    /// <summary>
    /// Stops at the first problem or help switch, so "--help --frames 0" asks for help while
    /// "--frames 0 --help" is an error. A repeated switch overwrites the earlier value.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so the value it returns isn't read again as a switch.
            // Call it once per switch, and only from arms that need a value.
            string Value()
            {
                // A following "--" argument counts as a missing value, so "--save-dir --debug"
                // fails instead of naming a folder "--debug". A single dash passes, which lets
                // "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }

            try
            {
                // Each arm yields a copy with one property changed, and names match
                // case-sensitively. A switch without a value leaves the next argument alone: in
                // "--headless 5" the "5" is then rejected as unknown.
                options = arg switch
                {
                    "--help" or "-h" => throw new HelpRequested(),
                    "--headless" => options with { Headless = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--debug" => options with { Debug = true },
                    "--window" => ParseWindow(options, Value()),
                    "--frames" => options with { Frames = PositiveInt(arg, Value()) },
                    "--fixed-dt" => options with { FixedDelta = PositiveFloat(arg, Value()) },
                    "--seed" => options with { Seed = AnyInt(arg, Value()) },
                    "--save-dir" => options with { SaveDir = Path(arg, Value()) },
                    "--report" => options with { ReportPath = Path(arg, Value()) },
                    "--screenshot" => options with { ScreenshotPath = Path(arg, Value()) },
                    "--start" => options with { Start = Value() },
                    "--store" => options with { Store = ParseStore(Value()) },
                    "--text-size" => options with { LargeText = ParseTextSize(Value()) },
                    "--check-text" => options with { CheckText = true },
                    "--monkey" => options with { MonkeySeconds = Duration(arg, Value()) },
                    _ => throw new FormatException($"Unknown switch '{arg}'."),
                };
            }
            catch (HelpRequested)
            {
                return new Result(null, null, HelpRequested: true);
            }
            catch (FormatException e)
            {
                return new Result(null, e.Message, HelpRequested: false);
            }
        }

        // Checked after the loop because either switch may come first.
        if (options.Headless && options.ScreenshotPath is not null)
            return new Result(null, "--screenshot needs a window; it cannot be used with --headless.", false);
        return new Result(options, null, false);
    }

    /// <summary>
    /// Also sets WindowSizeFixed, even for the default size, which makes WindowGameHost ignore the
    /// saved window preferences.
    /// </summary>
    private static LaunchOptions ParseWindow(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        // "1280x720" splits into 1280 and 720; "1280x720x2" gives three parts and "x720" an empty
        // one, so both fail. NumberStyles.None takes digits only, without signs or spaces.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 8192 && h is >= 200 and <= 8192)
            return options with { WindowWidth = w, WindowHeight = h, WindowSizeFixed = true };
        throw new FormatException($"--window wants WIDTHxHEIGHT between 320x200 and 8192x8192, not '{value}'.");
    }

    private static Zeph.Main.Services.PurchaseStore ParseStore(string value) => value switch
    {
        "none" => Zeph.Main.Services.PurchaseStore.Unavailable,
        "sandbox" => Zeph.Main.Services.PurchaseStore.Sandbox,
        _ => throw new FormatException($"--store wants none or sandbox, not '{value}'."),
    };

    private static bool ParseTextSize(string value) => value switch
    {
        "normal" => false,
        "large" => true,
        _ => throw new FormatException($"--text-size wants normal or large, not '{value}'."),
    };

    // An empty path would quietly mean the working folder.
    private static string Path(string name, string value) =>
        !string.IsNullOrWhiteSpace(value) && value.IndexOf('\0') < 0
            ? value
            : throw new FormatException($"{name} wants a path, not '{value}'.");

    /// <summary>
    /// Digits only: "0", "+5" and "3000000000", which overflows int, are all refused.
    /// </summary>
    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{name} wants a whole number above 0, not '{value}'.");

    /// <summary>
    /// Zero and negative numbers are valid here, but a value outside the int range is an error.
    /// </summary>
    private static int AnyInt(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{name} wants a whole number, not '{value}'.");

    /// <summary>
    /// The invariant culture makes "0.02" read the same on every machine, while "0,02" is refused.
    /// NaN fails the comparisons and infinity the upper limit.
    /// </summary>
    private static float PositiveFloat(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0 && f <= 1
            ? f
            : throw new FormatException($"{name} wants seconds above 0 and at most 1, not '{value}'.");

    /// <summary>
    /// With no upper limit, the IsFinite test is what refuses "Infinity" or a number too large for
    /// a float.
    /// </summary>
    private static float Duration(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0 && float.IsFinite(f)
            ? f
            : throw new FormatException($"{name} wants a number of seconds above 0, not '{value}'.");

    /// <summary>
    /// An exception because a switch arm can leave only by a value or a throw; not being a
    /// FormatException, it misses the error handler.
    /// </summary>
    private sealed class HelpRequested : Exception;
}
