/*
 * Plays a level in the search bed up to a win, a lost clock, a pause or the home button, then
 * works the window that appears and checks where the player ends up. Each test enters the level
 * first, triggers the window, and waits for it through the windows bed before touching its
 * controls. Leaving a level takes two steps: frames run until the scene loader is in transition,
 * then FinishSceneChange carries it through. Results are read from the shared Game state, the
 * level clock in LevelTimers and the active scene name.
 */
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.LevelWindows;

/// <summary>The win, fail and pause windows over a running level, and leaving it.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class LevelEndWindowsTests : IDisposable
{
    private readonly LevelWindowsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private SearchBed Search => _bed.Search;

    /// <summary>
    /// Both quests are recorded as completed in the callback that runs before entering, so the
    /// level starts with them already done. The tests that open the pause window enter this way.
    /// </summary>
    private void EnterPastTheTutorial(bool clock = true) => Search.Enter(clock: clock, beforeEntering: () =>
        Game.Quests.CompletedQuests.AddRange([HoView.TutorialPhaseQuest, HoView.PauseQuest]));

    /// <summary>
    /// Finds both objects and lets them land. The level has to be entered with
    /// SearchBed.SmallQuest, where these two are enough to win.
    /// </summary>
    private void Win()
    {
        Search.Tap("teapot");
        Search.Tap("scales");
        Search.Land();
    }

    /// <summary>
    /// Cuts the level clock to one second instead of playing the whole time away, then waits for
    /// the fail window. The level must have been entered with its clock on.
    /// </summary>
    private void RunOutOfTime()
    {
        LevelTimers.Restart(LevelTimers.Clock, 1);
        _bed.WaitShown<FailWindow>();
    }

    [Fact]
    public void The_win_window_shows_the_level_points_the_stars_and_the_item_then_continue_returns_to_the_hub()
    {
        Search.Enter(SearchBed.SmallQuest);
        var shownCoins = 0;
        Game.Player.OnCoinsChanged += delta => shownCoins += delta;
        Win();
        var window = _bed.WaitShown<WinWindow>();
        var points = Search.View.Points;
        Assert.True(points > 0);
        // The win first announces its coins as a negative change. The sum is back at 0 once the
        // hub is reached, so the two announcements have to cancel out exactly.
        Assert.Equal(-HoView.WinCoins, shownCoins);

        // The texts are compared only after the celebration has finished, when they must hold the
        // final amounts.
        Assert.True(_bed.Bed.Host.RunUntil(() => window._celebration.IsFinished, maxFrames: 600));
        var record = Game.Ho.GetHoData(SearchBed.SceneId)!;
        Assert.Equal(points, record.Points);
        Assert.Equal(points.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), window._celebration._points.Text);
        Assert.Equal("+" + HoView.WinCoins, window._celebration._coins.Text);
        Assert.Equal(Game.Ho.GetStars(SearchBed.SceneId), window._stars.FullStars);
        Assert.True(window._questItemHub.ActiveSelf);
        Assert.Equal(DatabaseController.ItemsDb!.Find("cookbook")!.Icon, window._questItem.Sprite?.Picture.Path);

        _bed.Press(window.ContinueButton);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(0, shownCoins);
        Assert.Equal(1, record.Wins);
    }

    [Fact]
    public void Extra_time_is_bought_through_the_window_once_per_purchase_and_restarts_the_clock_each_time()
    {
        Search.Enter(clock: true);
        var cost = DatabaseController.BalanceDb!.FailCoinsCost;
        var extra = DatabaseController.BalanceDb.FailTimer;
        // UpdateCoins takes a change, not a total, so the present balance is subtracted to arrive
        // at exactly ten times the price.
        Game.Player.UpdateCoins(10 * cost - Game.Player.Coins);

        for (var purchase = 1; purchase <= 2; purchase++)
        {
            RunOutOfTime();
            var window = _bed.Window<FailWindow>()!;
            Assert.Equal("+" + extra, window._timer.Text);
            // The first round clicks twice through the input, two frames apart; the second calls
            // the purchase twice with no frame in between. Either way one price is paid, leaving
            // nine prices after the first round and eight after the second.
            if (purchase == 1)
                _bed.DoublePress(window._buyButton);
            else
            {
                // Two presses handled in one frame (a click and a key, say) still buy once.
                window.BuyTime();
                window.BuyTime();
            }
            _bed.WaitAllClosed();

            Assert.Equal(10 * cost - purchase * cost, Game.Player.Coins);
            // The restarted clock may already have run while the window was closing, so up to
            // three seconds may be missing.
            Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), extra - 3, extra);
            Assert.Equal(SceneNames.Ho, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
            Assert.False(Search.View.IsLocked);
        }
    }

    [Fact]
    public void Without_the_coins_the_fail_window_stays_open_and_nothing_is_spent()
    {
        Search.Enter(clock: true);
        // Leaves the player one coin short of the price, the closest balance that must still be
        // refused.
        Game.Player.UpdateCoins(DatabaseController.BalanceDb!.FailCoinsCost - 1 - Game.Player.Coins);
        RunOutOfTime();
        var window = _bed.Window<FailWindow>()!;

        _bed.Press(window._buyButton);
        _bed.Bed.Host.Step(5);

        Assert.Equal(DatabaseController.BalanceDb.FailCoinsCost - 1, Game.Player.Coins);
        Assert.True(window.IsActive);
        Assert.False(window.Bought);
        // A clock that has run out reads -1, so this shows that the refused purchase did not
        // restart it.
        Assert.Equal(-1, LevelTimers.Remaining(LevelTimers.Clock));
    }

    [Theory]
    [InlineData("give up")]
    [InlineData("close")]
    [InlineData("escape")]
    public void Closing_the_fail_window_without_buying_ends_the_level_as_lost(string how)
    {
        EnterPastTheTutorial();
        // Two wins on record make the loss visible: whichever way the window is closed, the count
        // must drop to 1.
        Game.Ho.UpdateWinsForHo(SearchBed.SceneId, 2);
        RunOutOfTime();
        var window = _bed.Window<FailWindow>()!;

        switch (how)
        {
            case "give up":
                _bed.Press(window.Owner.FindInDescendants<CancelWindowButton>()!.Get<Zeph.Engine.Interface.UiButton>()!);
                break;
            case "close":
                _bed.Press(window.Owner.FindPath("Panel/Close")!.Get<Zeph.Engine.Interface.UiButton>()!);
                break;
            default:
                _bed.Bed.Host.Input.PressKey(Key.Escape);
                _bed.Bed.Host.Step(2);
                break;
        }
        // Closing the window must start the scene change by itself; nothing else here asks for the
        // hub.
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(1, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
    }

    [Fact]
    public void Escape_in_a_running_level_opens_the_pause_window_and_closes_it_again()
    {
        // The play panel leaves the game's own back action (quitting) on the stack before any level is entered.
        var quits = 0;
        _bed.Bed.Core.BackButton!.EscapeActions.Add(() => quits++);
        EnterPastTheTutorial();
        LevelTimers.Restart(LevelTimers.Clock, 40);

        _bed.Bed.Host.Input.PressKey(Key.Escape);
        var window = _bed.WaitShown<PauseWindow>();
        Assert.True(Search.View.OnPause);
        // The clock still reads 40 to three decimals, so it stood still from the key press until
        // the window was shown.
        Assert.Equal(40, LevelTimers.Remaining(LevelTimers.Clock), 3);

        _bed.Bed.Host.Input.PressKey(Key.Escape);
        _bed.WaitAllClosed();
        Assert.Null(_bed.Window<PauseWindow>());
        // The level can stay locked for some frames after the window has closed. Waiting for the
        // unlock first means the following second is play time, which brings the clock from 40 to
        // about 39.
        Assert.True(_bed.Bed.Host.RunUntil(() => !Search.View.IsLocked, maxFrames: 300));
        _bed.Bed.Host.RunFor(1);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), 38.5, 39.5);
        // Both Escape presses were used up by the level and its window, so the quit action beneath
        // them on the stack never ran.
        Assert.Equal(0, quits);
    }

    [Theory]
    [InlineData(Key.Space, Key.Enter)]
    [InlineData(Key.P, Key.Enter)]
    [InlineData(Key.Space, Key.Escape)]
    public void Space_or_P_pauses_and_Enter_or_Escape_resumes(Key pause, Key resume)
    {
        EnterPastTheTutorial();
        LevelTimers.Restart(LevelTimers.Clock, 40);

        _bed.Bed.Host.Input.PressKey(pause);
        _bed.WaitShown<PauseWindow>();
        Assert.True(Search.View.OnPause);
        // A second pause key under the open window opens nothing more.
        _bed.Bed.Host.Input.PressKey(pause);
        _bed.Bed.Host.Step(3);
        // The search covers the loaded scenes' objects and not just the active window, so a second
        // pause window hidden behind the first would be found too.
        Assert.Single(_bed.Bed.Host.Loop.Scenes.FindAll<PauseWindow>());

        _bed.Bed.Host.Input.PressKey(resume);
        _bed.WaitAllClosed();
        Assert.True(_bed.Bed.Host.RunUntil(() => !Search.View.IsLocked, maxFrames: 300));
        _bed.Bed.Host.RunFor(1);
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), 38.5, 39.5);
    }

    [Fact]
    public void Enter_presses_the_win_window_s_main_button_and_the_level_returns_to_the_hub()
    {
        Search.Enter(SearchBed.SmallQuest);
        Win();
        _bed.WaitShown<WinWindow>();

        // Enter is pressed as soon as the window is shown, without waiting for the celebration to
        // finish, so the key has to lead to the hub from that moment too.
        _bed.Bed.Host.Input.PressKey(Key.Enter);

        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 600));
        _bed.Bed.FinishSceneChange();
        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_pause_switches_change_the_settings_and_show_what_the_settings_hold()
    {
        EnterPastTheTutorial();
        var settings = BaseLoaderComponents.Settings;
        var music = settings.MusicEnabled;
        var sound = settings.SoundEnabled;
        Search.View.ShowPauseWindow();
        var window = _bed.WaitShown<PauseWindow>();
        Assert.Equal(music, window._musicSwitcher.ShowsOn);

        _bed.Press(window._musicSwitcher._button);
        Assert.Equal(!music, settings.MusicEnabled);
        Assert.Equal(!music, window._musicSwitcher.ShowsOn);
        // The music switch must leave the sound setting alone.
        Assert.Equal(sound, settings.SoundEnabled);

        // Two presses flip the sound off and on, or on and off, so both the setting and the switch
        // must end where they began.
        _bed.Press(window._soundSwitcher._button);
        _bed.Press(window._soundSwitcher._button);
        Assert.Equal(sound, settings.SoundEnabled);
        Assert.Equal(sound, window._soundSwitcher.ShowsOn);
    }

    [Fact]
    public void The_pause_sliders_set_the_volumes_where_they_are_clicked_and_leave_the_switches_alone()
    {
        EnterPastTheTutorial();
        var settings = BaseLoaderComponents.Settings;
        var (music, sound) = (settings.MusicEnabled, settings.SoundEnabled);
        Search.View.ShowPauseWindow();
        var window = _bed.WaitShown<PauseWindow>();
        // Before any click the slider must already stand at the stored volume.
        Assert.Equal(settings.MusicVolume, window._musicVolume!.Value, 0.001f);

        Click(window._musicVolume, 0.2f);
        Click(window._soundVolume!, 0.9f);

        // The click is placed by the slider's whole rectangle, so the resulting volume may differ
        // from the aimed 0.2 or 0.9 by up to 0.1.
        Assert.InRange(settings.MusicVolume, 0.1f, 0.3f);
        Assert.InRange(settings.SoundVolume, 0.8f, 1f);
        Assert.Equal((music, sound), (settings.MusicEnabled, settings.SoundEnabled));
    }

    /// <summary>
    /// Taps at a fraction of the slider's width, halfway down its height: with a left edge of 100
    /// and a width of 300, 0.2 gives x = 160. The frames afterwards let the input be handled before
    /// the caller reads the volume.
    /// </summary>
    private void Click(Zeph.Engine.Interface.UiSlider slider, float along)
    {
        var rect = slider.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect;
        _bed.Bed.Host.Input.Tap(new System.Numerics.Vector2(rect.X + rect.Width * along, rect.Y + rect.Height / 2));
        _bed.Bed.Host.Step(3);
    }

    [Fact]
    public void The_pause_window_lists_the_hints_the_player_holds_and_follows_their_counts()
    {
        EnterPastTheTutorial();
        Game.Items.UpdateItem("hint_lamp", 3);
        Search.View.ShowPauseWindow();
        var window = _bed.WaitShown<PauseWindow>();
        var lamp = window._hints.First(h => h.Data?.Id == "hint_lamp");
        var darts = window._hints.First(h => h.Data?.Id == "hint_darts");
        Assert.Equal(("3", false), (lamp._counter.Text, lamp._lock.ActiveSelf));
        Assert.True(darts._lock.ActiveSelf);

        // Uses up the lamps while the window is open. No frame runs before the checks, so the
        // window has to follow the change within this call. A hint at 0 offers buying, unlike the
        // darts, which were not given and show the lock.
        Game.Items.UpdateItem("hint_lamp", -3);

        Assert.True(lamp._buy.ActiveSelf);
        Assert.False(lamp._count.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_home_button_asks_before_leaving_a_level_under_way(bool confirm, bool stays)
    {
        EnterPastTheTutorial(clock: false);
        // Two wins on record tell the outcomes apart: staying keeps 2, a confirmed departure
        // leaves 1.
        Game.Ho.UpdateWinsForHo(SearchBed.SceneId, 2);
        var home = Search.View._topPanel.FindChild("Home")!.Get<Zeph.Engine.Interface.UiRect>()!;

        Search.TapButton(home);
        var question = _bed.WaitShown<SystemWindow>();
        Assert.Equal(HomeButton.LeaveLevelMessage, question.Info!.Type);
        // The question's button confirms leaving, while Escape dismisses the question and keeps
        // the level.
        if (confirm)
            _bed.Press(question.button!);
        else
            _bed.Bed.Host.Input.PressKey(Key.Escape);
        _bed.Bed.Host.Step(3);
        if (!stays)
        {
            Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
            _bed.Bed.FinishSceneChange();
        }
        else
            _bed.WaitAllClosed();

        Assert.Equal(stays ? SceneNames.Ho : SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(stays ? 2 : 1, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
    }

    // Found by random input: a pause key pressed while the level's curtain falls opened the pause window, which
    // then stood over the hub with no way to close it (back asked whether to quit the game instead). The clock
    // running out at that moment opens no fail window either.
    [Theory]
    [InlineData("space", PauseWindow.WindowName)]
    [InlineData("p", PauseWindow.WindowName)]
    [InlineData("clock", FailWindow.WindowName)]
    public void Nothing_that_happens_while_the_level_is_being_left_opens_a_level_window_over_the_hub(string what, string window)
    {
        EnterPastTheTutorial();
        var home = Search.View._topPanel.FindChild("Home")!.Get<Zeph.Engine.Interface.UiRect>()!;
        Search.TapButton(home);
        _bed.Press(_bed.WaitShown<SystemWindow>().button!);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        // The question has closed and the level shows again, its clock running, while the curtain falls.
        Assert.True(_bed.Bed.Host.RunUntil(() => !_bed.Bed.Windows.HasActiveWindows && !Search.View.OnPause, maxFrames: 300));
        // The wait above could have outlasted the scene change. Without this check the key or
        // clock below might act after the level was gone, and the test would prove nothing.
        Assert.True(_bed.Bed.SceneLoader.IsTransition);

        // Zero seconds makes the clock run out in the frames stepped below, while the scene change
        // is still under way.
        if (what == "clock")
            LevelTimers.Restart(LevelTimers.Clock, 0);
        else
            _bed.Bed.Host.Input.PressKey(what == "space" ? Key.Space : Key.P);
        _bed.Bed.Host.Step(3);
        _bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        // Deferred windows are searched as well, because one waiting in the queue could still open
        // over the hub later.
        Assert.DoesNotContain(window, _bed.Bed.Windows.Windows.Concat(_bed.Bed.Windows.DeferredWindows).Select(w => w.WindowName));
    }

    // Found by random input: the home button pressed while the last object flew to the list left at once (nothing
    // was left to find, so it did not ask), and the win then asked for its window over the hub, which has none.
    [Fact]
    public void The_home_button_pressed_while_the_last_object_flies_leaves_the_win_to_show_its_window()
    {
        // Capturing starts before the level is entered, so an error logged at any point up to the
        // win window fails the test.
        using var log = new LogCapture();
        Search.Enter(SearchBed.SmallQuest);
        Search.Tap("teapot");
        Search.Tap("scales");
        var home = Search.View._topPanel.FindChild("Home")!.Get<Zeph.Engine.Interface.UiRect>()!;

        // The order matters: Land has not been called yet, so the press comes while the last
        // object is still on its way.
        Search.TapButton(home);
        Search.Land();

        _bed.WaitShown<WinWindow>();
        Assert.Equal(SceneNames.Ho, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Empty(log.Containing("", Zeph.Engine.Logging.LogKind.Error));
    }

    [Theory]
    [InlineData(StartWindow.WindowName)]
    [InlineData(WinWindow.WindowName)]
    [InlineData(FailWindow.WindowName)]
    [InlineData(PauseWindow.WindowName)]
    public void Each_level_window_closes_itself_when_given_a_record_of_another_type(string name)
    {
        EnterPastTheTutorial(clock: false);
        var closed = 0;

        // A plain object is not the record any of these windows works with. The window must close
        // itself and run the closing callback exactly once, leaving the player in the level.
        _bed.Bed.Windows.ShowWindow(name, new Options { Data = new object(), ExecuteOnClosedWindow = () => closed++ });
        _bed.WaitAllClosed();

        Assert.Equal(1, closed);
        Assert.Equal(SceneNames.Ho, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
    }
}
