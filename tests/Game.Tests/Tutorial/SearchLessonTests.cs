/*
 * Plays scripted lessons through a headless game and checks what they leave behind in the player's
 * stock, coins, energy, clock and camera. Each test builds its own SearchLessonBed, enters a level
 * or the hub, and then alternates WaitStep with ClickLit. That order is required: ClickLit throws
 * when the current step has no live tap zone, and it asserts that its tap was counted exactly
 * once. Results are read from the static Game and LevelTimers, which the beds share, so the class
 * belongs to a collection whose tests xUnit does not run in parallel with one another.
 */
using MyGame.Debug.Tutorial;
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using MyGame.Tutorial;
using MyGame.Tutorial.Lessons;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Interface;

namespace MyGame.Tests.Tutorial;

/// <summary>The search-level and shop lessons, each from a save at the point where a player meets it, passed by
/// clicking only what each step lights.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SearchLessonTests
{
    /// <summary>
    /// Taken from the lesson block itself, so the tests count the same item that the lesson
    /// teaches.
    /// </summary>
    private const string Lamp = FirstHoBlock.HintId;

    /// <summary>
    /// A negative first value leaves the stock as the bed prepared it. The expected count is the
    /// larger of 3 and what the player holds: 0 and 2 both become 3, while 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void The_first_search_walks_through_the_list_the_lamp_and_both_zooms_and_leaves_at_least_three_lamps(int lampsBefore, int lampsAfter)
    {
        using var bed = new SearchLessonBed(TutorialIds.FirstHoBlock);
        if (lampsBefore >= 0)
        {
            // Sets the stock by changes, not by a total: from an empty stock, 5 is reached as +6
            // then -1. For 0 this is +1 then -1, a real change in the item where a single change
            // of 0 would be none.
            Game.Items.UpdateItem(Lamp, lampsBefore + 1);
            Game.Items.UpdateItem(Lamp, -1);
        }
        var coins = Game.Player.Coins;
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor(TutorialIds.FirstHoBlock));
        var lesson = TutorialIds.FirstHoBlock;

        bed.WaitStep(lesson, 0);
        Assert.Equal(lampsAfter, Game.Items.GetItemCount(Lamp));
        Assert.True(bed.Camera.IsTutorial);
        // ToList reads the listed ids now. Left as a lazy query, it would read the slots only
        // after the find below, when they may hold other objects.
        var taught = FirstHoBlock.TaughtSlots.Select(s => bed.Search._view.ListedIds[s]).ToList();
        bed.ClickLit();

        bed.WaitStep(lesson, 1);
        bed.ClickLit();

        bed.WaitStep(lesson, 2);
        bed.ClickLit();
        Assert.DoesNotContain(taught[0], bed.Search.Items.Where(i => i.IsAlive && i.Owner.ActiveSelf).Select(i => i.Id));

        bed.WaitStep(lesson, 3);
        bed.ClickLit();
        // The lamp was spent on the taught object; the lesson waits for its glow.
        Assert.Equal(lampsAfter - 1, Game.Items.GetItemCount(Lamp));

        // Step 4 is not waited for by itself: WaitStep keeps running frames, up to 900, until the
        // view stands at exactly step 5 and is ready.
        bed.WaitStep(lesson, 5);
        // The slot is read again just before the click, so the check follows the object that the
        // list names at this moment.
        var second = bed.Search._view.ListedIds[FirstHoBlock.TaughtSlots[1]];
        bed.ClickLit();
        Assert.DoesNotContain(second, bed.Search.Items.Where(i => i.IsAlive && i.Owner.ActiveSelf).Select(i => i.Id));

        bed.WaitStep(lesson, 6);
        // A zoom step has no tap zone, so ClickLit would throw here; only the wheel can move the
        // lesson on.
        Assert.Null(bed.View.LiveZone);
        // The wheel stops as soon as the view reaches step 7, so the size check below shows that
        // the lesson moves on at full zoom in, equal to CameraMinSize to three decimals. A
        // positive direction shrinks the camera size, and the negative one used at step 8 grows it
        // to CameraMaxSize.
        bed.WheelUntil(1, () => bed.View.CurrentIdx == 7);
        Assert.Equal(bed.Camera.CameraMinSize, bed.Camera.Size, 3);

        bed.WaitStep(lesson, 7);
        bed.ClickLit();

        bed.WaitStep(lesson, 8);
        bed.WheelUntil(-1, () => bed.View.CurrentIdx == 9);
        Assert.Equal(bed.Camera.CameraMaxSize, bed.Camera.Size, 3);

        bed.WaitStep(lesson, 9);
        // The camera is still held on the last step; only the click that follows hands zoom and
        // movement back to the player.
        Assert.True(bed.Camera.IsTutorial);
        bed.ClickLit();
        Assert.False(bed.Camera.IsTutorial);
        Assert.True(bed.Camera.IsZoomAndMoveEnabled);

        // The remaining objects are tapped directly and no lamp is used, so the lamp count must
        // still be one below lampsAfter at the end.
        bed.FindTheRest();
        Assert.True(bed.Host.RunUntil(() => Game.Tutorial.CompletedTutorials.Contains(lesson), maxFrames: 300));
        Assert.Equal(lampsAfter - 1, Game.Items.GetItemCount(Lamp));
        Assert.Equal(coins + HoView.WinCoins, Game.Player.Coins);
    }

    [Fact]
    public void The_clock_lesson_holds_the_clock_and_the_camera_until_its_click_and_then_lets_the_boosters_go()
    {
        using var bed = new SearchLessonBed(TutorialIds.HoTimerBlock);
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor(TutorialIds.HoTimerBlock));

        bed.WaitStep(TutorialIds.HoTimerBlock, 0);
        var left = LevelTimers.Remaining(LevelTimers.Clock);
        // The same 120 frames are used twice: here the clock must not move, and after the click
        // they must take more than 1 off it. The second run proves that the first was long enough
        // to notice a running clock.
        bed.Host.Step(120);
        Assert.Equal(left, LevelTimers.Remaining(LevelTimers.Clock), 3);
        Assert.True(bed.Camera.IsTutorial);
        bed.ClickLit();

        // Completion is checked with no further waiting, so it has to be recorded within the two
        // frames that ClickLit steps.
        Assert.Contains(TutorialIds.HoTimerBlock, Game.Tutorial.CompletedTutorials);
        Assert.False(bed.Camera.IsTutorial);
        Assert.True(bed.Camera.IsZoomAndMoveEnabled);
        bed.Host.Step(120);
        Assert.True(LevelTimers.Remaining(LevelTimers.Clock) < left - 1);
        Assert.True(bed.Search._view.boostersShown);
    }

    [Fact]
    public void The_misclick_lesson_freezes_the_cross_and_the_clock_and_gives_both_back_at_its_click()
    {
        using var bed = new SearchLessonBed("MisclickBlock");
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor("MisclickBlock"));
        var empty = bed.EmptySpot();

        // The bound allows one tap more than MisclicksForPenalty. The loop ends early once the
        // lesson is on screen or completed, so that no further tap goes to the lesson instead of
        // the picture.
        for (var i = 0; i <= HoSceneView.MisclicksForPenalty && !Game.Tutorial.CompletedTutorials.Contains("MisclickBlock") && bed.View.CurrentId != "MisclickBlock"; i++)
        {
            bed.Host.Input.Tap(empty);
            bed.Host.Step(20);
        }
        bed.WaitStep("MisclickBlock", 0);
        // The animation player may sit on the indicator's own object or on one below it, so the
        // descendants are searched when the first lookup gives null.
        var cross = Indicator.Find(bed.Host.Loop, Indicator.Misclick)!.Owner.Get<Zeph.Engine.Animation.AnimationPlayer>()
            ?? Indicator.Find(bed.Host.Loop, Indicator.Misclick)!.Owner.FindInDescendants<Zeph.Engine.Animation.AnimationPlayer>()!;
        // Speed 0 freezes the cross where it is, and the click must bring it back to 1.
        Assert.Equal(0, cross.Speed);
        var left = LevelTimers.Remaining(LevelTimers.Clock);
        bed.Host.Step(120);
        Assert.Equal(left, LevelTimers.Remaining(LevelTimers.Clock), 3);

        bed.ClickLit();

        Assert.Contains("MisclickBlock", Game.Tutorial.CompletedTutorials);
        Assert.Equal(1, cross.Speed);
        Assert.False(bed.Camera.IsTutorial);
        bed.Host.Step(120);
        Assert.True(LevelTimers.Remaining(LevelTimers.Clock) < left - 1);
    }

    [Theory]
    [InlineData(TutorialIds.HoTimerBlock)]
    [InlineData("MisclickBlock")]
    public void A_clock_lesson_passed_by_the_pause_window_still_lets_the_clock_run(string lesson)
    {
        using var bed = new SearchLessonBed(lesson);
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor(lesson));
        // The clock lesson comes up by itself on entering the level, but this one has to be
        // provoked by tapping an empty spot.
        if (lesson == "MisclickBlock")
        {
            var empty = bed.EmptySpot();
            for (var i = 0; i <= HoSceneView.MisclicksForPenalty && bed.View.CurrentId != lesson; i++)
            {
                bed.Host.Input.Tap(empty);
                bed.Host.Step(20);
            }
        }
        bed.WaitStep(lesson, 0);

        // The pause window reports the clock lessons' ends before it opens (the back key, say).
        bed.Search._view.ShowPauseWindow();
        Assert.Contains(lesson, Game.Tutorial.CompletedTutorials);
        // The view must finish its pending work before the pause window is closed, and then every
        // window must be gone, before the clock is measured.
        Assert.True(bed.Host.RunUntil(() => bed.View.Pending == 0 && bed.View.IsReady, maxFrames: 120));
        bed.WaitShown<PauseWindow>().Close(null);
        Assert.True(bed.Host.RunUntil(() => !bed.Bed.Windows.HasActiveWindows, maxFrames: 300));

        Assert.False(bed.Camera.IsTutorial);
        var left = LevelTimers.Remaining(LevelTimers.Clock);
        bed.Host.Step(120);
        Assert.True(LevelTimers.Remaining(LevelTimers.Clock) < left - 1, "The clock stayed paused after the lesson ended without its click.");
    }

    [Fact]
    public void Choosing_the_hourglass_in_the_start_window_starts_the_level_with_it_and_its_lesson_shows_the_added_time()
    {
        using var bed = new SearchLessonBed(TutorialIds.BoosterHourglassSelectBlock);
        bed.EnterHub();
        SearchLessonStart.OpenStartWindow(TutorialIds.BoosterHourglassSelectBlock);

        // The script joins the lesson at step 1, where the click adds the hourglass to the level's
        // boosters; the click at step 2 starts the scene change.
        bed.WaitStep(TutorialIds.BoosterHourglassSelectBlock, 1);
        bed.ClickLit();
        Assert.Contains(StartWindow.HourglassBooster, Game.Ho.Boosters);

        bed.WaitStep(TutorialIds.BoosterHourglassSelectBlock, 2);
        bed.ClickLit();
        bed.Bed.FinishSceneChange();

        // In the level the hourglass is applied, which ends this lesson and starts the next.
        Assert.True(bed.Host.RunUntil(() => Game.Tutorial.CompletedTutorials.Contains(TutorialIds.BoosterHourglassSelectBlock), maxFrames: 600));
        Assert.Equal(0, Game.Items.GetItemCount(StartWindow.HourglassBooster));
        // The hourglass lesson follows in the same level, so the shared helper carries on without
        // entering it again.
        PassTheHourglassLesson(bed);
    }

    [Fact]
    public void The_hourglass_lesson_waits_for_the_sand_then_holds_the_clock_until_its_click()
    {
        using var bed = new SearchLessonBed("BoosterHourglassActivateBlock");
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor("BoosterHourglassActivateBlock"));
        PassTheHourglassLesson(bed);
    }

    private static void PassTheHourglassLesson(SearchLessonBed bed)
    {
        const string lesson = "BoosterHourglassActivateBlock";
        bed.WaitStep(lesson, 0);
        Assert.True(bed.Camera.IsTutorial);
        // Step 0 takes no taps, so the lesson must reach step 1 by itself once the added time is
        // in place.
        Assert.Null(bed.View.LiveZone);

        bed.WaitStep(lesson, 1);
        Assert.True(bed.Search._view.IsTimeBoosterAdded);
        // Read only after the booster's time has been added; an earlier reading would differ from
        // the later one even with the clock held.
        var left = LevelTimers.Remaining(LevelTimers.Clock);
        bed.Host.Step(120);
        Assert.Equal(left, LevelTimers.Remaining(LevelTimers.Clock), 3);
        bed.ClickLit();

        Assert.Contains(lesson, Game.Tutorial.CompletedTutorials);
        Assert.False(bed.Camera.IsTutorial);
        bed.Host.Step(120);
        Assert.True(LevelTimers.Remaining(LevelTimers.Clock) < left - 1);
    }

    [Fact]
    public void Running_out_of_energy_leads_to_the_shop_where_the_first_coffee_is_free_and_back_out()
    {
        using var bed = new SearchLessonBed(TutorialIds.BuyEnergyBlock);
        bed.EnterHub();
        var coins = Game.Player.Coins;
        SearchLessonStart.OpenStartWindow(TutorialIds.BuyEnergyBlock);
        var start = bed.WaitShown<StartWindow>();
        // No step is lit yet, so the play button is tapped at its own place on the screen; that
        // press brings the lesson up.
        bed.Host.Input.Tap(start._playButton.Owner.Get<UiRect>()!.ScreenRect.Center);
        bed.Host.Step(2);

        bed.WaitStep(TutorialIds.BuyEnergyBlock, 0);
        bed.ClickLit();
        bed.WaitStep(TutorialIds.BuyEnergyBlock, 1);
        bed.ClickLit();

        bed.WaitStep(TutorialIds.BuyEnergyBlock, 3);
        var shop = bed.WaitShown<ShopWindow>();
        Assert.True(shop.FindEnergyLot(BuyEnergyBlock.FreeLot)!.IsFree);
        bed.ClickLit();
        // The free coffee is drunk at once: energy rises to 5, and the checks below find no coffee
        // in stock and no coins spent.
        Assert.Equal(5, Game.Player.CurrentEnergy);

        bed.WaitStep(TutorialIds.BuyEnergyBlock, 4);
        bed.ClickLit();

        Assert.Contains(TutorialIds.BuyEnergyBlock, Game.Tutorial.CompletedTutorials);
        // The pattern holds both when the window is gone from the scene and when it is still there
        // but inactive.
        Assert.True(bed.Host.RunUntil(() => bed.Host.Loop.Scenes.FindFirst<ShopWindow>() is not { IsActive: true }, maxFrames: 300));
        Assert.Equal(coins, Game.Player.Coins);
        // Math.Max treats a negative count as an empty stock.
        Assert.Equal(0, Math.Max(0, Game.Items.GetItemCount(BuyEnergyBlock.FreeLot)));
        Assert.False(bed.View.IsShowingStep && bed.View.LiveZone is not null);
    }

    [Fact]
    public void A_free_coffee_offered_and_not_taken_before_the_game_closes_is_kept_in_stock()
    {
        using var bed = EnergyLessonAtTheFreeCoffee();

        // The save is kept across the restart, so the untaken coffee must come back as one item in
        // stock with energy still at 0.
        bed.Bed.Core.RestartGame(resetSave: false);
        bed.Bed.FinishSceneChange();

        Assert.Equal(1, Game.Items.GetItemCount(BuyEnergyBlock.FreeLot));
        Assert.Equal(0, Game.Player.CurrentEnergy);
    }

    [Fact]
    public void A_shop_closed_under_the_energy_lesson_keeps_the_coffee_and_one_click_ends_the_lesson()
    {
        using var bed = EnergyLessonAtTheFreeCoffee();

        bed.WaitShown<ShopWindow>().Close(null);
        Assert.True(bed.Host.RunUntil(() => bed.Host.Loop.Scenes.FindFirst<ShopWindow>() is not { IsActive: true }, maxFrames: 300));
        // Gives the lesson time to settle after the shop has gone; ClickLit then needs its step to
        // still have a live zone.
        bed.Host.Step(30);
        bed.ClickLit();

        Assert.Contains(TutorialIds.BuyEnergyBlock, Game.Tutorial.CompletedTutorials);
        Assert.True(bed.Host.RunUntil(() => !bed.View.IsShowingStep && bed.View.Pending == 0, maxFrames: 120), "The lesson's step stayed on screen.");
        Assert.Equal(1, Game.Items.GetItemCount(BuyEnergyBlock.FreeLot));
    }

    [Fact]
    public void The_first_search_left_halfway_starts_over_next_time_without_more_lamps_and_leaves_the_hall_free()
    {
        using var bed = new SearchLessonBed(TutorialIds.FirstHoBlock);
        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor(TutorialIds.FirstHoBlock));
        bed.WaitStep(TutorialIds.FirstHoBlock, 0);
        bed.ClickLit();
        bed.WaitStep(TutorialIds.FirstHoBlock, 1);

        bed.Search._view.LeaveLevel();
        bed.Bed.FinishSceneChange();
        bed.Host.Step(30);

        Assert.Equal(MyGame.Scenes.SceneNames.Hub, bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Null(bed.View.LiveZone);
        Assert.False(bed.View.IsShowingStep);
        // The lamps were given on the first entry. The same count is expected after the second
        // entry, where another gift on top would double it.
        Assert.Equal(FirstHoBlock.HintsGiven, Game.Items.GetItemCount(Lamp));

        bed.EnterLevel(SearchLessonStart.Kitchen, SearchLessonStart.QuestFor(TutorialIds.FirstHoBlock));
        bed.WaitStep(TutorialIds.FirstHoBlock, 0);
        Assert.Equal(FirstHoBlock.HintsGiven, Game.Items.GetItemCount(Lamp));
        Assert.True(bed.Camera.IsTutorial);
    }

    /// <summary>A player with no energy presses a level's play button and follows the energy lesson into the shop,
    /// up to the step that offers the free coffee.</summary>
    private static SearchLessonBed EnergyLessonAtTheFreeCoffee()
    {
        // The caller owns the returned bed and must dispose it.
        var bed = new SearchLessonBed(TutorialIds.BuyEnergyBlock);
        bed.EnterHub();
        SearchLessonStart.OpenStartWindow(TutorialIds.BuyEnergyBlock);
        var start = bed.WaitShown<StartWindow>();
        bed.Host.Input.Tap(start._playButton.Owner.Get<UiRect>()!.ScreenRect.Center);
        bed.Host.Step(2);
        bed.WaitStep(TutorialIds.BuyEnergyBlock, 0);
        bed.ClickLit();
        bed.WaitStep(TutorialIds.BuyEnergyBlock, 1);
        bed.ClickLit();
        // Stops before clicking step 3, since that click would take the coffee and leave nothing
        // to keep.
        bed.WaitStep(TutorialIds.BuyEnergyBlock, 3);
        return bed;
    }
}
