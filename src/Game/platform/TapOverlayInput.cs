using Zeph.Engine.Input;

namespace MyGame.Platform;

/// <summary>The window's input with scripted taps in front: while taps are queued they are what the game reads,
/// through the same touch path as the mouse; otherwise the real input passes through.</summary>
public sealed class TapOverlayInput(IInputSource inner) : IInputSource
{
    public ScriptedInput Taps { get; } = new();

    public InputSnapshot Poll()
    {
        var real = inner.Poll();
        return Taps.QueuedFrames > 0 ? Taps.Poll() : real;
    }
}
