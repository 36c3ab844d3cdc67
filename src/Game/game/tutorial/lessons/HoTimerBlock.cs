using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first level against the clock: the clock and the camera wait while the guide points at it.</summary>
public sealed class HoTimerBlock : ClockLessonBlock
{
    public const string Done = "Complete_timer";

    protected override string CompleteState => Done;

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        switch (step)
        {
            case 0:
                HoldCamera();
                onShow(PointAtClock("str_tutorial_8_1", CharacterType.Joy, new Vector2(663, 200), new Vector2(-251, 200), new Vector2(5.04f, -0.5f)));
                break;
            case 1:
                Finish();
                break;
        }
    }
}
