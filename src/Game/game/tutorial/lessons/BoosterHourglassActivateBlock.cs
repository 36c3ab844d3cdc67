using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The hourglass used in a level: once its sand has run onto the clock, the guide shows the time it
/// added. The camera waits from the booster's start; the clock from the guide's word.</summary>
public sealed class BoosterHourglassActivateBlock : ClockLessonBlock
{
    public const string Done = "Complete_booster";

    protected override string CompleteState => Done;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow =>
        {
            HoldCamera();
            Wait(onShow);
        },
        onShow => PointAtClock(onShow, "str_tutorial_11_1", CharacterType.Joy, new Vector2(662, 241), new Vector2(-229, 241),
            arrow => arrow + new Vector2(2.82f, -2.92f)),
        _ => Finish(),
    ];
}
