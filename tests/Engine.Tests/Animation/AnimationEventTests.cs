/*
 * Plays clips on a headless host and checks which events are raised, in what order, and where the
 * player's state and time end up. Each test registers clips and a controller, adds a player, steps
 * a known number of frames and reads the bed's event journal. Unless a test passes its own step, a
 * frame lasts 1/16 s, so four frames are 0.25 s at speed 1. That step is exact in binary, which is
 * why many times here are compared without a tolerance.
 */
using Zeph.Engine.Animation;

namespace Zeph.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The cases run from many frames per clip to one frame longer than the clip: 0.1 s at speed 25
    /// is 2.5 clip seconds, so all three events, including those on both ends of the clip, fall
    /// into the first frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.1f, 7f)]
    [InlineData(0.1f, 25f)]
    public void Events_of_a_clip_that_does_not_loop_fire_once_each_in_order_whatever_the_frame_step(float dt, float speed)
    {
        var bed = new AnimationTestBed(dt);
        bed.AddClip("Show", AnimationTestBed.Clip(1f, loop: false, (0f, "Action1"), (0.5f, "Action2"), (1f, "Complete")));
        bed.AddController("curtain", ("Show", ""));
        var player = bed.AddPlayer("curtain");
        player.Speed = speed;

        // Even the smallest step covers 5 s here (300 / 60), so the clip has long ended and any
        // repeated event would show.
        bed.Step(300);

        Assert.Equal(["Action1", "Action2", "Complete"], bed.Events);
        Assert.True(player.IsFinished);
        // Time is held at the end of the clip however far the frames run past it.
        Assert.Equal(1f, player.NormalizedTime);
    }

    // Three seconds of clip time through a 0.25 s loop, in frames of 1/16, 1/4 and 1.5 clip seconds (six loops a
    // frame): the event at 0 passes at 0, 0.25 ... 3.0 (13 times), the one at 0.1 at 0.1, 0.35 ... 2.85 (12 times).
    [Theory]
    [InlineData(1f, 48)]
    [InlineData(4f, 12)]
    [InlineData(24f, 2)]
    public void A_looping_clip_fires_each_event_once_per_loop_even_when_one_frame_crosses_several_loops(float speed, int frames)
    {
        var bed = new AnimationTestBed();
        bed.AddClip("Attention", AnimationTestBed.Clip(0.25f, loop: true, (0f, "Action1"), (0.1f, "Action2")));
        bed.AddController("arrow", ("Attention", ""));
        var player = bed.AddPlayer("arrow");
        player.Speed = speed;

        bed.Step(frames);

        // State time runs on across loops instead of wrapping at 0.25: 48 x 1/16 x 1, 12 x 1/16 x
        // 4 and 2 x 1/16 x 24 all give 3.
        Assert.Equal(3.0, player.StateTime, 6);
        Assert.Equal(13, bed.Events.Count(e => e == "Action1"));
        Assert.Equal(12, bed.Events.Count(e => e == "Action2"));
        // In time order: the two alternate, starting at 0.
        Assert.Equal(Enumerable.Range(0, 25).Select(i => i % 2 == 0 ? "Action1" : "Action2"), bed.Events);
    }

    [Fact]
    public void An_event_at_zero_fires_on_the_first_advance_of_a_state_played_during_the_frame()
    {
        var bed = new AnimationTestBed();
        bed.AddClip("Idle", AnimationTestBed.Clip(1f, loop: true));
        bed.AddClip("Show", AnimationTestBed.Clip(1f, loop: false, (0f, "Action1"), (0.25f, "Complete")));
        bed.AddController("logo", ("Idle", ""), ("Show", ""));
        var player = bed.AddPlayer("logo", withFrames: true);
        bed.Step(2);

        player.Play("Show");
        Assert.Empty(bed.Events);
        // Four frames reach the event at 0.25 s; the other four show that nothing fires a second
        // time.
        bed.Step(4 + 4);

        // Played between frames 2 and 3: its time starts with frame 3, so 0.25 s is reached in frame 6.
        Assert.Equal(["Action1@3", "Complete@6"], bed.Events);
    }

    [Fact]
    public void Playing_the_state_again_restarts_it_and_its_events_fire_again()
    {
        var bed = new AnimationTestBed();
        bed.AddClip("Select", AnimationTestBed.Clip(1f, loop: false, (0f, "Action1"), (0.5f, "Action2")));
        bed.AddController("button", ("Select", ""));
        var player = bed.AddPlayer("button");
        // 12 / 16 = 0.75 s is past both events but short of the end, so the replay interrupts a
        // clip that is still running.
        bed.Step(12);
        Assert.Equal(0.75f, player.NormalizedTime);

        player.Play("Select");
        // Read before the next step: the call to Play itself resets the time.
        Assert.Equal(0f, player.NormalizedTime);
        bed.Step(12);

        Assert.Equal(["Action1", "Action2", "Action1", "Action2"], bed.Events);
    }

    [Fact]
    public void Speed_zero_freezes_time_events_and_tracks_until_speed_returns()
    {
        var bed = new AnimationTestBed();
        var clip = AnimationTestBed.Clip(1f, loop: false, (0.5f, "Complete"));
        clip.Tracks = [new AnimationTrack { Property = "rotation", Keys = [Key(0, 0), Key(1, 90)] }];
        bed.AddClip("Spin", clip);
        bed.AddController("wheel", ("Spin", ""));
        var player = bed.AddPlayer("wheel");
        // A quarter of the clip, which puts the rotation at a quarter of the way from 0 to 90
        // degrees.
        bed.Step(4);
        var angle = player.Transform.LocalRotationZ;

        player.Speed = 0;
        // These frames would add 2.5 s at speed 1, enough to pass the event and the end of the
        // clip.
        bed.Step(40);
        Assert.Equal((0.25f, angle), (player.NormalizedTime, player.Transform.LocalRotationZ));
        Assert.Empty(bed.Events);

        player.Speed = 1;
        // Four more frames continue from 0.25 to 0.5 s, where the event lies and the rotation is
        // halfway, at 45 degrees. Had the frozen frames counted, the angle would be 90.
        bed.Step(4);
        Assert.Equal(["Complete"], bed.Events);
        Assert.Equal(45f, player.Transform.LocalRotationZ, 4);
    }

    /// <summary>
    /// Which switch the test turns off and on again: the owner's active flag or the player's own
    /// enabled flag. Both must lead to the same restart.
    /// </summary>
    public enum Reenable
    {
        Object,
        Component,
    }

    [Theory]
    [InlineData(Reenable.Object)]
    [InlineData(Reenable.Component)]
    public void Enabling_the_player_again_restarts_the_default_state(Reenable how)
    {
        var bed = new AnimationTestBed();
        bed.AddClip("ShowStatic", AnimationTestBed.Clip(1f, loop: true, (0f, "Action1")));
        bed.AddClip("Hiding", AnimationTestBed.Clip(1f, loop: false));
        bed.AddController("look", ("ShowStatic", ""), ("Hiding", ""));
        var player = bed.AddPlayer("look");
        bed.Step(2);
        player.Play("Hiding");
        bed.Step(4);

        if (how == Reenable.Object)
            player.Owner.SetActive(false);
        else
            player.IsEnabled = false;
        bed.Step(4);
        // Switching off leaves the state as it was; the restart belongs to switching on.
        Assert.Equal("Hiding", player.CurrentState);
        if (how == Reenable.Object)
            player.Owner.SetActive(true);
        else
            player.IsEnabled = true;

        // Checked before any step, so enabling alone has already gone back to the default state at
        // time 0.
        Assert.Equal(("ShowStatic", 0f), (player.CurrentState, player.NormalizedTime));
        bed.Step();
        // One event comes from the first two frames, the other from the single frame after the
        // restart.
        Assert.Equal(["Action1", "Action1"], bed.Events);
    }

    [Fact]
    public void An_unknown_state_logs_a_warning_and_changes_nothing()
    {
        using var warnings = new WarningRecorder();
        var bed = new AnimationTestBed();
        bed.AddClip("ArrowStatic", AnimationTestBed.Clip(1f, loop: true));
        bed.AddController("arrow", ("ArrowStatic", ""));
        var player = bed.AddPlayer("arrow");
        bed.Step(4);

        // The name is unlike any other because the log is shared, and a warning from another test
        // must not satisfy the check.
        player.Play("NoSuchStateAnywhere");
        bed.Step(4);

        Assert.True(warnings.Saw("NoSuchStateAnywhere"));
        // Eight frames in all give 8 / 16 = 0.5, so the refused call did not reset the time
        // either.
        Assert.Equal(("ArrowStatic", 0.5f), (player.CurrentState, player.NormalizedTime));
    }

    /// <summary>
    /// One frame is 0.1 x 7 = 0.7 clip seconds: 0.5 ends the first clip and the remaining 0.2 goes
    /// to the next state, passing its event at 0 within the same frame. The product is not exact in
    /// binary, hence the rounded comparison of the state time.
    /// </summary>
    [Fact]
    public void A_clip_that_ends_goes_on_to_the_next_state_with_the_time_left_over()
    {
        var bed = new AnimationTestBed(0.1f);
        bed.AddClip("Show", AnimationTestBed.Clip(0.5f, loop: false, (0.5f, "Complete")));
        bed.AddClip("ShowStatic", AnimationTestBed.Clip(1f, loop: true, (0f, "Action1")));
        bed.AddController("curtain", ("Show", "ShowStatic"), ("ShowStatic", ""));
        var player = bed.AddPlayer("curtain");
        player.Speed = 7;

        bed.Step();

        Assert.Equal(["Complete", "Action1"], bed.Events);
        Assert.Equal("ShowStatic", player.CurrentState);
        Assert.Equal(0.2, player.StateTime, 4);
    }

    /// <summary>
    /// A frame is 0.1 x 5 = 0.5 clip seconds, so the first one crosses both events. The handler of
    /// the first changes state before the second is delivered, and the second must not follow.
    /// </summary>
    [Fact]
    public void Once_a_handler_plays_another_state_the_rest_of_that_frames_events_are_dropped()
    {
        var bed = new AnimationTestBed(0.1f);
        bed.AddClip("Use", AnimationTestBed.Clip(1f, loop: false, (0.1f, "Action1"), (0.2f, "Action2")));
        bed.AddClip("Idle", AnimationTestBed.Clip(1f, loop: false));
        bed.AddController("booster", ("Use", ""), ("Idle", ""));
        var player = bed.AddPlayer("booster");
        // The relay is there because AddPlayer puts one on the same object before the player.
        player.Owner.Get<AnimationEventRelay>()!.OnAction1 += () => player.Play("Idle");
        player.Speed = 5;

        bed.Step(3);

        Assert.Equal(["Action1"], bed.Events);
        Assert.Equal("Idle", player.CurrentState);
    }

    [Fact]
    public void Triggers_play_their_state_and_flags_play_a_state_only_when_they_change()
    {
        var bed = new AnimationTestBed();
        foreach (var name in new[] { "Idle", "Attention", "Spin" })
            bed.AddClip(name, AnimationTestBed.Clip(1f, loop: true));
        // Built by hand because the bed's AddController fills in neither triggers nor flags.
        bed.Host.Resources.Add("anim/arrow", new AnimationController
        {
            Default = "Idle",
            States = [.. new[] { "Idle", "Attention", "Spin" }.Select(n => new AnimationStateEntry { Name = n, Clip = n })],
            Triggers = [new AnimationTriggerEntry { Name = "Attention", State = "Attention" }],
            Bools = [new AnimationBoolEntry { Name = "Spinning", WhenTrue = "Spin", WhenFalse = "Idle" }],
        });
        var player = bed.AddPlayer("arrow");

        player.Fire("Attention");
        Assert.Equal("Attention", player.CurrentState);
        // False is what the flag already counts as, so this is no change and the triggered state
        // stays.
        player.SetBool("Spinning", false);
        Assert.Equal("Attention", player.CurrentState);
        player.SetBool("Spinning", true);
        bed.Step(4);
        // Setting true again must not restart the state: the time stays at 4 / 16 = 0.25, where a
        // restart would show 0.
        player.SetBool("Spinning", true);
        Assert.Equal(("Spin", 0.25f), (player.CurrentState, player.NormalizedTime));
        player.SetBool("Spinning", false);
        Assert.Equal("Idle", player.CurrentState);
    }

    private static AnimationKey Key(float time, params float[] value) => new() { Time = time, Value = value };
}
