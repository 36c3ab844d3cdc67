/*
 * Enters a real search level with boosters already selected and checks when each takes effect,
 * what it spends and when the countdown may run. Level builds every bed: it registers a probe
 * pause window, then stocks items, selects boosters and sets lesson progress in a callback that
 * runs before the level is entered. Tests then advance frames and read LevelTimers, the view's
 * applied list and the item counts. Items, chosen boosters and tutorial progress live in the
 * static Game object, so the class belongs to the shared core collection.
 */
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using MyGame.Tests.Windows;
using MyGame.Tutorial;
using Zeph.Engine.Core;
using Zeph.Main.Windows;

namespace MyGame.Tests.Hints;

/// <summary>The boosters chosen before a level, applied when its clock starts.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class BoosterTests
{
    private const string Hourglass = HoView.BoosterHourglass;
    private const string Paints = HoView.BoosterPaints;
    /// <summary>
    /// Seconds on the level's clock before any booster; every expected time below is an offset from
    /// it.
    /// </summary>
    private const double Clock = 180;

    [Fact]
    public void The_hourglass_adds_its_seconds_once_with_the_clock_held_during_its_animation()
    {
        using var bed = Level((Hourglass, 1));
        var host = bed.Bed.Host;

        // Half a second falls inside the animation. A reading of exactly 180 shows that the clock
        // is held, and that the bonus has not come in yet.
        host.RunFor(0.5);
        Assert.True(bed.View.IsProcessClockAnimation);
        Assert.Equal(Clock, LevelTimers.Remaining(LevelTimers.Clock), 3);

        host.RunUntil(() => !bed.View.IsProcessClockAnimation, maxFrames: 300);
        // The wait may end a little after the clock is released, so the range opens downwards
        // only: 199.95 to 200. A second bonus would give about 220 and fail.
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 20 - 0.05, Clock + 20);
        Assert.Equal(0, Game.Items.GetItemCount(Hourglass));
        Assert.Empty(Game.Ho.Boosters);
        Assert.Equal([Hourglass], bed.View.AppliedBoosters);

        // Five more seconds must leave about 195, which shows both that the clock runs again and
        // that no late bonus arrives.
        host.RunFor(5);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 15 - 0.05, Clock + 15);
    }

    [Fact]
    public void A_window_over_the_hourglass_gives_its_seconds_when_it_closes_and_never_twice()
    {
        using var bed = Level((Hourglass, 1));
        bed.Bed.Host.RunFor(0.3);

        bed.Bed.Windows.ShowWindow(HoView.PauseWindowName, new Options());
        bed.Bed.Host.RunFor(2);
        // After 2.3 seconds in all the clock still reads 180: the open window has neither let it
        // run nor let the seconds in.
        Assert.Equal(Clock, LevelTimers.Remaining(LevelTimers.Clock), 3);
        bed.Bed.Host.Loop.Scenes.FindFirst<ProbeWindow>()!.Close(null);
        bed.Bed.Host.RunUntil(() => !bed.View.OnPause, maxFrames: 300);

        Assert.False(bed.View.IsProcessClockAnimation);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 20 - 0.1, Clock + 20);
        // 200 minus 3 gives about 197; if the interrupted animation also paid out, this would read
        // about 217.
        bed.Bed.Host.RunFor(3);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 17 - 0.1, Clock + 17);
    }

    [Fact]
    public void The_paints_show_pictures_in_the_first_three_slots_and_a_refilled_slot_shows_a_name_again()
    {
        using var bed = Level((Paints, 1));

        bed.Bed.Host.RunUntil(() => !bed.View.IsProcessClockAnimation, maxFrames: 300);
        bed.Bed.Host.RunFor(0.5);
        var (names, images) = Slots(bed);
        // Alphas of the four slots in order: a slot with a picture has its name at 0 and its image
        // at 1, and the fourth, beyond the paints' reach, is the reverse.
        Assert.Equal([0f, 0f, 0f, 1f], names);
        Assert.Equal([1f, 1f, 1f, 0f], images);
        Assert.Equal(0, Game.Items.GetItemCount(Paints));

        // Collecting the first listed object frees slot 0. The refill, "ladle", must come as a
        // name, while slots 1 and 2 keep their pictures.
        bed.Tap(bed.View.ListedIds[0]);
        bed.Land();
        bed.Bed.Host.RunFor(0.5);
        (names, images) = Slots(bed);
        Assert.Equal([1f, 0f, 0f, 1f], names);
        Assert.Equal([0f, 1f, 1f, 0f], images);
        Assert.Equal("ladle", bed.View.ListedIds[0]);
    }

    [Fact]
    public void With_both_boosters_the_paints_follow_the_hourglass_and_only_the_last_end_lets_the_clock_run()
    {
        using var bed = Level((Hourglass, 1), (Paints, 1));
        var host = bed.Bed.Host;

        // The two short runs bracket the handover: at 1.4 seconds only the hourglass is applied,
        // at 1.6 the paints are too. Changing either animation's length can break these numbers.
        host.RunFor(1.4);
        Assert.Equal([Hourglass], bed.View.AppliedBoosters);
        Assert.True(bed.View.IsTimeBoosterAdded);
        Assert.True(bed.View.IsProcessClockAnimation);
        host.RunFor(0.2);
        Assert.Equal([Hourglass, Paints], bed.View.AppliedBoosters);

        host.RunUntil(() => !bed.View.IsProcessClockAnimation, maxFrames: 300);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 20 - 0.05, Clock + 20);
        host.RunFor(1);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock + 19 - 0.05, Clock + 19);
    }

    [Fact]
    public void A_booster_chosen_without_stock_is_not_applied_and_the_clock_runs()
    {
        // Zero is an item once held and now used up; -1 is one never given. Both are still
        // selected, so the refusal has to come from the stock check.
        using var bed = Level((Hourglass, 0), (Paints, -1));

        bed.Bed.Host.RunFor(1);

        Assert.False(bed.View.IsProcessClockAnimation);
        Assert.Empty(bed.View.AppliedBoosters);
        // With nothing to animate the clock starts at once: 180 minus 1 second is 179, give or
        // take 0.05.
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), Clock - 1 - 0.05, Clock - 1 + 0.05);
        Assert.Empty(Game.Ho.Boosters);
    }

    [Fact]
    public void Boosters_wait_for_the_clocks_own_lesson_and_no_other_lessons_end()
    {
        using var bed = Level([(Hourglass, 1)], timerLessonDone: false);
        Assert.True(Game.Tutorial.IsTutorialUnlocked(TutorialIds.HoTimerBlock));

        // Ending a different lesson must leave the booster waiting; only the timer lesson's end,
        // below, applies it.
        Game.Tutorial.CompleteTutorial(TutorialIds.FirstHoBlock);
        bed.Bed.Host.RunFor(0.5);
        Assert.Empty(bed.View.AppliedBoosters);

        Game.Tutorial.CompleteTutorial(TutorialIds.HoTimerBlock);
        bed.Bed.Host.RunFor(0.5);
        Assert.Equal([Hourglass], bed.View.AppliedBoosters);
    }

    private static SearchBed Level(params (string Id, int Held)[] boosters) => Level(boosters, timerLessonDone: true);

    /// <summary>
    /// Stock, selection and lesson state are set in the callback, before the level is entered,
    /// because boosters are applied when its clock starts. With timerLessonDone false the lesson is
    /// unlocked but left open, which holds the boosters back.
    /// </summary>
    private static SearchBed Level((string Id, int Held)[] boosters, bool timerLessonDone)
    {
        var bed = new SearchBed();
        RegisterProbe(bed);
        bed.Enter(clock: true, beforeEntering: () =>
        {
            foreach (var (id, held) in boosters)
            {
                if (held >= 0)
                {
                    // Adding one too many and taking it back leaves exactly the wanted count, even
                    // zero: for 0 the steps are +1 and -1. A negative count skips both, so the
                    // item stays never held.
                    Assert.True(Game.Items.UpdateItem(id, held + 1));
                    Assert.True(Game.Items.UpdateItem(id, -1));
                }
                Game.Ho.SelectBooster(id);
            }
            if (timerLessonDone)
            {
                Game.Tutorial.CompleteTutorial(TutorialIds.HoTimerBlock);
                return;
            }
            // The story has come as far as the clock's lesson.
            Game.Tutorial.CompletedTutorials.Add("FifthQuestCompleteBlock");
            ((TutorialController)Game.Tutorial).CheckUnlockedTutorials();
        });
        return bed;
    }

    private static void RegisterProbe(SearchBed bed)
    {
        // The catalogue maps the pause window's key to this template, so ShowWindow opens a
        // ProbeWindow that the test can find and close itself.
        bed.Bed.Host.Loop.Templates.Register("Test/Probe", root =>
        {
            var panel = new SceneObject("Panel", root);
            root.Add<ProbeWindow>(w => w.animationPartWindow = panel);
        });
        bed.Bed.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Ho), new ContainerWindows
        {
            windows = [new ContainerWindows.WindowObject { key = HoView.PauseWindowName, windowObject = "Test/Probe" }],
        });
    }

    private static (float[] Names, float[] Images) Slots(SearchBed bed)
    {
        // Only children with a name element are list slots; anything else in the container would
        // shift the arrays.
        var slots = bed.View._container.Owner.Children.Where(c => c.FindChild(HoListTemplates.NameChild) is not null).ToList();
        return (slots.Select(s => Round(s.FindChild(HoListTemplates.NameChild)!.Get<Zeph.Engine.Interface.UiText>()!.Alpha)).ToArray(),
            slots.Select(s => Round(s.FindChild(HoListTemplates.ImageChild)!.Get<Zeph.Engine.Interface.UiImage>()!.Alpha)).ToArray());
    }

    /// <summary>
    /// Two decimals absorb the tail of a fade, so alphas can be compared with exact 0 and 1.
    /// </summary>
    private static float Round(float alpha) => MathF.Round(alpha, 2);
}
