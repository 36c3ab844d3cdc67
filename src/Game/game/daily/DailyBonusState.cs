namespace MyGame.Daily;

/// <summary>The prize wheel's day, stored under "daily".</summary>
public sealed class DailyBonusState
{
    /// <summary>Local date and time of the last daily reset, in ticks since 0001-01-01.</summary>
    public long Timestamp;

    /// <summary>The slot the current spin drew and that is not claimed yet; −1 for none.</summary>
    public int RewardIdx = -1;

    /// <summary>The wheel opens by itself at the next hub visit.</summary>
    public bool AutoShow;

    /// <summary>Today's spin has been made.</summary>
    public bool Wheeled;

    public static DailyBonusState Default() => new();
}
