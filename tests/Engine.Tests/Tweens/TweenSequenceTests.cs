/*
 * Checks sequences, which play tweens, pauses and callbacks one after another as a single unit.
 * Steps are added first, and nothing runs until the host steps a frame. Tweens and callbacks write
 * to a journal, mostly the bed's, which adds the frame number, so one comparison covers both order
 * and timing. The later tests cover delays, joined tweens and the ways a sequence ends early.
 */
using Zeph.Engine.Hosting;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Tests.Tweening;

public sealed class TweenSequenceTests
{
    [Fact]
    public void Steps_intervals_and_callbacks_fire_in_order_on_the_frames_they_fall_on()
    {
        var bed = new TweenTestBed();
        var x = 0f;
        var second = Tweens.Float(() => x, v => x = v, 3, 0.25f).SetEase(Ease.Linear).OnComplete(() => bed.Note("B"));
        var sequence = Tweens.Sequence()
            .Append(Tweens.Float(() => x, v => x = v, 1, 0.25f).SetEase(Ease.Linear).OnComplete(() => bed.Note("A")))
            .AppendInterval(0.25f)
            .AppendCallback(() => bed.Note("first callback"))
            .Append(second)
            .AppendCallback(() => bed.Note("second callback"))
            .OnComplete(() => bed.Note("sequence"));

        bed.Step(10);
        // Ten frames are 0.625 s, halfway through the second tween, which runs from 0.5 s to 0.75
        // s and goes from 1 to 3.
        Assert.Equal(2f, x, 5);
        bed.Step(10);

        Assert.Equal(0.75f, sequence.Duration);
        Assert.Equal(["A@4", "first callback@8", "B@12", "second callback@12", "sequence@12"], bed.Journal);
        // The second tween was created while x was 0, so a start of 1 shows that it is read when
        // the step begins.
        Assert.Equal(1f, second.StartValue);
        Assert.Equal(3f, x);
    }

    /// <summary>
    /// At 0.1 s a frame, the second frame reaches 0.2 s and passes the first step's end at 0.15 s.
    /// That one frame must set x to exactly 2, run the callback and only then start the next step
    /// from 2.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void A_step_continues_from_the_value_the_step_before_left_even_when_one_frame_ends_one_and_starts_the_next(float dt)
    {
        var host = new HeadlessHost(new HeadlessOptions { FixedDelta = dt });
        var journal = new List<string>();
        var x = 0f;
        // The array keeps the tweens that really ran. A lazy query would create new ones when the
        // start values are read below.
        var steps = new[] { 2f, -1f, 5f }
            .Select(to => Tweens.Float(() => x, v => x = v, to, 0.15f).OnComplete(() => journal.Add($"to {to}")))
            .ToArray();
        var sequence = Tweens.Sequence();
        foreach (var step in steps)
            sequence.Append(step).AppendCallback(() => journal.Add($"at {x}"));

        host.RunUntil(() => !sequence.IsActive, 100);

        Assert.Equal(["to 2", "at 2", "to -1", "at -1", "to 5", "at 5"], journal);
        Assert.Equal([0f, 2f, -1f], steps.Select(s => s.StartValue));
    }

    [Fact]
    public void A_tween_appended_to_a_sequence_does_not_also_run_on_its_own()
    {
        var bed = new TweenTestBed();
        var x = 0f;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Tweens.Float(() => x, v => x = v, 1, 0.5f));

        // Eight frames cover just the pause. A tween that also ran by itself would have reached 1
        // by now.
        bed.Step(8);
        Assert.Equal(0f, x);
        bed.Step(8);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_start_delay_holds_the_whole_sequence_and_joined_tweens_run_alongside()
    {
        // The delay takes 8 frames although it is set last. Both tweens then start together, so
        // the 0.25 s one ends at frame 12, when the 0.5 s one is halfway.
        var bed = new TweenTestBed();
        float a = 0, b = 0;
        Tweens.Sequence()
            .Append(Tweens.Float(() => a, v => a = v, 1, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.Float(() => b, v => b = v, 1, 0.25f).SetEase(Ease.Linear).OnComplete(() => bed.Note("joined")))
            .SetDelay(0.5f);

        bed.Step(8);
        Assert.Equal((0f, 0f), (a, b));
        bed.Step(4);
        Assert.Equal(["joined@12"], bed.Journal);
        Assert.Equal(0.5f, a, 5);
    }

    [Fact]
    public void Killing_a_sequence_runs_none_of_its_remaining_callbacks()
    {
        var bed = new TweenTestBed();
        var x = 0f;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => bed.Note("start"))
            .Append(Tweens.Float(() => x, v => x = v, 1, 0.5f).OnComplete(() => bed.Note("step")))
            .AppendCallback(() => bed.Note("end"))
            .OnComplete(() => bed.Note("sequence"));

        // Four frames are half of the tween, so the kill comes after the first callback and before
        // the other three.
        bed.Step(4);
        sequence.Kill();
        bed.Step(20);

        Assert.Equal(["start@1"], bed.Journal);
    }

    [Fact]
    public void A_sequence_dies_silently_when_an_object_one_of_its_steps_is_linked_to_is_destroyed()
    {
        var bed = new TweenTestBed();
        // The sequence is not linked by hand: the tween made from the target's transform carries
        // the link, and losing that object ends the whole sequence.
        var target = new Zeph.Engine.Core.SceneObject("Window", bed.Root);
        var sequence = Tweens.Sequence()
            .Append(target.Transform.TweenLocalScale(new System.Numerics.Vector2(2, 2), 0.5f))
            .AppendCallback(() => bed.Note("closed"));

        bed.Step(2);
        target.Destroy();
        bed.Step(20);

        Assert.True(sequence.IsKilled);
        Assert.Empty(bed.Journal);
    }

    [Fact]
    public void A_sequence_of_only_callbacks_completes_on_the_next_pass()
    {
        var bed = new TweenTestBed();
        Tweens.Sequence()
            .AppendCallback(() => bed.Note("one"))
            .AppendCallback(() => bed.Note("two"))
            .OnComplete(() => bed.Note("done"));
        // Adding callbacks runs none of them, even with a total length of zero. One pass then runs
        // them in order, followed by the completion callback.
        Assert.Empty(bed.Journal);

        bed.Step();

        Assert.Equal(["one@1", "two@1", "done@1"], bed.Journal);
    }
}
