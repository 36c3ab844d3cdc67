namespace Zeph.Engine.Logging;

/// <summary>Receives every log message. May be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogKind kind, string message, string stackTrace);
}
