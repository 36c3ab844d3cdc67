namespace Zeph.Engine.Time;

/// <summary>The machine's real local time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
