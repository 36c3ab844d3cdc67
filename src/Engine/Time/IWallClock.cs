namespace Zeph.Engine.Time;

/// <summary>The calendar clock. Game code asks this, never <see cref="DateTime.Now"/>, so tests can move time.</summary>
public interface IWallClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}
