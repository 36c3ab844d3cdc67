using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Logging;
using Zeph.Main;

namespace MyGame.Debug.Chapter;

/// <summary>
/// <c>--autoplay</c> from the game's own start: a new player who plays the chapter through the real screens.
/// Every frame it reads what is on screen and asks its readers, in order, for the next step; a step only queues
/// scripted input (clicks, keys, wheel steps) where the screen shows something to press. It never calls a
/// controller. A step budget ends a run that stops moving, naming the screen and the step; the run ends well once
/// the chapter's last scene has been won and the hall is quiet again.
/// </summary>
public sealed class ChapterPlayer : Component
{
    public const int StepsPerState = 40;
    public const float SecondsPerState = 90f;
    public const int TotalSteps = 30000;
    public const int StepsPerStory = 120;

    private readonly ChapterMemory _memory = new();
    private ScriptedInput _input = null!;
    private IScreenReader[] _readers = [];
    private StuckWatch _watch = null!;
    private ChapterStages _stages = null!;
    private float _pause = 0.5f;
    private PlayStep? _last;

    /// <summary>Why the run failed, or null while it goes well.</summary>
    public string? Failure => _watch.Verdict;

    public bool IsDone { get; private set; }

    public ChapterStages Stages => _stages;

    public int StepsTaken => _watch.StepsTaken;

    /// <summary>Called once when the chapter is over or the run is stuck.</summary>
    public Action? OnFinished { get; set; }

    public static ChapterPlayer Create(EngineLoop loop, ScriptedInput input, float missChance)
    {
        var holder = loop.Scenes.SceneForNewObjects.CreateObject("ChapterPlayer");
        loop.Scenes.KeepAcrossScenes(holder);
        return holder.Add<ChapterPlayer>(p =>
        {
            p._input = input;
            p._watch = new StuckWatch(StepsPerState, SecondsPerState, TotalSteps, StepsPerStory);
            p._stages = new ChapterStages();
            p._readers =
            [
                new CurtainReader(),
                new TutorialReader(),
                new WindowReader(),
                new LoaderReader(),
                new HubReader(),
                new SearchReader(missChance),
            ];
        });
    }

    protected override void Update()
    {
        if (IsDone || Failure is not null)
            return;
        var dt = Clock.DeltaTime;
        _memory.Seconds += dt;
        _stages.Observe(_memory.Seconds);
        var sight = new ChapterSight(Loop, _memory) { ChapterOver = _stages.ChapterWon };
        var quiet = _stages.ChapterWon && sight.Scene == Scenes.SceneNames.Hub && sight.TopWindow is null && !sight.InCurtain
            && sight.QueuedWindows == 0;
        if (_stages.QuietSeconds(dt, quiet) > 2f)
        {
            Finish(null, sight);
            return;
        }
        _watch.Tick(ProgressMark.Of(sight), ProgressMark.Story(sight), dt, sight.ScreenName, () => _last?.What ?? "none", _last?.PatienceSeconds ?? 0);
        if (Failure is not null)
        {
            Finish(Failure, sight);
            return;
        }
        if (_input.QueuedFrames > 0)
            return;
        _pause -= dt;
        if (_pause > 0)
            return;
        var step = NextStep(sight);
        _last = step;
        _pause = step.Pause;
        _watch.Step(step);
        if (Failure is not null)
        {
            Finish(Failure, sight);
            return;
        }
        if (step.PatienceSeconds <= 0)
            Log.Info($"Autoplay: {step.Describe()}");
        step.Do(_input);
    }

    private PlayStep NextStep(ChapterSight sight)
    {
        foreach (var reader in _readers)
        {
            try
            {
                if (reader.Next(sight) is { } step)
                    return step;
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        return PlayStep.Wait(sight.ScreenName, "look for something to press");
    }

    private void Finish(string? failure, ChapterSight sight)
    {
        IsDone = true;
        if (failure is null)
            Log.Info($"Autoplay: the chapter is played to its end in {_memory.Seconds:0} game seconds and {StepsTaken} steps.");
        else
            Log.Error($"Autoplay failed: {failure} (screen state '{sight.State}').");
        _stages.Print(Console.Out);
        OnFinished?.Invoke();
    }
}
