using System.Numerics;
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The first trip out of the hall: the play button, the apples on the garden's card, the garden's play button and
/// the start window's play button. The lesson ends when that search is won.
/// </summary>
public sealed class PlayButtonBlock : HubLessonBlock
{
    public const string Scene = "garden";
    public const string Item = "apples";

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow => PlayButtonStep(onShow, "str_tutorial_3_1"),
        Wait,
        onShow => SagaItemStep(onShow, Item, new Vector2(150, 150), "str_tutorial_4_1", CharacterType.JoyMirrored,
            new Vector2(-223, 242.8f), new Vector2(1.39f, 2.32f)),
        onShow => SagaPlayStep(onShow, Scene, lit: true, "str_tutorial_4_2"),
        Wait,
        onShow => StartPlayStep(onShow, lit: true, ArrowType.Top, "str_tutorial_5_1"),
        Empty,
    ];
}
