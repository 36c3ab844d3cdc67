namespace Zeph.Main.Time;

/// <summary>Which clock a timer follows. Stored by number.</summary>
public enum TimeType
{
    /// <summary>Wall-clock time: goes on while the game is in the background or closed.</summary>
    Global = 0,

    /// <summary>Game time: advances only while the game has focus.</summary>
    Game = 1,
}
