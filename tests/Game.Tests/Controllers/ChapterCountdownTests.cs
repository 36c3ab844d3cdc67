/*
 * Exercises the countdown behind the final scene, bakery, whose fixture Timer is 2. A running
 * countdown lives in two places, the InProcessHo list and a timed event under the scene's id, and
 * the tests check that the two start, stop and recover together. Restarts carry the same store
 * forward, either in order or as a crash that loses unflushed data, and closedFor moves the wall
 * clock on.
 */
using MyGame.Tests.Support;
using Zeph.Main;

namespace MyGame.Tests.Controllers;

/// <summary>The chapter-closing scene opens after a real-time countdown that starts once the hub is renovated and
/// survives repeats, restarts and kills.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ChapterCountdownTests
{
    /// <summary>
    /// Reads static state, so it answers for the game running now: after a restart, that is the
    /// restarted one.
    /// </summary>
    private static bool HasEvent(string id) => BaseLoaderComponents.Time.IsExistEvent(id);

    [Fact]
    public void The_countdown_waits_for_the_renovated_hub_then_opens_the_scene_when_it_ends()
    {
        using var bed = new ControllersBed();
        var opened = new List<string>();
        bed.Ho.OnHoUnlocked += opened.Add;

        bed.Ho.UnlockHoHub("bakery");
        Assert.Empty(bed.HoController.InProcessHo);
        Assert.False(HasEvent("bakery"));

        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");
        // The repeated call must not add a second entry, which the one-element list below checks.
        bed.Ho.UnlockHoHub("bakery");
        Assert.Equal(["bakery"], bed.HoController.InProcessHo);

        // A quest naming the scene does not open it while the countdown runs.
        bed.Ho.UnlockHo("bakery");
        Assert.False(bed.Ho.GetHoData("bakery")!.Unlocked);
        Assert.DoesNotContain("bakery", opened);

        // Two seconds of countdown while the game runs.
        bed.Step(150);

        Assert.True(bed.Ho.GetHoData("bakery")!.Unlocked);
        // Other scenes may be announced along the way, so the list is filtered before checking
        // that bakery came exactly once.
        Assert.Equal(["bakery"], opened.Where(id => id == "bakery"));
        Assert.Empty(bed.HoController.InProcessHo);
        bed.Ho.UnlockHoHub("bakery");
        Assert.Empty(bed.HoController.InProcessHo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_that_ends_while_the_game_is_closed_opens_the_scene_at_the_first_tick_after_the_restart(bool crash)
    {
        var bed = new ControllersBed();
        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");

        using var restarted = bed.Restart(crash, closedFor: TimeSpan.FromMinutes(5));
        var opened = new List<string>();
        // The bed already stepped two frames in its constructor, so the scene must open after
        // those for this handler to hear it.
        restarted.Ho.OnHoUnlocked += opened.Add;
        restarted.Step(90);

        Assert.True(restarted.Ho.GetHoData("bakery")!.Unlocked);
        Assert.Equal(["bakery"], opened);
        Assert.Empty(restarted.HoController.InProcessHo);
    }

    [Fact]
    public void Locking_the_scene_again_stops_its_countdown_and_a_new_one_can_start()
    {
        using var bed = new ControllersBed();
        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");

        bed.Ho.LockHoHub("bakery");
        bed.Step(2);
        Assert.Empty(bed.HoController.InProcessHo);
        Assert.False(HasEvent("bakery"));

        bed.Ho.UnlockHoHub("bakery");
        Assert.Equal(["bakery"], bed.HoController.InProcessHo);
        Assert.True(HasEvent("bakery"));
    }

    [Fact]
    public void A_kill_right_after_the_countdown_started_keeps_both_its_timer_and_its_list_entry()
    {
        var bed = new ControllersBed();
        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");

        // The crash drops unflushed data, so the timer and the list entry must both have been
        // flushed by now.
        using var restarted = bed.Restart(crash: true);

        Assert.Equal(["bakery"], restarted.HoController.InProcessHo);
        Assert.True(HasEvent("bakery"));
    }

    [Fact]
    public void A_countdown_list_entry_whose_timer_was_lost_starts_its_countdown_again_at_the_next_start()
    {
        var bed = new ControllersBed();
        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");
        // Removes the timer alone and saves, so the next start finds a list entry with nothing
        // counting it down.
        BaseLoaderComponents.Time.UnRegisterEvent("bakery", true);
        bed.Game.Core.Save(true, false);

        using var restarted = bed.Restart(crash: true);

        Assert.Equal(["bakery"], restarted.HoController.InProcessHo);
        Assert.True(HasEvent("bakery"));
    }

    [Fact]
    public void A_stored_timer_without_its_countdown_list_entry_is_taken_back_and_opens_the_scene()
    {
        var bed = new ControllersBed();
        bed.RenovateAll();
        bed.Ho.UnlockHoHub("bakery");
        // The opposite half state: the event is stored while the list is empty. Five minutes
        // closed outlasts the countdown, so the recovered timer is due at the next start.
        bed.HoController.InProcessHo.Clear();
        bed.Game.Core.Save(true, false);

        using var restarted = bed.Restart(crash: true, closedFor: TimeSpan.FromMinutes(5));
        restarted.Step(90);

        Assert.True(restarted.Ho.GetHoData("bakery")!.Unlocked);
        Assert.False(HasEvent("bakery"));
    }
}
