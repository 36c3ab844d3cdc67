using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The hourglass used in a level: once its sand has run onto the clock, the guide shows the time it
/// added. The camera waits from the booster's start; the clock from the guide's word.</summary>
public sealed class BoosterHourglassActivateBlock : ClockLessonBlock
{
    public const string Done = "Complete_booster";

    protected override string CompleteState => Done;

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        switch (step)
        {
            case 0:
                HoldCamera();
                onShow(Wait());
                break;
            case 1:
                onShow(PointAtClock("str_tutorial_11_1", CharacterType.Joy, new Vector2(662, 241), new Vector2(-229, 241), new Vector2(2.82f, -2.92f)));
                break;
            case 2:
                Finish();
                break;
        }
    }
}
