using Zeph.Engine.Logging;

namespace MyGame.Debug.Tools;

/// <summary>One line of the log console: a message, its stack trace and type, and how many times in a row it came.</summary>
public sealed class ConsoleEntry(LogKind type, string message, string stackTrace)
{
    /// <summary>Longer texts are shown cut to this many characters.</summary>
    public const int MaxMessageLength = 16382;

    public LogKind Type { get; } = type;

    public string Message { get; } = message;

    public string StackTrace { get; } = stackTrace;

    /// <summary>Repetitions in a row; at least 1.</summary>
    public int Count { get; internal set; } = 1;

    public bool IsSameAs(LogKind type, string message, string stackTrace) =>
        Type == type && Message == message && StackTrace == stackTrace;

    public string TruncatedMessage => Truncate(Message);

    /// <summary>Only exceptions show their stack trace.</summary>
    public string TruncatedStackTrace => Type == LogKind.Exception ? Truncate(StackTrace) : "";

    private static string Truncate(string text) => text.Length > MaxMessageLength ? text[..MaxMessageLength] : text;
}
