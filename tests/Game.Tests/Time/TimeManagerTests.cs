/*
 * Tests TimeManager's countdown events and watches against a fake wall clock, a hand-driven
 * counter of real seconds and an in-memory store. Tick moves both clocks and then calls CheckTime,
 * and ids reported through OnEventEnd gather in a shared list. A restart is played by saving,
 * optionally moving the wall clock, and assigning a new StartManager result to the current
 * manager. Global timers follow the clocks and catch up over a closed period, while the others
 * count only the tick lengths passed in.
 */
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Engine.Time;
using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Tests.Time;

/// <summary>
/// The time manager on its own: ticks are called directly, the wall clock and the real-seconds counter move only
/// when a test moves them, and "restarting the game" is a new manager over the same store.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class TimeManagerTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly FakeWallClock _wall = new();
    /// <summary>
    /// Every manager reads this field through a lambda, so a new one continues from the current
    /// value, not from zero.
    /// </summary>
    private double _realSeconds;
    private TimeManager _time;
    private readonly List<string> _ended = [];

    public TimeManagerTests()
    {
        GameStatics.ResetAll();
        // The store and clock must be in place before StartManager, because a starting manager
        // loads its timers from the saves.
        SaveDB.Use(_store, saveFolder: null, _wall);
        _time = StartManager();
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Registration alone reports nothing, even with no time left; it takes a tick, however short,
    /// to end the event.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_of_zero_seconds_ends_on_the_next_tick_not_at_once(bool isGlobal)
    {
        Assert.True(_time.RegisterEvent("now", 0, isGlobal, isSave: true));
        Assert.Empty(_ended);

        Tick(0.02);

        Assert.Equal(["now"], _ended);
        Assert.Equal(0, _time.GetRemainingTimeEvent("now"));
    }

    [Fact]
    public void A_completed_event_reports_its_end_on_every_tick_until_it_is_unregistered()
    {
        _time.RegisterEvent("combo", 2, isGlobalTime: false, isSave: false);

        // The first tick leaves one second, and the second, third and fourth each report the end,
        // which gives three entries. The two ticks after unregistering add none.
        Tick(1);
        Tick(1);
        Tick(1);
        Tick(1);
        _time.UnRegisterEvent("combo", isForceRemove: false);
        Tick(1);
        Tick(1);

        Assert.Equal(["combo", "combo", "combo"], _ended);
        Assert.False(_time.IsExistEvent("combo"));
        Assert.Empty(_time.Events);
    }

    [Fact]
    public void Handlers_may_change_the_timers_while_ends_are_reported()
    {
        _time.RegisterEvent("a", 1, isGlobalTime: false, isSave: false);
        _time.RegisterEvent("b", 1, isGlobalTime: false, isSave: false);
        // StartManager subscribed the recording list first, so each id is noted before this
        // handler removes the event. "b" is still reported although the handler for "a" has
        // changed the timers, and the new events keep their full 5 seconds because they do not
        // count in the tick that created them.
        _time.OnEventEnd += id =>
        {
            _time.UnRegisterEvent(id, isForceRemove: true);
            _time.RegisterEvent(id + "-next", 5, isGlobalTime: false, isSave: false);
        };

        Tick(1);

        Assert.Equal(["a", "b"], _ended);
        Assert.Equal(5, _time.GetRemainingTimeEvent("a-next"));
        Assert.Equal(5, _time.GetRemainingTimeEvent("b-next"));
    }

    [Fact]
    public void A_completed_event_cannot_be_paused_and_keeps_reporting()
    {
        _time.RegisterEvent("done", 1, isGlobalTime: false, isSave: false);
        Tick(1);

        // The refusal shows in the return value as well as in the state, and the next tick reports
        // the end a second time.
        Assert.False(_time.SetPauseEvent("done", true));
        Assert.False(_time.IsPauseEvent("done"));
        Tick(1);

        Assert.Equal(["done", "done"], _ended);
    }

    [Fact]
    public void A_paused_timer_does_not_move_until_it_is_resumed()
    {
        _time.RegisterEvent("level", 10, isGlobalTime: false, isSave: false);
        _time.RegisterWatch("played", isGlobalTime: true, isSave: false);
        // One timer of each kind is paused, a game-time event and a wall-clock watch, so the pause
        // is checked for both ways of counting.
        Assert.True(_time.SetPauseEvent("level", true));
        Assert.True(_time.SetPauseWatch("played", true));

        Tick(3);
        Assert.Equal(10, _time.GetRemainingTimeEvent("level"));
        Assert.Equal(0, _time.GetLastTimeWatch("played"));

        _time.SetPauseEvent("level", false);
        _time.SetPauseWatch("played", false);
        Tick(3);

        Assert.Equal(7, _time.GetRemainingTimeEvent("level"));
        Assert.Equal(3, _time.GetLastTimeWatch("played"));
    }

    [Fact]
    public void Remaining_and_elapsed_seconds_are_truncated_toward_zero()
    {
        _time.RegisterEvent("hourglass", 1, isGlobalTime: false, isSave: false);
        _time.RegisterWatch("stopwatch", isGlobalTime: false, isSave: false);

        // The event passes its end by 1.9 seconds and reads 0, not a negative number. The watch
        // holds about 2.9 seconds and reads 2. An unknown id reads -1, which sets it apart from a
        // finished event.
        Tick(0.3);
        Tick(2.6);

        Assert.Equal(0, _time.GetRemainingTimeEvent("hourglass"));
        Assert.Equal(2, _time.GetLastTimeWatch("stopwatch"));
        Assert.Equal(-1, _time.GetRemainingTimeEvent("nothing"));
        Assert.Equal(-1, _time.GetLastTimeWatch("nothing"));
    }

    [Fact]
    public void An_id_unregistered_and_registered_again_addresses_the_new_timer()
    {
        _time.RegisterEvent("energy", 10, isGlobalTime: true, isSave: true);
        // Even without force, the id counts as gone at once and can be registered again before the
        // next tick.
        _time.UnRegisterEvent("energy", isForceRemove: false);
        Assert.False(_time.IsExistEvent("energy"));

        Assert.True(_time.RegisterEvent("energy", 240, isGlobalTime: true, isSave: true));
        // Registering an id that is still live returns false and leaves its 240 seconds as they
        // were.
        Assert.False(_time.RegisterEvent("energy", 99, isGlobalTime: true, isSave: true));
        Assert.Equal(240, _time.GetRemainingTimeEvent("energy"));
        Assert.True(_time.SetPauseEvent("energy", true));
        Assert.True(_time.SetPauseEvent("energy", false));

        Tick(1);

        Assert.Equal(239, _time.GetRemainingTimeEvent("energy"));
        // After the tick only the new timer is listed; the unregistered one has left the
        // collection.
        Assert.Single(_time.Events);
        Assert.Empty(_ended);
    }

    [Fact]
    public void An_event_and_a_watch_may_share_an_id_and_stay_independent()
    {
        _time.RegisterEvent("EnergyRecover", 240, isGlobalTime: true, isSave: true);
        _time.RegisterWatch("EnergyRecover", isGlobalTime: true, isSave: true);

        Tick(10);
        // Removing the watch must leave the event of the same id alone, which has gone from 240 to
        // 230.
        _time.UnRegisterWatch("EnergyRecover");

        Assert.Equal(230, _time.GetRemainingTimeEvent("EnergyRecover"));
        Assert.False(_time.IsExistWatch("EnergyRecover"));
        Assert.True(_time.IsExistEvent("EnergyRecover"));
    }

    /// <summary>
    /// With 1000 seconds closed, the global event falls from 3600 to 2600, the game-time event
    /// stays at 3600 and the watch gains 1000. A clock set back by 100 is applied as it is: the
    /// event grows to 3700 and the watch reads -100.
    /// </summary>
    [Theory]
    [InlineData(1000, 2600, 3600, 1000)]
    [InlineData(0, 3600, 3600, 0)]
    [InlineData(-100, 3700, 3600, -100)] // the clock was set back
    public void After_a_closed_period_wall_clock_timers_catch_up_and_game_timers_resume(
        double closedSeconds, long globalLeft, long gameLeft, long globalWatch)
    {
        _time.RegisterEvent("chapter", 3600, isGlobalTime: true, isSave: true);
        _time.RegisterEvent("level", 3600, isGlobalTime: false, isSave: true);
        _time.RegisterWatch("away", isGlobalTime: true, isSave: true);
        _time.OnFocusLost();

        _wall.AdvanceSeconds(closedSeconds);
        _time = StartManager();

        Assert.Equal(globalLeft, _time.GetRemainingTimeEvent("chapter"));
        Assert.Equal(gameLeft, _time.GetRemainingTimeEvent("level"));
        Assert.Equal(globalWatch, _time.GetLastTimeWatch("away"));
    }

    [Fact]
    public void Timers_registered_without_saving_are_gone_after_the_next_start()
    {
        _time.RegisterEvent("HoTimer", 180, isGlobalTime: false, isSave: false);
        _time.RegisterWatch("session", isGlobalTime: false, isSave: false);
        // The saved event is the control: it shows that the save and reload worked, so the other
        // two are missing only because of isSave.
        _time.RegisterEvent("kept", 180, isGlobalTime: false, isSave: true);
        _time.OnFocusLost();

        _time = StartManager();

        Assert.False(_time.IsExistEvent("HoTimer"));
        Assert.False(_time.IsExistWatch("session"));
        Assert.True(_time.IsExistEvent("kept"));
    }

    [Fact]
    public void A_timer_registered_during_the_run_survives_a_kill_after_a_scene_change_save()
    {
        _time.RegisterEvent("EnergyRecover", 240, isGlobalTime: true, isSave: true);
        Tick(40);

        // A scene change writes every component and flushes, without any focus loss; then the game is killed.
        _time.OnSave();
        // OnSave hands over the timers and WriteToDB flushes them; the simulated crash keeps only
        // flushed data. The wall clock does not move afterwards, so the new manager finds 240 - 40
        // = 200.
        SaveDB.WriteToDB();
        _store.SimulateCrash();
        _time = StartManager();

        Assert.Equal(200, _time.GetRemainingTimeEvent("EnergyRecover"));
    }

    [Fact]
    public void A_save_after_a_focus_loss_does_not_make_the_next_start_catch_up_twice()
    {
        _time.RegisterEvent("chapter", 3600, isGlobalTime: true, isSave: true);
        _time.RegisterWatch("since", isGlobalTime: true, isSave: true);
        _time.OnFocusLost();
        _time.OnFocusRecieve();
        for (var i = 0; i < 500; i++)
            Tick(1);

        // This save has to renew the timestamp along with the times. With the stamp from the focus
        // loss, the next start would take off the 500 played seconds again and show 2600 in place
        // of 3100.
        _time.OnSave();
        SaveDB.WriteToDB();
        _time = StartManager();

        Assert.Equal(3100, _time.GetRemainingTimeEvent("chapter"));
        Assert.Equal(500, _time.GetLastTimeWatch("since"));
    }

    [Fact]
    public void An_event_unregistered_just_before_focus_loss_does_not_come_back()
    {
        _time.RegisterEvent("TimeSkipAdvertise", 600, isGlobalTime: true, isSave: true);
        _time.UnRegisterEvent("TimeSkipAdvertise", isForceRemove: false);
        // Saved with no tick in between, so the event is still waiting for removal when the timers
        // are written.
        _time.OnFocusLost();

        _time = StartManager();

        Assert.False(_time.IsExistEvent("TimeSkipAdvertise"));
    }

    [Theory]
    [InlineData(TimeDataState.ReadyToRemove, false)]
    [InlineData(TimeDataState.Completed, true)]
    [InlineData(TimeDataState.Active, true)]
    public void Stored_timers_waiting_for_removal_are_dropped_and_completed_ones_end_on_the_first_tick(
        TimeDataState storedState, bool loaded)
    {
        // The timestamp equals the current time, so nothing is caught up on loading and the stored
        // state alone decides the outcome.
        var stored = new TimeState { SaveTimestamp = _wall.Now.Ticks };
        stored.Events.Add(new TimeData { ID = "old", Time = 0, TimeType = TimeType.Global, IsSave = true, State = storedState });
        _store.SetString(SaveKeys.Time, FieldJson.ToJson(stored));

        _time = StartManager();
        Tick(1);

        Assert.Equal(loaded, _time.IsExistEvent("old"));
        Assert.Equal(loaded ? ["old"] : [], _ended);
    }

    [Fact]
    public void A_paused_timer_comes_back_paused_and_does_not_catch_up()
    {
        _time.RegisterEvent("upgrade", 300, isGlobalTime: true, isSave: true);
        _time.SetPauseEvent("upgrade", true);
        _time.OnFocusLost();

        // An active global event would have run out in these 1000 seconds; the paused one keeps
        // its 300.
        _wall.AdvanceSeconds(1000);
        _time = StartManager();

        Assert.True(_time.IsPauseEvent("upgrade"));
        Assert.Equal(300, _time.GetRemainingTimeEvent("upgrade"));
    }

    [Fact]
    public void Focus_loss_writes_the_timers_and_flushes_the_store()
    {
        _time.RegisterEvent("EnergyRecover", 240, isGlobalTime: true, isSave: true);

        _time.OnFocusLost();
        // The crash drops whatever was not flushed, so finding the record afterwards proves that
        // OnFocusLost flushes by itself.
        _store.SimulateCrash();

        Assert.True(FieldJson.TryFromJson<TimeState>(_store.GetString(SaveKeys.Time), out var state));
        Assert.Equal("EnergyRecover", Assert.Single(state.Events).ID);
        Assert.Equal(_wall.Now.Ticks, state.SaveTimestamp);
    }

    [Fact]
    public void Wall_clock_timers_move_by_the_real_time_between_ticks()
    {
        _time.RegisterEvent("wall", 100, isGlobalTime: true, isSave: false);
        _time.RegisterEvent("game", 100, isGlobalTime: false, isSave: false);

        // Each nominal one-second tick arrives 1.25 real seconds after the last (a slowed game).
        for (var i = 0; i < 8; i++)
        {
            _realSeconds += 1.25;
            _wall.AdvanceSeconds(1.25);
            _time.CheckTime(1f);
        }

        // Eight ticks cover 8 x 1.25 = 10 real seconds, leaving 90 on the global event, but only 8
        // nominal seconds, leaving 92 on the game-time one.
        Assert.Equal(90, _time.GetRemainingTimeEvent("wall"));
        Assert.Equal(92, _time.GetRemainingTimeEvent("game"));
    }

    /// <summary>
    /// Builds a manager over the shared store and clocks, with Init before Start. The result must
    /// be assigned to _time, since Tick drives only that one.
    /// </summary>
    private TimeManager StartManager()
    {
        var manager = new TimeManager(_wall, () => _realSeconds);
        manager.Init();
        manager.Start();
        manager.OnEventEnd += _ended.Add;
        // Ends recorded under an earlier manager are dropped, so a test sees only what the new one
        // reports.
        _ended.Clear();
        return manager;
    }

    /// <summary>A tick of the given length, in real and game time alike.</summary>
    private void Tick(double seconds)
    {
        // Both clocks move before CheckTime, so that the manager finds the time already passed
        // when it measures the gap since the last tick.
        _realSeconds += seconds;
        _wall.AdvanceSeconds(seconds);
        _time.CheckTime((float)seconds);
    }
}
