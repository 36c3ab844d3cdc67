namespace MyGame.Debug.Chapter;

/// <summary>
/// The built-in player's step budget. A step that leaves the game unchanged may be repeated only so often (or,
/// for a wait, only for so many game seconds); the whole run may take only so many steps. Past either limit the
/// run is stuck, and the watch names the screen and the step.
/// </summary>
public sealed class StuckWatch(int stepsPerState, float secondsPerState, int totalSteps, int stepsPerStory)
{
    private string _mark = "";
    private string _story = "";
    private int _steps;
    private int _storySteps;
    private float _seconds;

    /// <summary>Steps allowed while the game's progress stays put, over any number of screens.</summary>
    public int StepsPerStory { get; } = stepsPerStory;

    public int StepsPerState { get; } = stepsPerState;

    public float SecondsPerState { get; } = secondsPerState;

    public int TotalSteps { get; } = totalSteps;

    public int StepsTaken { get; private set; }

    /// <summary>Why the run is stuck, once it is.</summary>
    public string? Verdict { get; private set; }

    /// <summary>Game time passing on one progress mark, whatever the player does.</summary>
    public void Tick(string mark, string story, float deltaSeconds, string screen, Func<string> lastStep, float patience)
    {
        if (Verdict is not null)
            return;
        if (story != _story)
        {
            _story = story;
            _storySteps = 0;
        }
        if (mark != _mark)
        {
            _mark = mark;
            _steps = 0;
            _seconds = 0;
            return;
        }
        _seconds += deltaSeconds;
        if (_seconds > Math.Max(SecondsPerState, patience))
            Verdict = $"stuck on {screen}: nothing changed for {_seconds:0} game seconds; last step '{lastStep()}'";
    }

    /// <summary>A step taken on the current mark.</summary>
    public void Step(PlayStep step)
    {
        if (Verdict is not null)
            return;
        StepsTaken++;
        if (step.PatienceSeconds <= 0)
        {
            _steps++;
            _storySteps++;
        }
        if (_steps > StepsPerState)
            Verdict = $"stuck on {step.Screen}: '{step.What}' tried {_steps} times with nothing changing";
        else if (_storySteps > StepsPerStory)
            Verdict = $"stuck on {step.Screen}: {_storySteps} steps over the same screens without the game moving on; last '{step.What}'";
        else if (StepsTaken > TotalSteps)
            Verdict = $"stuck on {step.Screen}: the step budget of {TotalSteps} is spent at '{step.What}'";
    }
}
