namespace Zeph.Engine.Logging;

/// <summary>One message as the log received it.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace);
