namespace Zeph.Main.Time;

/// <summary>Where a timer is in its life. Stored by number.</summary>
public enum TimeDataState
{
    Active = 0,
    Completed = 1,

    /// <summary>Unregistered without force; gone at the next tick.</summary>
    ReadyToRemove = 2,
    Paused = 3,
}
