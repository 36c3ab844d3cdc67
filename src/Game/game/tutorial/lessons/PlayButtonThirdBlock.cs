using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The last walk to a search: the play button, then the garden's play button on the map. The start window's
/// showing ends it (the player takes it from there).
/// </summary>
public sealed class PlayButtonThirdBlock : HubLessonBlock
{
    public const string Scene = "garden";

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow => PlayButtonStep(onShow, null),
        Wait,
        onShow => SagaPlayStep(onShow, Scene, lit: false),
        Empty,
    ];
}
