namespace MyGame.Tutorial;

/// <summary>
/// The scripted lessons: other parts of the game report start triggers (<see cref="Show(string)"/>) and step
/// events (<see cref="SetNextState(string)"/>) as plain strings; the tutorial view listens to the events.
/// </summary>
public interface ITutorialController
{
    /// <summary>Request to display step (second argument) of the lesson (first argument).</summary>
    event Action<string, int>? OnShowAction;

    /// <summary>A lesson has just completed; its id is already recorded when this is raised.</summary>
    event Action? OnCompleteAction;

    /// <summary>Request to take the step on screen down.</summary>
    event Action? OnShowNextAction;

    /// <summary>Raised right after <see cref="OnCompleteAction"/> with the id of the lesson that completed, for
    /// listeners that wait for one lesson only.</summary>
    event Action<string>? OnTutorialCompleted;

    /// <summary>The persisted list of completed lesson ids, in order of completion.</summary>
    List<string> CompletedTutorials { get; }

    /// <summary>Takes the step on screen down.</summary>
    void Hide();

    /// <summary>Re-shows an available lesson at step <paramref name="idx"/>, starting it if it never started.</summary>
    void Reset(string id, int idx);

    /// <summary>Shows the current step of the lesson at that position, if it is available.</summary>
    void Show(int idx);

    /// <summary>Start trigger: starts every available lesson whose first step id equals <paramref name="id"/>.</summary>
    void Show(string id);

    /// <summary>True while a lesson with that id is available (not completed).</summary>
    bool IsTutorialUnlocked(string id);

    /// <summary>Advances the started lesson at that position by one step.</summary>
    void SetNextState(int idx);

    /// <summary>Step event: advances the first started lesson waiting for <paramref name="stateId"/>.</summary>
    void SetNextState(string stateId);

    /// <summary>Advances the started lesson with that id by one step, wherever it stands in the catalogue.</summary>
    void AdvanceTutorial(string tutorialId);

    /// <summary>Completes the available lesson at that position.</summary>
    void CompleteTutorial(int idx);

    /// <summary>Completes the available lesson with that id, wherever it stands in the catalogue.</summary>
    void CompleteTutorial(string tutorialId);

    /// <summary>The player has already done what the lessons started by this trigger teach (the trigger's quest is
    /// done another way): each such lesson still available is completed, so the lessons after it still come.</summary>
    void PassFulfilled(string trigger);
}
