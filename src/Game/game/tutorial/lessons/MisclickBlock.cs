/*
 * Holds the misclick cross still while the guide points at the clock, then sets it going again.
 * The first step stops the animation and keeps its player in _cross; Thaw, reached from several
 * places, restarts it and clears the field.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Animation;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first misclick penalty: the red cross stays frozen on screen while the guide explains that
/// clicking at random costs time.</summary>
public sealed class MisclickBlock : ClockLessonBlock
{
    public const string Done = "Complete_misclick";

    /// <summary>
    /// Null when no animation was found to stop, or once it has been thawed.
    /// </summary>
    private AnimationPlayer? _cross;

    protected override string CompleteState => Done;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow =>
        {
            HoldCamera();
            Freeze();
            PointAtClock(onShow, "str_tutorial_9_1", CharacterType.Thinking, new Vector2(663, 200), new Vector2(-234, 200),
                _ => Vector2.Zero, Thaw);
        },
        _ =>
        {
            Finish();
            Thaw();
        },
    ];

    protected override void Completed()
    {
        base.Completed();
        // Thaws here only if this lesson's name is among the completed ones.
        if (Game.HasComponents && Game.Tutorial.CompletedTutorials.Contains(Name))
            Thaw();
    }

    /// <summary>Stops the cross's animation where it is.</summary>
    private void Freeze()
    {
        var target = Target(Indicator.Misclick);
        _cross = target.Owner is { } owner ? owner.Get<AnimationPlayer>() ?? owner.FindInDescendants<AnimationPlayer>() : null;
        if (_cross is not null)
            _cross.Speed = 0;
    }

    /// <summary>
    /// Sets the speed to 1, whatever it was before the freeze; clearing the field makes a repeated
    /// call do nothing.
    /// </summary>
    private void Thaw()
    {
        if (_cross is { IsAlive: true } cross)
            cross.Speed = 1;
        _cross = null;
    }
}
