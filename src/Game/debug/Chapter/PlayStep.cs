using Zeph.Engine.Input;

namespace MyGame.Debug.Chapter;

/// <summary>
/// One thing the built-in player does: named by the screen it looked at and what it does there, so a run that
/// gets stuck can say where. <see cref="Do"/> only queues input (clicks, keys, wheel steps) or nothing at all.
/// </summary>
public sealed record PlayStep(string Screen, string What, Action<ScriptedInput> Do)
{
    /// <summary>Game seconds to leave the screen alone after the step, for its answer to show.</summary>
    public float Pause { get; init; } = 0.3f;

    /// <summary>A step that only waits for the game (a show, a countdown, energy): allowed to repeat for up to
    /// this many game seconds with nothing changing before the run counts as stuck.</summary>
    public float PatienceSeconds { get; init; }

    public static PlayStep Wait(string screen, string what, float patienceSeconds = 20f, float pause = 0.2f) =>
        new(screen, what, _ => { }) { Pause = pause, PatienceSeconds = patienceSeconds };

    public string Describe() => $"{Screen}: {What}";
}

/// <summary>Reads one kind of screen and chooses the next step there, or null when the screen is not its own.</summary>
public interface IScreenReader
{
    PlayStep? Next(ChapterSight sight);
}
