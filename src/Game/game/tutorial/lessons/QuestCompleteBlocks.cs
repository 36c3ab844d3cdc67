using System.Numerics;
using MyGame.Quests.Ui;
using MyGame.Tutorial.Ui;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// A quest ready to hand in, shown in the journal: once the journal is up, its row's complete button takes the only
/// tap. The first one lights the button and explains; the later ones only point.
/// </summary>
public abstract class QuestCompleteBlock(string quest, string? text) : HubLessonBlock
{
    public string Quest { get; } = quest;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps => [Wait, CompleteButton];

    private void CompleteButton(Action<StepData> onShow)
    {
        var row = GetIndicator(Quest);
        var button = row?.Owner.Get<QuestItemView>()?.CompleteButton;
        var target = TargetOf(row, button is { Owner.ActiveInHierarchy: true } ? button.Owner : null);
        var size = Lit(target, new Vector2(295, 93));
        var arrow = target.Point + new Vector2(0, -(HalfHeight(target, size) + 0.75f));
        EmitThenPress(button, TutorialIds.CompletePrefix);
        onShow(new StepData
        {
            FlashLight = text is null ? ScreenLight() : Light(target.Point, size, FlashLightType.Circle, border: 3.15f),
            interactionZone = Zone(target.Point, size, FlashLightType.Circle, border: 3.15f),
            Arrow = Arrow(ArrowType.Top, arrow),
            TextPanel = text is null
                ? NoText()
                : Text(text, CharacterType.JoyMirrored, new Vector2(665, 200), new Vector2(-253, 200), arrow + new Vector2(0.19f, -1.85f)),
        });
    }
}

public sealed class FirstQuestCompleteBlock() : QuestCompleteBlock("quest_1", "str_tutorial_2_1");

public sealed class SecondQuestCompleteBlock() : QuestCompleteBlock("quest_2", null);

public sealed class ThirdQuestCompleteBlock() : QuestCompleteBlock("quest_3", null);

public sealed class FourthQuestCompleteBlock() : QuestCompleteBlock("quest_3.5", null);

public sealed class FifthQuestCompleteBlock() : QuestCompleteBlock("quest_4", null);
