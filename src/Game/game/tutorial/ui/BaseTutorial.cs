using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// A lesson's script block: for each step it builds what to show and what a tap on the zone does. The view makes
/// one from the closed table of <see cref="TutorialBlocks"/> and keeps it while its lesson is on screen.
/// </summary>
public abstract class BaseTutorial
{
    /// <summary>What a tap on the zone does for the step on screen; each step sets it.</summary>
    public Action? OnShowStep;

    /// <summary>The view showing this block; set before <see cref="Show"/>.</summary>
    internal TutorialView? View { get; set; }

    /// <summary>A target asked for while building the step on screen could not be found.</summary>
    internal bool MissedTarget { get; set; }

    /// <summary>The name the block is registered under, which is also its lesson's id.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Whether the block's lesson has completed.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>On the block's first display: tells analytics the lesson started.</summary>
    public void Show() => GameServices.Analytics.Event(Name + "_Start");

    /// <summary>Builds step <paramref name="step"/> and hands it to <paramref name="onShow"/>; a step with nothing
    /// to show does not call it.</summary>
    public virtual void ShowStep(int step, Action<StepData> onShow)
    {
    }

    /// <summary>The lesson has completed.</summary>
    public void Complete()
    {
        IsCompleted = true;
        Completed();
    }

    /// <summary>Told when a lesson completes while this block is the one on screen (a block that holds something
    /// lets it go here when the lesson that completed is its own).</summary>
    protected virtual void Completed()
    {
    }

    /// <summary>The first active marker with the id in the loaded scenes, or null: a miss is logged once per view
    /// and the step on screen falls back to a tap-anywhere zone.</summary>
    public Indicator? GetIndicator(string id)
    {
        var found = EngineLoop.HasCurrent ? Indicator.Find(EngineLoop.Current, id) : null;
        if (found is null)
        {
            MissedTarget = true;
            View?.ReportMissingTarget(Name, id);
        }
        return found;
    }
}
