/*
 * Drives a live tutorial controller inside a started game, with small fixture catalogues in place
 * of the shipped lessons. A test writes lessons as (id, prerequisites, steps) rows: step 0 is the
 * trigger that Show matches, and later steps are the events that SetNextState waits for. It then
 * calls the controller and compares the log lines returned by Take, which also empties the log, so
 * an extra Take before the act discards setup noise. The order inside those lists is part of what
 * is checked. The bed reads the game through static members, so the class joins the shared
 * collection, which xUnit does not run in parallel with itself.
 */
using MyGame.Platform;
using MyGame.Tests.Support;
using MyGame.Tutorial;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;

namespace MyGame.Tests.Tutorial;

/// <summary>The controller over small fixture catalogues, inside a started game.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class TutorialControllerTests
{
    /// <summary>
    /// Unlocking is worked out inside the completing call, so the list is read straight after it,
    /// with no frames run in between.
    /// </summary>
    [Fact]
    public void Lessons_become_available_as_their_prerequisites_complete_in_the_same_call()
    {
        // "Both" needs two lessons, and "Orphan" names a prerequisite that no row has, so it stays
        // locked throughout.
        using var bed = new TutorialBed(
            ("Intro", "", "go_intro Complete"),
            ("Left", "Intro", "go_left Complete"),
            ("Right", "Intro", "go_right Complete"),
            ("Both", "Left Right", "go_both Complete"),
            ("Orphan", "Nobody", "go_orphan Complete"),
            ("Free", "", "go_free Complete"));

        Assert.Equal(["Intro", "Free"], bed.AvailableIds());
        Assert.True(bed.Tutorial.IsTutorialUnlocked("Free"));
        Assert.False(bed.Tutorial.IsTutorialUnlocked("Left"));

        bed.Tutorial.CompleteTutorial(0);
        // The newly opened lessons stand before "Free" because the list follows catalogue order,
        // not the order of unlocking.
        Assert.Equal(["Left", "Right", "Free"], bed.AvailableIds());

        bed.Tutorial.CompleteTutorial("Left");
        // One of its two prerequisites is not enough to open "Both"; it appears after "Right"
        // completes too.
        Assert.Equal(["Right", "Free"], bed.AvailableIds());

        bed.Tutorial.CompleteTutorial("Right");
        Assert.Equal(["Both", "Free"], bed.AvailableIds());
        Assert.Equal(["Intro", "Left", "Right"], bed.Tutorial.CompletedTutorials);
        Assert.False(bed.Tutorial.IsTutorialUnlocked("Intro"));
        Assert.False(bed.Tutorial.IsTutorialUnlocked("Orphan"));
    }

    /// <summary>
    /// Each row besides "First" and "Second" has one reason to stay still: "Locked" has the right
    /// trigger but an unmet prerequisite, "Empty" has no step to match, and "Other" differs in
    /// case, so matching is case-sensitive.
    /// </summary>
    [Fact]
    public void A_trigger_starts_every_available_lesson_it_names_and_nothing_else()
    {
        using var bed = new TutorialBed(
            ("First", "", "go next Complete"),
            ("Locked", "First", "go next Complete"),
            ("Second", "", "go other Complete"),
            ("Empty", "", ""),
            ("Other", "", "GO next Complete"));

        bed.Tutorial.Show("go");

        Assert.Equal(["show First 0", "show Second 0"], bed.Take());
        Assert.True(bed.Progress("First")!.Value.Started);
        Assert.False(bed.Progress("Other")!.Value.Started);

        // An empty trigger must not match the lesson without steps, which is why "Empty" is
        // checked again below.
        bed.Tutorial.Show("");
        bed.Tutorial.Show("nothing");
        Assert.Empty(bed.Take());
        Assert.False(bed.Progress("Empty")!.Value.Started);
    }

    /// <summary>
    /// The event "a" first moves the lesson to step 1, where it waits for "b". Sending "go" again
    /// puts it back on step 0, waiting for "a", with one show line and no hide or step-end
    /// analytics.
    /// </summary>
    [Fact]
    public void A_trigger_sent_again_starts_a_lesson_over_from_its_first_step()
    {
        using var bed = new TutorialBed(("Lesson", "", "go a b Complete"));
        bed.Tutorial.Show("go");
        bed.Tutorial.SetNextState("a");
        bed.Take();

        bed.Tutorial.Show("go");

        Assert.Equal(["show Lesson 0"], bed.Take());
        Assert.Equal("a", bed.Progress("Lesson")!.Value.NextStep);
    }

    [Fact]
    public void A_step_event_advances_only_the_started_lesson_waiting_for_it()
    {
        using var bed = new TutorialBed(
            ("Asleep", "", "wake shared Complete"),
            ("Walking", "", "walk step_w shared Complete"),
            ("Running", "", "run shared Complete"));
        bed.Tutorial.Show("walk");
        bed.Tutorial.Show("run");
        bed.Take();

        // "Asleep" comes first in the catalogue and waits for "shared" too, but never started: it must not hold
        // the event back from the started lessons.
        bed.Tutorial.SetNextState("shared");

        // Analytics count steps from one and name the step being left, while show lines count from
        // zero: leaving step 0 logs step1_end and then shows step 1.
        Assert.Equal(["hide", "analytics Running_step1_end", "show Running 1"], bed.Take());
        Assert.Equal(0, bed.Progress("Walking")!.Value.Step);
        Assert.Equal(0, bed.Progress("Asleep")!.Value.Step);

        // An event that no lesson waits for is dropped, so the log below holds the lines of
        // "step_w" alone.
        bed.Tutorial.SetNextState("nobody_waits");
        bed.Tutorial.SetNextState("step_w");

        Assert.Equal(["hide", "analytics Walking_step1_end", "show Walking 1"], bed.Take());
        // "Running" already used up "shared" and now waits for "Complete", so the move of
        // "Walking" leaves it where it was.
        Assert.Equal(1, bed.Progress("Running")!.Value.Step);
    }

    /// <summary>
    /// The last step is "Complete_ho", not plain "Complete", so a suffix still ends the lesson. The
    /// step is shown before the completion lines, which lets its panel request go out first.
    /// </summary>
    [Fact]
    public void Reaching_a_Complete_step_shows_it_then_completes_in_this_order()
    {
        using var bed = new TutorialBed(("Lesson", "", "go tap Complete_ho"), ("Next", "Lesson", "go_next Complete"));
        bed.Tutorial.Show("go");
        bed.Tutorial.SetNextState("tap");
        bed.Take();
        var seenDuringCompletion = new List<string>();
        // This handler records the state at the moment OnCompleteAction is raised. "Lesson
        // next:True" proves that the lesson is already listed as completed and its follower
        // unlocked by then, so handlers can rely on both.
        bed.Tutorial.OnCompleteAction += () =>
            seenDuringCompletion.Add($"{string.Join(",", bed.Tutorial.CompletedTutorials)} next:{bed.Tutorial.IsTutorialUnlocked("Next")}");

        bed.Tutorial.SetNextState("Complete_ho");

        Assert.Equal(
            ["hide", "analytics Lesson_step2_end", "show Lesson 2", "complete", "completed Lesson", "analytics Lesson_Complete"],
            bed.Take());
        Assert.Equal(["Lesson next:True"], seenDuringCompletion);
        Assert.Equal(["Lesson"], bed.Tutorial.CompletedTutorials);
        Assert.Equal(["Next"], bed.AvailableIds());
    }

    /// <summary>
    /// Both handlers call back into completion while it is still running, one by id and one by
    /// index. The lesson has already left the available list by then, so the nested calls find
    /// nothing to complete and the recursion ends.
    /// </summary>
    [Fact]
    public void A_completion_handler_that_completes_the_lesson_again_completes_it_once()
    {
        using var bed = new TutorialBed(("Lesson", "", "go Complete"), ("Next", "Lesson", "go_next Complete"));
        bed.Tutorial.OnCompleteAction += () => bed.Tutorial.CompleteTutorial("Lesson");
        bed.Tutorial.OnCompleteAction += () => bed.Tutorial.CompleteTutorial(0);

        bed.Tutorial.CompleteTutorial(0);

        Assert.Equal(["complete", "completed Lesson", "analytics Lesson_Complete"], bed.Take());
        Assert.Equal(["Lesson"], bed.Tutorial.CompletedTutorials);
    }

    /// <summary>
    /// With two rows, -1 lies below the range, 7 lies beyond it, and 1 is a real row that is still
    /// locked. All three must be ignored without an exception, a log line or a change of state.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(7)]
    public void Operations_by_an_index_that_is_not_available_do_nothing(int idx)
    {
        using var bed = new TutorialBed(("Open", "", "go a Complete"), ("Locked", "Open", "go a Complete"));

        bed.Tutorial.Show(idx);
        bed.Tutorial.SetNextState(idx);
        bed.Tutorial.CompleteTutorial(idx);
        // The calls by id follow the same rule: a locked lesson and an unknown id are both
        // ignored.
        bed.Tutorial.Reset("Locked", 0);
        bed.Tutorial.Reset("Unknown", 0);
        bed.Tutorial.CompleteTutorial("Unknown");
        bed.Tutorial.AdvanceTutorial("Unknown");

        Assert.Empty(bed.Take());
        Assert.Equal(["Open"], bed.AvailableIds());
        Assert.Empty(bed.Tutorial.CompletedTutorials);
    }

    /// <summary>
    /// An index is a position in the catalogue and shifts when rows move, whereas an id does not.
    /// "Booster" is completed without having been triggered, and the completed list keeps the order
    /// of the calls, so it reads the same for both catalogues.
    /// </summary>
    [Fact]
    public void Completion_by_index_or_by_id_needs_no_start_and_moving_the_row_does_not_change_the_lesson()
    {
        // The same lessons in two orders: addressing by id reaches the same lesson in both.
        foreach (var rows in new[]
        {
            new[] { ("Shop", "", "buy Complete_energy"), ("Booster", "", "pick tap Complete_ho") },
            new[] { ("Booster", "", "pick tap Complete_ho"), ("Shop", "", "buy Complete_energy") },
        })
        {
            using var bed = new TutorialBed(rows);
            bed.Tutorial.Show("buy");
            bed.Take();

            bed.Tutorial.CompleteTutorial("Booster");
            // "Shop" stands on step 0, so one advance reaches "Complete_energy", which shows step
            // 1 and completes the lesson in the same call.
            bed.Tutorial.AdvanceTutorial("Shop");

            Assert.Equal(["Booster", "Shop"], bed.Tutorial.CompletedTutorials);
            Assert.Contains("show Shop 1", bed.Take());
        }
    }

    /// <summary>
    /// "Wait" has no Complete step, so reaching its last step leaves it open and it takes one more
    /// advance to finish.
    /// </summary>
    [Fact]
    public void Advancing_by_index_needs_a_started_lesson_and_advancing_past_the_last_step_completes_it()
    {
        using var bed = new TutorialBed(("Wait", "", "go last"));

        // Completion by index works on a lesson that was not started, but advancing does not, so
        // this call changes nothing.
        bed.Tutorial.SetNextState(0);
        Assert.Empty(bed.Take());

        bed.Tutorial.Show("go");
        bed.Tutorial.SetNextState(0);
        Assert.Equal(["show Wait 0", "hide", "analytics Wait_step1_end", "show Wait 1"], bed.Take());

        bed.Tutorial.SetNextState(0);

        // There is no step 2 to show, so the old step is hidden, its end is logged as step2_end,
        // and completion follows directly.
        Assert.Equal(["hide", "analytics Wait_step2_end", "complete", "completed Wait", "analytics Wait_Complete"], bed.Take());
        Assert.Equal(["Wait"], bed.Tutorial.CompletedTutorials);
    }

    /// <summary>
    /// "Single" is on its last step as soon as it starts, and "Standing" gets there through
    /// "opened". Neither has a next step to wait for, so one event ends both, in catalogue order
    /// although "Standing" started first. "Unshown" is also one step long but was not started, so
    /// it stays.
    /// </summary>
    [Fact]
    public void Any_step_event_ends_a_started_lesson_left_on_a_last_step_but_never_one_that_did_not_start()
    {
        using var bed = new TutorialBed(
            ("Single", "", "go_single"),
            ("Standing", "", "go_standing opened"),
            ("Unshown", "", "go_unshown"));
        bed.Tutorial.Show("go_standing");
        bed.Tutorial.SetNextState("opened");
        bed.Tutorial.Show("go_single");
        bed.Take();

        bed.Tutorial.SetNextState("");

        Assert.Equal(["Single", "Standing"], bed.Tutorial.CompletedTutorials);
        Assert.Equal(["Unshown"], bed.AvailableIds());

        bed.Tutorial.SetNextState("anything");
        Assert.Equal(["Unshown"], bed.AvailableIds());
    }

    /// <summary>
    /// Reset takes a zero-based step and needs no earlier trigger. "Play" has steps 0 to 4, so 3 is
    /// accepted and leaves "Complete" as the next step.
    /// </summary>
    [Fact]
    public void Reset_shows_an_available_lesson_at_the_given_step_starting_it_if_needed()
    {
        using var bed = new TutorialBed(
            ("Play", "", "go a b c Complete"),
            ("Done", "", "go_done Complete"),
            ("Later", "Play", "go_later Complete"));
        bed.Tutorial.CompleteTutorial("Done");
        bed.Take();

        bed.Tutorial.Reset("Play", 3);
        Assert.Equal(["show Play 3"], bed.Take());
        Assert.Equal(new AvailableTutorial(0, "Play", 3, true, "Complete"), bed.Progress("Play"));

        bed.Tutorial.Reset("Play", 1);
        bed.Tutorial.SetNextState("b");
        Assert.Equal(["show Play 1", "hide", "analytics Play_step2_end", "show Play 2"], bed.Take());

        // These four are refused: 5 is one past the last step, -1 is negative, "Done" is already
        // completed and "Later" is still locked. "Play" therefore stays on step 2.
        bed.Tutorial.Reset("Play", 5);
        bed.Tutorial.Reset("Play", -1);
        bed.Tutorial.Reset("Done", 0);
        bed.Tutorial.Reset("Later", 0);
        Assert.Empty(bed.Take());
        Assert.Equal(2, bed.Progress("Play")!.Value.Step);
    }

    /// <summary>
    /// What is saved is the list of completed lessons, not the position within a lesson, so
    /// "Halfway" comes back unstarted on step 0.
    /// </summary>
    [Fact]
    public void Completed_lessons_survive_a_restart_and_an_interrupted_one_starts_over()
    {
        using var bed = new TutorialBed(
            ("Done", "", "go_done Complete"),
            ("Halfway", "", "go_half a b Complete"),
            ("After", "Done", "go_after Complete"));
        bed.Tutorial.Show("go_done");
        bed.Tutorial.SetNextState("Complete");
        bed.Tutorial.Show("go_half");
        bed.Tutorial.SetNextState("a");

        // The store is read before the restart, which shows that completion itself writes the
        // save.
        var stored = bed.Game.Store.GetString(SaveKeys.Tutorial);
        Assert.True(FieldJson.TryFromJson<TutorialState>(stored, out var state));
        Assert.Equal(["Done"], state.CompletedTutorials);

        bed.Restart();

        Assert.Equal(["Done"], bed.Tutorial.CompletedTutorials);
        Assert.Equal(["Halfway", "After"], bed.AvailableIds());
        // The index is still 1 although "Halfway" now heads the available list, because it counts
        // catalogue rows, completed ones included.
        Assert.Equal(new AvailableTutorial(1, "Halfway", 0, false, "a"), bed.Progress("Halfway"));
    }

    /// <summary>
    /// The JSON is well formed but its list is null. It has to be in the store before the bed is
    /// built, since the bed's constructor starts the game; the bed then owns that game and disposes
    /// it.
    /// </summary>
    [Fact]
    public void A_damaged_or_empty_stored_list_starts_the_tutorial_from_the_beginning()
    {
        var game = new GameTestBed();
        game.Store.SetString(SaveKeys.Tutorial, "{\"CompletedTutorials\": null}");
        using var bed = new TutorialBed(TutorialBed.Catalogue(("Intro", "", "go Complete")), game);

        Assert.Empty(bed.Tutorial.CompletedTutorials);
        Assert.Equal(["Intro"], bed.AvailableIds());
    }

    [Fact]
    public void A_window_opening_and_closing_gives_showing_showed_and_the_empty_step_event()
    {
        using var bed = new TutorialBed(
            ("Opening", "", "go SystemWindow_showing SystemWindow_showed Complete"),
            ("Standing", "", "go_stand SystemWindow_showed"),
            ("Unshown", "", "go_unshown SystemWindow_showing Complete"));
        bed.Tutorial.Show("go");
        bed.Tutorial.Show("go_stand");
        bed.Take();

        var window = bed.OpenMessageWindow();

        // "Opening" takes both events in turn; "Standing" waits behind it for "_showed" and gets nothing.
        Assert.Equal(
            ["hide", "analytics Opening_step1_end", "show Opening 1", "hide", "analytics Opening_step2_end", "show Opening 2"],
            bed.Take());
        // This finishes "Opening" first. The reset below has to come after it, because a started
        // lesson on its last step would be ended by this very event.
        bed.Tutorial.SetNextState("Complete");
        bed.Tutorial.Reset("Standing", 1);
        bed.Take();

        bed.Close(window);

        // Closing sends the empty step event, which ends "Standing" on its last step. This path
        // logs no hide and no step end, unlike advancing past the last step by index.
        Assert.Equal(["complete", "completed Standing", "analytics Standing_Complete"], bed.Take());
        Assert.Equal(["Unshown"], bed.AvailableIds());
    }

    /// <summary>
    /// "Waiting" is started before the restart, so the old controller would move on
    /// "SystemWindow_showing" if it still listened, and its handlers would write to the same log.
    /// The new controller has the lesson unstarted and ignores the event.
    /// </summary>
    [Fact]
    public void After_a_restart_only_the_new_controller_hears_windows()
    {
        using var bed = new TutorialBed(("Waiting", "", "go SystemWindow_showing Complete"));
        bed.Tutorial.Show("go");
        bed.Restart();
        bed.Take();

        bed.OpenMessageWindow();

        Assert.Empty(bed.Take());
        Assert.Empty(bed.Tutorial.CompletedTutorials);
        // A save that cannot be parsed yields a one-item list, so the emptiness check fails
        // instead of passing by accident.
        Assert.Empty(FieldJson.TryFromJson<TutorialState>(bed.Game.Store.GetString(SaveKeys.Tutorial), out var stored)
            ? stored.CompletedTutorials : ["unreadable"]);
    }

    /// <summary>
    /// Starting an ordinary lesson sends no hide, but the trigger of this one sends it before its
    /// own show, so two steps do not stay up together. The last hide comes from the explicit Hide
    /// call.
    /// </summary>
    [Fact]
    public void The_energy_lesson_takes_the_step_on_screen_down_before_its_own_step()
    {
        using var bed = new TutorialBed(
            ("PlayButtonBlock", "", "tutorial_4 PlayButtonBlock Complete_ho"),
            (TutorialIds.BuyEnergyBlock, "", "buy_energy BuyEnergyBlock Complete_energy"));

        bed.Tutorial.Show("tutorial_4");
        bed.Tutorial.Show("buy_energy");
        bed.Tutorial.Hide();

        Assert.Equal(["show PlayButtonBlock 0", "hide", "show BuyEnergyBlock 0", "hide"], bed.Take());
    }

    /// <summary>
    /// The extra event comes after the lesson's own completion event and depends on the lesson id:
    /// "Other" completes without it, and it is sent although this catalogue has no further lessons
    /// of the real sequence.
    /// </summary>
    [Fact]
    public void Completing_the_last_lesson_of_the_first_hours_also_reports_the_tutorial_complete()
    {
        using var bed = new TutorialBed(
            (TutorialIds.PlayButtonThirdBlock, "", "tutorial_8 Complete"),
            ("Other", "", "go Complete"));

        bed.Tutorial.CompleteTutorial("Other");
        bed.Tutorial.CompleteTutorial(TutorialIds.PlayButtonThirdBlock);

        Assert.Equal(
            ["analytics Other_Complete", $"analytics {TutorialIds.PlayButtonThirdBlock}_Complete", "analytics " + StandardAnalyticsEvents.TutorialComplete],
            bed.Take().Where(e => e.StartsWith("analytics", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_catalogue_no_lesson_runs_and_nothing_fails()
    {
        // The capture must exist before the bed, because the failed load is logged while the bed's
        // constructor starts the game.
        using var log = new LogCapture();
        using var bed = TutorialBed.WithoutCatalogue();

        bed.Tutorial.Show("ho_kitchen_0");
        bed.Tutorial.SetNextState("Complete");
        bed.Tutorial.CompleteTutorial(0);
        bed.Game.Host.Step(5);

        Assert.Empty(bed.AvailableIds());
        Assert.Empty(bed.Take());
        Assert.NotEmpty(log.Containing("Databases/Tutorials", LogKind.Error));
    }
}
