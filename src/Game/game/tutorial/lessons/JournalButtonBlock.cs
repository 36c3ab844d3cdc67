/*
 * Leads the player from the journal button to a search in steps that ShowStep picks by their index
 * in the list. A tap on the journal button or the quest's play button reports the step event
 * before pressing, and a Wait step follows each while the next window comes up. The start window's
 * tap only presses, and the last step draws nothing.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Quests.Ui;
using MyGame.Tutorial.Ui;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The journal as a way into a search: the journal button, the play button on the cellar quest's row, and the
/// start window's play button. Ends when that search is won.
/// </summary>
public sealed class JournalButtonBlock : HubLessonBlock
{
    public const string Quest = "quest_3.5";

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        JournalButton,
        Wait,
        QuestPlay,
        Wait,
        onShow => StartPlayStep(onShow, lit: false, ArrowType.Top),
        Empty,
    ];

    private void JournalButton(Action<StepData> onShow)
    {
        var target = Target(Indicator.JournalButton);
        if (NotOnThisScreen(target))
            return;
        var size = Lit(target, new Vector2(257, 232.5f));
        // Above the button's middle: with no measured size the 232.5 fallback height gives 232.5 /
        // 2 / 100 + 0.75 = 1.9125 lesson units.
        var arrow = target.Point + new Vector2(0, HalfHeight(target, size) + 0.75f);
        EmitThenPress(target.Button);
        onShow(new StepData
        {
            FlashLight = Light(target.Point, size),
            interactionZone = Zone(target.Point, size),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text("str_tutorial_6_1", CharacterType.Joy, new Vector2(666, 200), new Vector2(-253.7f, 200), arrow + new Vector2(2.37f, 1.91f)),
        });
    }

    private void QuestPlay(Action<StepData> onShow)
    {
        var row = GetIndicator(Quest);
        var button = row?.Owner.Get<QuestItemView>()?.PlayButtonObject;
        // A missing or hidden button yields the fallback point and zero size, so the step is still
        // shown, with a 295 by 93 zone at the screen's middle, and its tap still reports the
        // event.
        var target = TargetOf(row, button is { ActiveInHierarchy: true } ? button : null);
        var size = Lit(target, new Vector2(295, 93));
        var arrow = target.Point + new Vector2(0, -(HalfHeight(target, size) + 0.75f));
        EmitThenPress(button is null ? null : ButtonOf(button));
        onShow(new StepData
        {
            FlashLight = Light(target.Point, size, FlashLightType.Circle, border: 3.15f),
            interactionZone = Zone(target.Point, size, FlashLightType.Circle, border: 3.15f),
            Arrow = Arrow(ArrowType.Top, arrow),
            TextPanel = Text("str_tutorial_6_2", CharacterType.JoyMirrored, new Vector2(665, 200), new Vector2(-242, 200), arrow + new Vector2(0.19f, -1.85f)),
        });
    }
}
