using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// Back to the kitchen for the whisk: the play button, the whisk on the kitchen's card with the guide's thought,
/// the kitchen's play button and the start window's play button. Ends when that search is won.
/// </summary>
public sealed class PlayButtonSecondBlock : HubLessonBlock
{
    public const string Scene = "kitchen";
    public const string Item = "whisk";

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow => PlayButtonStep(onShow, null),
        Wait,
        onShow => SagaItemStep(onShow, Item, new Vector2(400, 150), "str_tutorial_7_1", CharacterType.Thinking,
            new Vector2(-204, 242.8f), new Vector2(2.25f, 2.26f)),
        onShow => SagaPlayStep(onShow, Scene, lit: false),
        Wait,
        onShow => StartPlayStep(onShow, lit: false, ArrowType.Top),
        Empty,
    ];
}
