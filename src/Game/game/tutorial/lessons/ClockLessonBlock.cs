using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// A search lesson that stops the clock and the camera while it points at the clock: one tap anywhere ends it.
/// However it ends — its tap, the pause window passing it, a step event — the clock runs again and the camera is
/// the player's; a lesson that never got its tap still lets both go on its last step.
/// </summary>
public abstract class ClockLessonBlock : SearchLessonBlock
{
    /// <summary>The player tapped through.</summary>
    public bool isCompleted;

    /// <summary>The id the final tap reports.</summary>
    protected abstract string CompleteState { get; }

    /// <summary>The step pointing up at the clock: the screen lit, tap anywhere.</summary>
    /// <param name="textAt">The panel's point from the arrow's.</param>
    protected void PointAtClock(Action<StepData> onShow, string key, CharacterType character, Vector2 panel, Vector2 box,
        Func<Vector2, Vector2> textAt, Action? onTap = null)
    {
        PauseClock();
        var target = InterfaceTarget(Indicator.HoTimer);
        var arrow = target.Point + new Vector2(0, -1.33f);
        OnShowStep = () =>
        {
            OnShowStep = null;
            isCompleted = true;
            onTap?.Invoke();
            ReleaseAll();
            Emit(CompleteState);
        };
        onShow(new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = ScreenZone(),
            Arrow = Arrow(ArrowType.Top, arrow),
            TextPanel = Text(key, character, panel, box, textAt(arrow)),
        });
    }

    /// <summary>The last step shows nothing: whatever the lesson still holds is let go, and a lesson that never got
    /// its tap gives the camera back.</summary>
    protected void Finish()
    {
        if (!isCompleted)
            ReleaseCamera();
        ReleaseAll();
    }
}
