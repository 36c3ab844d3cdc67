namespace MyGame.Debug;

/// <summary>Thrown by a development start whose argument names nothing it can show; the run then ends with the
/// usage exit code and this message, before any frame.</summary>
public sealed class StartRefusedException(string message) : Exception(message);
