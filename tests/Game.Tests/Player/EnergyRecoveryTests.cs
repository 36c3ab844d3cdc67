/*
 * Follows the player's energy and the countdown to the next unit through ReopeningBed, which steps
 * the game through time, closes and reopens it, and can be filled with saved records before Start.
 * The countdown is a timed event, accompanied by a stopwatch under the same id. Some tests let
 * time pass in a running game, others reopen it or start from prepared saves. Countdown checks
 * accept a range of a few seconds, because ticks come once a second and the runs themselves use up
 * time.
 */
using MyGame.Player;
using MyGame.Tests.Support;
using Zeph.Main.Time;

namespace MyGame.Tests.Player;

/// <summary>Energy below the maximum comes back one unit per interval of wall-clock time, while the game runs,
/// while it is closed and across crashes, and never past the maximum.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class EnergyRecoveryTests : IDisposable
{
    /// <summary>
    /// Countdown and stopwatch share this id, so a test has to ask for the event and the watch
    /// separately.
    /// </summary>
    private const string Recover = PlayerController.ENERGY_RECOVER_ID;

    /// <summary>
    /// Not readonly, because tests that need another interval or a prepared store put their own bed
    /// here.
    /// </summary>
    private ReopeningBed _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_has_full_energy_and_nothing_recovering()
    {
        _game.Start();

        Assert.Equal((15, 20, 20, 0, "Player"), (_game.Player.Coins, _game.Player.CurrentEnergy, _game.Player.MaxEnergy, _game.Player.Stars, _game.Player.Name));
        Assert.False(_game.Time.IsExistEvent(Recover));
        Assert.False(_game.Time.IsExistWatch(Recover));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void While_the_game_runs_each_interval_brings_exactly_one_unit_never_early(int interval)
    {
        _game = new ReopeningBed(interval).Start();
        // Leaves 16 of 20, so the three units below never fill the energy and a countdown still
        // runs after the last one.
        _game.Player.UpdateEnergy(-4);
        var changes = 0;
        _game.Player.OnEnergyChanged += () => changes++;
        // Sets the phase for the loop: with an interval of 60 s the checks fall at 58.5 s and 61.5
        // s, then at 118.5 s and 121.5 s.
        _game.RunFor(1.5);

        for (var unit = 1; unit <= 3; unit++)
        {
            // From 1.5 s before the unit is due to 1.5 s after it; the tick comes once a second.
            _game.RunFor(interval - 3);
            Assert.Equal(16 + unit - 1, _game.Player.CurrentEnergy);
            _game.RunFor(3);
            Assert.Equal(16 + unit, _game.Player.CurrentEnergy);
            Assert.InRange(_game.Countdown, interval - 3, interval);
        }
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// Each row is played twice, after a clean close and after a crash. A countdown of -1 means
    /// that none may be running. In the last row 230 of 240 s pass, so energy stays at 19, and the
    /// short run after reopening brings the remaining 10 s down to about 9.
    /// </summary>
    public static TheoryData<int, int, int, int, int, long, bool> ClosedGames()
    {
        var rows = new (int Current, int Max, int Interval, int Closed, int Energy, long Countdown)[]
        {
            // Two whole intervals and 60 s of the third: 2 units, the next in 540 s.
            (3, 10, 600, 1_260, 5, 540),
            // Ten hours against two missing units: filled exactly, nothing left running.
            (8, 10, 600, 36_000, 10, -1),
            (0, 20, 240, 3 * 3600, 20, -1),
            // Two hours of whole intervals: 30 units and a fresh interval.
            (0, 40, 240, 2 * 3600, 30, 240),
            (19, 20, 240, 230, 19, 9),
        };
        var data = new TheoryData<int, int, int, int, int, long, bool>();
        foreach (var r in rows)
            foreach (var crash in new[] { false, true })
                data.Add(r.Current, r.Max, r.Interval, r.Closed, r.Energy, r.Countdown, crash);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClosedGames))]
    public void A_closed_game_is_credited_one_unit_per_whole_interval_up_to_the_maximum(
        int current, int max, int interval, int closedSeconds, int energy, long countdown, bool crash)
    {
        _game = new ReopeningBed(interval).Start();
        _game.SetEnergy(current, max);

        _game.Reopen(closedSeconds, crash);
        // Long enough for one tick of the once-a-second timer; the range below allows for the time
        // it takes.
        _game.RunFor(1.1);

        Assert.Equal(energy, _game.Player.CurrentEnergy);
        Assert.Equal(max, _game.Player.MaxEnergy);
        if (countdown < 0)
            Assert.False(_game.IsRecovering);
        else
            Assert.InRange(_game.Countdown, countdown - 2, countdown);
    }

    [Fact]
    public void The_part_interval_already_under_way_is_kept_when_the_countdown_is_re_armed_and_the_game_closes_again()
    {
        _game = new ReopeningBed(600).Start();
        _game.SetEnergy(3, 10);
        _game.Reopen(1_260);
        _game.RunFor(1.1);
        Assert.Equal(5, _game.Player.CurrentEnergy);

        // 60 s of the interval had passed at the re-arm; 1,200 s more make two units and leave the same 60 s over.
        _game.Reopen(1_200);
        _game.RunFor(1.1);

        Assert.Equal(7, _game.Player.CurrentEnergy);
        // The two runs of 1.1 s count as well: 62.2 s into the interval leaves about 537.8 of 600.
        Assert.InRange(_game.Countdown, 537, 540);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_in_the_middle_of_an_interval_keeps_its_remaining_time(bool crash)
    {
        _game.Start();
        _game.Player.UpdateEnergy(-4);
        _game.RunFor(100);

        _game.Reopen(50, crash);

        // Read before any further run: 240 s less 100 played and 50 closed leaves 90. So 89 s more
        // bring nothing, and the 2 s after that bring the unit.
        Assert.Equal(16, _game.Player.CurrentEnergy);
        Assert.InRange(_game.Countdown, 88, 90);
        _game.RunFor(89);
        Assert.Equal(16, _game.Player.CurrentEnergy);
        _game.RunFor(2);
        Assert.Equal(17, _game.Player.CurrentEnergy);
        Assert.InRange(_game.Countdown, 238, 240);
    }

    /// <summary>
    /// Saved timers that are incomplete or contradict the player's record. There are no columns for
    /// expected values, because the interval start in the record decides and the result is the same
    /// for each row.
    /// </summary>
    public static TheoryData<string, TimeData[], TimeData[]> StoredTimers() => new()
    {
        { "neither", [], [] },
        { "only the stopwatch", [], [Timer(5_000)] },
        { "only the countdown", [Timer(30)], [] },
        { "a countdown left over from an interval already credited", [Timer(0)], [Timer(900)] },
    };

    [Theory]
    [MemberData(nameof(StoredTimers))]
    public void Energy_below_the_maximum_always_recovers_from_its_stored_interval_whatever_timers_were_saved(
        string what, TimeData[] events, TimeData[] watches)
    {
        // The interval began 100 s ago, so 140 of 240 s remain whatever the timers say. The start
        // is stored in UTC ticks, unlike the save timestamp below, which takes the ticks of Now as
        // they are.
        _game.StorePlayer(new PlayerState
        {
            Coins = 15, CurrentEnergy = 5, MaxEnergy = 20, Name = "Player",
            EnergyIntervalStartUtc = _game.Now.AddSeconds(-100).ToUniversalTime().Ticks,
        });
        var stored = new TimeState { SaveTimestamp = _game.Now.Ticks };
        stored.Events.AddRange(events);
        stored.Watches.AddRange(watches);
        _game.StoreTime(stored);

        _game.Start();
        _game.RunFor(2);

        Assert.Equal(5, _game.Player.CurrentEnergy);
        Assert.True(_game.Time.IsExistWatch(Recover), what);
        Assert.InRange(_game.Countdown, 136, 140);
        // About 138 s remain after the 2 s run, so this passes the due moment by one second.
        _game.RunFor(139);
        Assert.Equal(6, _game.Player.CurrentEnergy);
    }

    /// <summary>
    /// Either timer alone is enough, since 10 s on the stopwatch means 230 s left on the countdown.
    /// With neither, nothing tells how far the interval had come, so no unit is credited and a full
    /// 240 s begins.
    /// </summary>
    public static TheoryData<string, TimeData[], TimeData[], int, long> OlderRecordsWithoutAnIntervalStart() => new()
    {
        // 1000 s closed at 240 s a unit, 10 s into the interval when it closed: 4 units, 50 s into the next.
        { "the countdown and the stopwatch", [Timer(230)], [Timer(10)], 9, 190 },
        { "only the countdown", [Timer(230)], [], 9, 190 },
        { "only the stopwatch", [], [Timer(10)], 9, 190 },
        { "neither", [], [], 5, 240 },
    };

    [Theory]
    [MemberData(nameof(OlderRecordsWithoutAnIntervalStart))]
    public void An_older_record_without_an_interval_start_resumes_from_the_stored_countdown(
        string what, TimeData[] events, TimeData[] watches, int energy, long countdown)
    {
        // Not started yet: the records must be in the store before the game reads them.
        _game = new ReopeningBed(240);
        // Written as raw JSON, so that the interval start is absent from the record.
        _game.Store.SetString(Zeph.Components.SaveKeys.Player, """{"Coins":15,"CurrentEnergy":5,"MaxEnergy":20,"Stars":0,"Name":"Player"}""");
        var stored = new TimeState { SaveTimestamp = _game.Now.AddSeconds(-1000).Ticks };
        stored.Events.AddRange(events);
        stored.Watches.AddRange(watches);
        _game.StoreTime(stored);

        _game.Start();
        _game.RunFor(1.1);

        Assert.True(energy == _game.Player.CurrentEnergy, $"{what}: energy {_game.Player.CurrentEnergy}");
        Assert.InRange(_game.Countdown, countdown - 2, countdown);
    }

    [Fact]
    public void A_countdown_lost_while_the_game_runs_is_armed_again_by_the_next_energy_change()
    {
        _game.Start();
        _game.Player.UpdateEnergy(-4);
        _game.RunFor(40);
        // Removes the countdown while the interval is 40 s old. The next change of energy must arm
        // it with the 200 s left, not with a fresh 240.
        _game.Time.UnRegisterEvent(Recover, isForceRemove: true);

        _game.Player.UpdateEnergy(-1);

        Assert.InRange(_game.Countdown, 198, 201);
        Assert.True(_game.Time.IsExistWatch(Recover));
    }

    [Fact]
    public void Energy_topped_up_while_a_countdown_runs_stops_it_and_a_late_end_credits_nothing()
    {
        _game.Start();
        _game.Player.UpdateEnergy(-4);
        _game.RunFor(100);

        // Goes from 16 past the maximum to 21. The old countdown had 140 s left, so the 300 s run
        // passes the moment it would have ended.
        _game.Player.UpdateEnergy(+5);
        _game.RunFor(300);

        Assert.Equal(21, _game.Player.CurrentEnergy);
        Assert.False(_game.IsRecovering);
        Assert.False(_game.Time.IsExistWatch(Recover));
    }

    /// <summary>
    /// Builds a saved timer for either list. Its time means seconds left among the events and
    /// seconds passed among the watches.
    /// </summary>
    private static TimeData Timer(double time) => new()
    {
        ID = Recover, Time = time, TimeType = TimeType.Global, IsSave = true, State = TimeDataState.Active,
    };
}
