using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Animation;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first misclick penalty: the red cross stays frozen on screen while the guide explains that
/// tapping at random costs time.</summary>
public sealed class MisclickBlock : ClockLessonBlock
{
    public const string Done = "Complete_misclick";

    private AnimationPlayer? _cross;

    protected override string CompleteState => Done;

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        switch (step)
        {
            case 0:
                HoldCamera();
                _cross = Cross();
                if (_cross is not null)
                    _cross.Speed = 0;
                onShow(PointAtClock("str_tutorial_9_1", CharacterType.Thinking, new Vector2(663, 200), new Vector2(-234, 200), Vector2.Zero,
                    textFromArrow: false, onTap: Thaw));
                break;
            case 1:
                Finish();
                Thaw();
                break;
        }
    }

    private AnimationPlayer? Cross()
    {
        var marker = LoopNow is null ? null : Indicator.Find(LoopNow, Indicator.Misclick);
        if (marker is null)
        {
            GetIndicator(Indicator.Misclick);
            return null;
        }
        return marker.Owner.Get<AnimationPlayer>() ?? marker.Owner.FindAllInDescendants<AnimationPlayer>().FirstOrDefault();
    }

    private void Thaw()
    {
        if (_cross is { IsAlive: true } cross)
            cross.Speed = 1;
        _cross = null;
    }
}
