namespace Zeph.Engine.Input;

/// <summary>The touches and pointer buttons one frame of <see cref="DesktopTouchEmulator"/> produces.</summary>
public sealed record TouchFrame(IReadOnlyList<Touch> Touches, bool PointerDown, bool PointerHeld, bool PointerUp)
{
    public static readonly TouchFrame None = new([], false, false, false);
}
