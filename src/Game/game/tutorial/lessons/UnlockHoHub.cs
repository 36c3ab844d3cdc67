using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Quests;
using MyGame.Saga;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Tweening;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The new scene's countdown on the map: the guide points at it and the lesson ends with a tap, or by itself after
/// a short while; either way its quest is handed in and the map closes, once.
/// </summary>
public sealed class UnlockHoHub : HubLessonBlock
{
    public const float SelfEndSeconds = 2f;

    private TweenSequence? _timer;
    private bool _ended;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps => [Countdown];

    private void Countdown(Action<StepData> onShow)
    {
        var target = Target(Indicator.SagaTimer);
        var arrow = target.Point + new Vector2(0, 1.25f);
        _ended = false;
        OnShowStep = End;
        _timer?.Kill();
        if (EngineLoop.HasCurrent && View is { IsAlive: true } view)
        {
            _timer = Tweens.Sequence();
            _timer.AppendInterval(SelfEndSeconds).AppendCallback(End).LinkTo(view.Owner);
        }
        onShow(new StepData
        {
            FlashLight = Light(target.Point + new Vector2(0, -0.05f), target.Found ? target.Size + new Vector2(20) : new Vector2(350, 120)),
            interactionZone = ScreenZone(),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text("str_tutorial_13.7_1", CharacterType.Joy, new Vector2(663.7f, 195), new Vector2(-245, 195), target.Point + new Vector2(-0.9f, 3.29f)),
        });
    }

    private void End()
    {
        if (_ended)
            return;
        _ended = true;
        OnShowStep = null;
        _timer?.Kill();
        _timer = null;
        Emit(TutorialIds.CompletePrefix);
        if (Game.HasComponents)
            Game.Quests.CompleteQuest(QuestIds.Tutorial13_7);
        OpenWindow<SagaWindow>()?.Close(null);
    }
}
