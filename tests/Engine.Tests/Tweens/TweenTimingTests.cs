/*
 * Checks when a single tween starts, moves, completes and stops. Each timing test creates its
 * tweens against a TweenTestBed and steps frames of 1/16 s, so a one-second tween takes 16 frames.
 * Creating a tween changes nothing by itself; the tween pass of a frame, which comes after the
 * update pass, moves it. Several tests therefore play a tween both between frames and during an
 * update. Killed and linked tweens are stepped well past their end to show that they stay silent.
 */
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zero_length_tween_completes_on_the_next_pass_and_not_when_played(bool playDuringUpdate)
    {
        var bed = new TweenTestBed();
        var value = 0f;
        ValueTween<float>? tween = null;
        long playedFrame = -1;
        // Runs either directly, before the first frame, or from the update hook inside a frame.
        // The assertions in it show that even a zero-length tween neither completes nor writes its
        // value at the moment it is played.
        void PlayIt()
        {
            playedFrame = bed.Frame;
            tween = Tweens.Float(() => value, v => value = v, 5, 0).OnComplete(() => bed.Note("done"));
            Assert.False(tween.IsComplete);
            Assert.Equal(0, value);
        }
        if (playDuringUpdate)
            bed.DuringNextUpdate(PlayIt);
        else
            PlayIt();

        bed.Step();

        Assert.True(tween!.IsComplete);
        Assert.Equal(5, value);
        // Played before the first frame, the tween completes in frame 1, hence the lower limit.
        // Played during an update, it completes in the tween pass of that same frame.
        Assert.Equal([$"done@{Math.Max(playedFrame, 1)}"], bed.Journal);
    }

    /// <summary>
    /// The frame in which a tween is played adds no time to it. Played between frames at frame 0 it
    /// ends at 16; played during the update of frame 4 it ends at 20, not 19.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_runs_its_duration_counted_from_when_it_was_played(bool playDuringUpdate)
    {
        var bed = new TweenTestBed();
        var value = 0f;
        long playedFrame = 0;
        void PlayIt()
        {
            playedFrame = bed.Frame;
            Tweens.Float(() => value, v => value = v, 1, 1f).SetEase(Ease.Linear).OnComplete(() => bed.Note("done"));
        }
        if (playDuringUpdate)
        {
            // These frames make the played frame differ from zero, so a duration counted from the
            // host's start would show up.
            bed.Step(3);
            bed.DuringNextUpdate(PlayIt);
        }
        else
            PlayIt();

        bed.RunUntilJournal();

        // One second at 1/16 s a frame is sixteen frames after the frame it was played in.
        Assert.Equal([$"done@{playedFrame + 16}"], bed.Journal);
    }

    [Fact]
    public void Values_follow_the_ease_and_the_default_ease_is_out_quad()
    {
        var bed = new TweenTestBed();
        float linear = 0, byDefault = 0;
        Tweens.Float(() => linear, v => linear = v, 1, 1f).SetEase(Ease.Linear);
        var plain = Tweens.Float(() => byDefault, v => byDefault = v, 1, 1f);

        bed.Step(8);

        Assert.Equal(Ease.OutQuad, plain.Ease);
        Assert.Equal(0.5f, linear, 5);
        // Halfway through, out-quad gives 1 - (1 - 0.5)² = 0.75, where linear gives 0.5.
        Assert.Equal(0.75f, byDefault, 5);
    }

    /// <summary>
    /// The cases come from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Close to the ends it is close to the ends: no jump on the first or last frame.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var bed = new TweenTestBed();
        var value = 0f;
        var tween = Tweens.Float(() => value, v => value = v, 10, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        bed.Step(4);
        Assert.False(tween.HasStarted);
        value = 4;
        // Four frames finish the 8-frame delay and eight more run half of the tween, giving 4 +
        // (10 - 4) / 2 = 7. A start value read at creation would give 5.
        bed.Step(4 + 8);

        Assert.Equal(4, tween.StartValue);
        Assert.Equal(7, value, 4);
    }

    /// <summary>
    /// Chooses when the kill happens. BeforeFirstPass comes before any step, and DuringDelay falls
    /// 4 frames into a delay of 8. HalfWay is after 4 of the 16 frames, a quarter of the tween, and
    /// InsideOwnUpdate comes from the fourth update callback.
    /// </summary>
    public enum KillPoint
    {
        BeforeFirstPass,
        DuringDelay,
        HalfWay,
        InsideOwnUpdate,
    }

    [Theory]
    [InlineData(KillPoint.BeforeFirstPass)]
    [InlineData(KillPoint.DuringDelay)]
    [InlineData(KillPoint.HalfWay)]
    [InlineData(KillPoint.InsideOwnUpdate)]
    public void A_killed_tween_runs_no_callbacks_and_leaves_the_value_where_it_was(KillPoint point)
    {
        var bed = new TweenTestBed();
        var value = 0f;
        var updates = 0;
        // Declared apart from its creation because the update callback refers to the tween itself.
        // The variable is set by the time a frame runs that callback.
        ValueTween<float> tween = null!;
        tween = Tweens.Float(() => value, v => value = v, 1, 1f)
            .SetDelay(point == KillPoint.DuringDelay ? 0.5f : 0)
            .OnUpdate(() =>
            {
                updates++;
                if (point == KillPoint.InsideOwnUpdate && updates == 4)
                    tween.Kill();
            })
            .OnComplete(() => bed.Note("complete"));

        if (point == KillPoint.BeforeFirstPass)
            tween.Kill();
        bed.Step(4);
        if (point is KillPoint.DuringDelay or KillPoint.HalfWay)
            tween.Kill();
        // Taken after all four kinds of kill, including the one made inside the steps above, so
        // any later change comes from a tween that is still running.
        var updatesAtKill = updates;
        var valueAtKill = value;

        // The longest case needs 8 frames of delay and 16 of tween, so 40 more would let a
        // surviving tween finish.
        bed.Step(40);

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsComplete);
        Assert.Empty(bed.Journal);
        Assert.Equal(updatesAtKill, updates);
        Assert.Equal(valueAtKill, value);
        // A killed tween must also leave the system's active list, not just stop moving.
        Assert.Equal(0, TweenSystem.For(bed.Host.Loop).ActiveCount);
    }

    /// <summary>
    /// ExplicitLink uses LinkTo, while TransformHelper and ComponentTarget rely on the link their
    /// helper methods set up. ParentDestroyed uses the same transform tween but destroys the object
    /// above the target.
    /// </summary>
    public enum LinkKind
    {
        ExplicitLink,
        TransformHelper,
        ComponentTarget,
        ParentDestroyed,
    }

    [Theory]
    [InlineData(LinkKind.ExplicitLink)]
    [InlineData(LinkKind.TransformHelper)]
    [InlineData(LinkKind.ComponentTarget)]
    [InlineData(LinkKind.ParentDestroyed)]
    public void A_tween_linked_to_an_object_dies_silently_when_the_object_is_destroyed(LinkKind kind)
    {
        var bed = new TweenTestBed();
        var parent = new Zeph.Engine.Core.SceneObject("Parent", bed.Root);
        var target = new Zeph.Engine.Core.SceneObject("Target", parent);
        var graphic = target.Add<FakeGraphic>();
        var value = 0f;
        Tween tween = kind switch
        {
            LinkKind.ExplicitLink => Tweens.Float(() => value, v => value = v, 1, 1f).LinkTo(target),
            LinkKind.ComponentTarget => graphic.TweenAlpha(0, 1f),
            _ => target.Transform.TweenWorldPosition(new System.Numerics.Vector3(10, 0, 0), 1f),
        };
        tween.OnUpdate(() => bed.Note("update")).OnComplete(() => bed.Note("complete"));

        bed.Step(4);
        (kind == LinkKind.ParentDestroyed ? parent : target).Destroy();
        var journalAtDestroy = bed.Journal.Count;
        var stateAtDestroy = (value, graphic.Alpha, target.Transform.LocalPosition);
        bed.Step(40);

        Assert.True(tween.IsKilled);
        // The journal already holds update notes from the first four frames, so its length is
        // compared instead of expecting it to be empty.
        Assert.Equal(journalAtDestroy, bed.Journal.Count);
        Assert.DoesNotContain(bed.Journal, e => e.StartsWith("complete"));
        Assert.Equal(stateAtDestroy, (value, graphic.Alpha, target.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Real_time_tweens_ignore_the_time_scale_and_game_time_tweens_follow_it(float scale)
    {
        var bed = new TweenTestBed();
        bed.Host.Loop.Clock.Scale = scale;
        float real = 0, game = 0;
        var realTween = Tweens.Float(() => real, v => real = v, 1, 1f).SetEase(Ease.Linear).UseRealTime();
        Tweens.Float(() => game, v => game = v, 1, 1f).SetEase(Ease.Linear);

        bed.Step(8);
        Assert.Equal(0.5f, real, 5);
        // After half a second of real time the game tween stands at 0, 0.25 or 1 for the three
        // scales. At scale 2 it is already finished, and the minimum keeps the expected value at 1
        // for the second check too.
        Assert.Equal(Math.Min(1f, 0.5f * scale), game, 5);

        bed.Step(8);
        Assert.True(realTween.IsComplete);
        Assert.Equal(1f, real);
        Assert.Equal(Math.Min(1f, scale), game, 5);
    }
}
