namespace MyGame.Platform;

/// <summary>Names of the analytics service's predefined events, which reports read by name.</summary>
public static class StandardAnalyticsEvents
{
    /// <summary>The player has finished the tutorial.</summary>
    public const string TutorialComplete = "tutorial_complete";
}
