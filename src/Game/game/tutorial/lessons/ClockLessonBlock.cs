using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;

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

    /// <summary>The step pointing at the clock: the screen lit, tap anywhere.</summary>
    protected StepData PointAtClock(string key, CharacterType character, Vector2 panel, Vector2 box, Vector2 textOffset,
        bool textFromArrow = true, Action? onTap = null)
    {
        PauseClock();
        var (at, _, _) = InterfaceTarget(Indicator.HoTimer, Vector2.Zero);
        var arrow = at + new Vector2(0, -1.33f);
        OnShowStep = () =>
        {
            isCompleted = true;
            onTap?.Invoke();
            ReleaseAll();
            Emit(CompleteState);
        };
        return new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = ScreenZone(),
            Arrow = Arrow(ArrowType.Top, InterfaceToScreen(arrow)),
            TextPanel = Text(key, character, panel, box, InterfaceToScreen(textFromArrow ? arrow + textOffset : textOffset)),
        };
    }

    /// <summary>The last step shows nothing: whatever the lesson still holds is let go.</summary>
    protected void Finish(Action? also = null)
    {
        if (!isCompleted)
            also?.Invoke();
        ReleaseAll();
    }
}
