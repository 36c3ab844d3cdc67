namespace MyGame.Tutorial;

/// <summary>A snapshot of one available lesson's progress, for tools and tests.</summary>
/// <param name="Index">Position in the catalogue.</param>
/// <param name="Step">Current step (0-based into the lesson's steps).</param>
/// <param name="Started">Whether it has been shown since it became available.</param>
/// <param name="NextStep">The step event it waits for; null when it stands on its last step.</param>
public readonly record struct AvailableTutorial(int Index, string Id, int Step, bool Started, string? NextStep);
