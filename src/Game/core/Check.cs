/*
 * The public checks reduce their question to one boolean and end in the IsTrue overload with args,
 * which builds and logs the message only when that boolean is false. Execution continues after a
 * failure, so callers branch on the returned value.
 */
using System.Globalization;
using Zeph.Engine.Logging;

namespace Zeph.Common;

/// <summary>Checks that log an error instead of throwing; each returns whether the check held.</summary>
public static class Check
{
    public static bool IsNull(object? obj, string error) => IsTrue(obj is null, error);

    public static bool IsNull(object? obj, string error, params object?[] args) => IsTrue(obj is null, error, args);

    public static bool IsNotNull(object? obj, string error) => IsTrue(obj is not null, error);

    public static bool IsNotNull(object? obj, string error, params object?[] args) => IsTrue(obj is not null, error, args);

    /// <summary>
    /// The explicit empty array selects the overload with args; without it this method would call
    /// itself forever.
    /// </summary>
    public static bool IsTrue(bool condition, string error) => IsTrue(condition, error, []);

    public static bool IsTrue(bool condition, string error, params object?[] args)
    {
        if (!condition)
            Log.Error(Format(error, args));
        return condition;
    }

    /// <summary>
    /// Returns true when the condition is false.
    /// </summary>
    public static bool IsFalse(bool condition, string error) => IsTrue(!condition, error);

    public static bool IsFalse(bool condition, string error, params object?[] args) => IsTrue(!condition, error, args);

    private static string Format(string error, object?[] args)
    {
        // Skips formatting, so literal braces in a message without arguments, such as "bad {id}",
        // are logged as written.
        if (args.Length == 0)
            return error;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, error, args);
        }
        catch (FormatException)
        {
            // A broken message must not turn a logged check into a crash.
            return error + " [" + string.Join(", ", args) + "]";
        }
    }
}
