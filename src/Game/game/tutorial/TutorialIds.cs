namespace MyGame.Tutorial;

/// <summary>Lesson ids and step ids that code names directly. A lesson id is also its script block's name.</summary>
public static class TutorialIds
{
    /// <summary>A step id beginning with this is a lesson's final step.</summary>
    public const string CompletePrefix = "Complete";

    public const string FirstHoBlock = "FirstHoBlock";
    public const string HoTimerBlock = "HoTimerBlock";

    /// <summary>Completed when the hourglass booster is applied in a search.</summary>
    public const string BoosterHourglassSelectBlock = "BoosterHourglassSelectBlock";

    /// <summary>Can start while another lesson's step is on screen (the start window), so it takes that step
    /// down first; its last tap advances it by id.</summary>
    public const string BuyEnergyBlock = "BuyEnergyBlock";

    /// <summary>The end of the first-hours tutorial, reported to analytics as the tutorial's completion.</summary>
    public const string PlayButtonThirdBlock = "PlayButtonThirdBlock";

    public const string ShowingSuffix = "_showing";
    public const string ShowedSuffix = "_showed";

    public static bool IsFinalStep(string step) => step.StartsWith(CompletePrefix, StringComparison.Ordinal);
}
