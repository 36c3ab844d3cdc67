using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first level against the clock: the clock and the camera wait while the guide points at it.</summary>
public sealed class HoTimerBlock : ClockLessonBlock
{
    public const string Done = "Complete_timer";

    protected override string CompleteState => Done;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow =>
        {
            HoldCamera();
            PointAtClock(onShow, "str_tutorial_8_1", CharacterType.Joy, new Vector2(663, 200), new Vector2(-251, 200),
                arrow => arrow + new Vector2(5.04f, -0.5f));
        },
        _ => Finish(),
    ];
}
