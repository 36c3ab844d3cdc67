namespace Zeph.Engine.Logging;

/// <summary>Severity of a log message; the numbers are stable because the debug console stores them.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
