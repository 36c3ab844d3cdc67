namespace MyGame.Daily;

/// <summary>The daily prize wheel: one spin a calendar day once the story has switched it on.</summary>
public interface IDailyBonusController
{
    /// <summary>The wheel should open by itself at the next hub visit.</summary>
    bool IsAutoShow { get; set; }

    /// <summary>Today's spin is done: spun and claimed, or the wheel is off for this run. A drawn but unclaimed
    /// slot counts as not done.</summary>
    bool IsWheeled { get; set; }

    /// <summary>The drawn, unclaimed slot; −1 for none.</summary>
    int RewardIdx { get; set; }

    /// <summary>The wheel is switched on for this run.</summary>
    bool IsEnabled { get; }

    /// <summary>The daily reset: arms the wheel when the calendar day has changed since the last reset.</summary>
    void UpdateTimer();

    /// <summary>Draws a slot by the catalogue's chances.</summary>
    int SetReward();

    /// <summary>Grants the drawn slot once and clears it; false (and nothing granted) when no slot is drawn.</summary>
    bool CollectReward();
}
