/*
 * Runs the game root on a headless host and checks its tick, timers, saves, restart and small
 * helpers. A test first places stored data or a config, then starts the bed, because loading
 * happens during the start, and moves time on with Step or RunFor. Handlers passed to Start are
 * attached before the first tick, while handlers added afterwards miss it. Saving is judged by
 * simulating a crash, which drops writes that were not flushed. The root and the component
 * registry are static, so these tests share one collection and do not run side by side.
 */
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;
using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Tests.Core;

[Collection(GameCoreCollection.Name)]
public sealed class GameCoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own bed
    /// and Dispose tears it down again.
    /// </summary>
    private readonly GameTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_root_is_created_once_and_survives_a_scene_change()
    {
        _bed.Start();
        var root = GameCore.RootObject;

        // A second Create must leave the existing root alone. The scene load then needs a few
        // frames to finish before the root can be compared.
        GameCore.Create();
        _bed.Host.Loop.Scenes.LoadAsync(SceneNames.Hub);
        _bed.Host.Step(3);

        Assert.Same(root, GameCore.RootObject);
        Assert.True(root!.IsAlive);
        Assert.True(root.Scene.IsKeptAcrossScenes);
        Assert.Single(_bed.Host.Loop.Scenes.FindAll<GameCore>());
        Assert.Equal(GameCoreTemplate.TickPeriod, GameCore.Instance!.customTimeUpdate);
        Assert.True(_bed.Host.Loop.Input.MultiTouchEnabled);
    }

    [Fact]
    public void The_first_tick_comes_before_the_components_exist_and_reaches_only_earlier_subscribers()
    {
        // A game-time countdown of one second: had the time manager heard the first tick, it would have ended.
        var stored = new TimeState { SaveTimestamp = _bed.Host.WallClock.Now.Ticks };
        stored.Events.Add(new TimeData { ID = "soon", Time = 1, TimeType = TimeType.Game, IsSave = true });
        // The state has to be in the store before Start, since the time manager reads it while the
        // game starts up.
        _bed.Store.SetString(SaveKeys.Time, FieldJson.ToJson(stored));
        var ticks = new List<float>();
        var ended = new List<string>();

        _bed.Start(core => core.OnUpdateEachTime += ticks.Add);
        BaseLoaderComponents.Time.OnEventEnd += ended.Add;

        Assert.Equal([GameCoreTemplate.TickPeriod], ticks);
        // The countdown still holds its full second although one tick has fired. The second tick,
        // one second later, is the first that the manager hears, and it ends the countdown.
        Assert.Equal(1, BaseLoaderComponents.Time.GetRemainingTimeEvent("soon"));

        _bed.Host.RunFor(1.0);

        Assert.Equal(2, ticks.Count);
        Assert.Equal(["soon"], ended);
    }

    [Fact]
    public void The_tick_follows_scaled_game_time()
    {
        var ticks = 0;
        _bed.Start(core => core.OnUpdateEachTime += _ => ticks++);
        _bed.Host.Loop.Clock.Scale = 0.5f;

        _bed.Host.RunFor(10.0);

        // Ten real seconds at half speed give five game seconds. The tick fired during the start
        // may add one more, hence five or six.
        Assert.InRange(ticks, 5, 6);
    }

    [Fact]
    public void Wall_clock_timers_follow_real_time_while_game_timers_follow_the_slowed_tick()
    {
        _bed.Start();
        var time = BaseLoaderComponents.Time;
        time.RegisterEvent("wall", 100, isGlobalTime: true, isSave: true);
        time.RegisterEvent("game", 100, isGlobalTime: false, isSave: true);
        _bed.Host.Loop.Clock.Scale = 0.5f;

        _bed.Host.RunFor(20.0);

        // Twenty real seconds take the wall timer from 100 to about 80, while the game timer loses
        // half as much and stands near 90. The margin of one absorbs where the last tick falls.
        Assert.InRange(time.GetRemainingTimeEvent("wall"), 79, 81);
        Assert.InRange(time.GetRemainingTimeEvent("game"), 89, 91);
    }

    [Fact]
    public void A_throwing_tick_handler_does_not_stop_the_tick_for_the_others()
    {
        // The loop has to log the exception instead of passing it on to the test. The throwing
        // handler is subscribed first on purpose: in a plain multicast call its exception would
        // keep the second handler from running.
        _bed.Host.Loop.RethrowExceptions = false;
        var later = 0;
        using var log = new LogCapture();
        _bed.Start(core =>
        {
            core.OnUpdateEachTime += _ => throw new InvalidOperationException("countdown display gone");
            core.OnUpdateEachTime += _ => later++;
        });

        _bed.Host.RunFor(3.0);

        Assert.True(later >= 3);
        Assert.True(_bed.Core.IsTicking);
        Assert.NotEmpty(log.Containing("countdown display gone", LogKind.Exception));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Losing_focus_saves_and_flushes_unless_automatic_saves_are_disabled(bool autoSaveDisabled, bool expectSaved)
    {
        UseConfig(new Config { autoSaveDisabled = autoSaveDisabled, logEnabled = true });
        var counter = new CounterComponent();
        var events = new List<string>();
        _bed.Start(core =>
        {
            core.OnFocusLost += () => events.Add("lost");
            core.OnSave += () => events.Add("save");
        });
        // The counter joins after the start, so the save caused by the lost focus has to reach
        // components that were initialised late.
        counter.Initialize();
        counter.State.Count = 7;

        _bed.Host.SimulateFocus(false);
        _bed.Host.Step();
        // The crash discards unflushed writes, so finding the key afterwards proves a flush and
        // not merely a write. The focus event itself is raised in both cases, and before the save
        // event.
        _bed.Store.SimulateCrash();

        Assert.Equal(expectSaved ? ["lost", "save"] : ["lost"], events);
        Assert.Equal(expectSaved, _bed.Store.HasKey("counter"));
    }

    [Fact]
    public void A_forced_save_writes_and_flushes_even_with_automatic_saves_disabled()
    {
        UseConfig(new Config { autoSaveDisabled = true });
        _bed.Start();
        var counter = new CounterComponent();
        counter.Initialize();
        counter.State.Count = 3;

        // An automatic save is ignored under this config even when a flush is requested. The same
        // call with isAutoSave false goes through, and its value outlives the crash.
        _bed.Core.Save(true, isAutoSave: true);
        Assert.False(_bed.Store.HasKey("counter"));

        _bed.Core.Save(true, isAutoSave: false);
        _bed.Store.SimulateCrash();

        Assert.Contains("\"Count\":3", _bed.Store.GetString("counter"));
    }

    [Fact]
    public void A_component_cleared_with_PrepareClear_is_no_longer_written()
    {
        _bed.Start();
        var counter = new CounterComponent();
        counter.Initialize();
        counter.State.Count = 1;
        _bed.Core.Save(false, false);

        // From here on the component is skipped by saves, so the store keeps the count of 1
        // written earlier and the later 2 does not reach it.
        counter.PrepareClear();
        counter.State.Count = 2;
        _bed.Core.Save(false, false);

        Assert.Contains("\"Count\":1", _bed.Store.GetString("counter"));
    }

    [Fact]
    public void A_garbled_stored_state_is_kept_aside_and_the_component_starts_from_its_default()
    {
        const string garbled = "{\"SaveTimestamp\": 12, \"Events\": [ {\"ID\": ";
        _bed.Store.SetString(SaveKeys.Time, garbled);
        // Capturing begins before the start because the error is logged while the stored state is
        // being loaded.
        using var log = new LogCapture();

        _bed.Start();

        var time = BaseLoaderComponents.TimeManager!;
        Assert.Empty(time.Events);
        // The default state carries the current wall time in ticks, so the comparison allows a
        // difference of one second, also expressed in ticks.
        Assert.Equal(_bed.Host.WallClock.Now.Ticks, time.State.SaveTimestamp, TimeSpan.FromSeconds(1).Ticks);
        var kept = Assert.Single(Directory.GetFiles(_bed.SaveFolder, "time.corrupt-*.json"));
        Assert.Equal(garbled, File.ReadAllText(kept));
        Assert.Single(log.Containing(Path.GetFileName(kept), LogKind.Error));
    }

    [Fact]
    public void Focus_lost_freezes_game_timers_and_regaining_it_lets_wall_clock_timers_catch_up()
    {
        _bed.Start();
        var time = BaseLoaderComponents.Time;
        time.RegisterEvent("wall", 100, isGlobalTime: true, isSave: true);
        time.RegisterEvent("game", 100, isGlobalTime: false, isSave: true);
        _bed.Host.RunFor(5.0);

        _bed.Host.SimulateFocus(false);
        _bed.Host.RunFor(30.0);
        // Read while focus is still lost: the wall timer shows about 95, as if the 30 seconds had
        // not passed. Regaining focus deducts them, 100 - 5 - 30 = 65, whereas the game timer
        // stays near 95.
        var whileAway = time.GetRemainingTimeEvent("wall");
        _bed.Host.SimulateFocus(true);
        _bed.Host.Step();

        Assert.InRange(whileAway, 94, 96);
        Assert.InRange(time.GetRemainingTimeEvent("wall"), 64, 66);
        Assert.InRange(time.GetRemainingTimeEvent("game"), 94, 96);
    }

    [Fact]
    public void Restarting_clears_the_registry_and_starts_a_new_game_from_the_Loader_scene()
    {
        _bed.Start();
        var dependent = new CounterComponent("dependent");
        dependent.Initialize();
        _bed.Core.Register(dependent);
        var firstManager = BaseLoaderComponents.TimeManager;
        firstManager!.RegisterEvent("kept", 50, isGlobalTime: false, isSave: true);
        // The save must come before the restart. The new time manager reads its events from the
        // store, and this is how the timer named kept comes back with its 50 seconds.
        _bed.Core.Save(true, false);
        var firstGame = _bed.Core.CurrentGame;

        _bed.Core.RestartGame(resetSave: false);
        // The restart goes through a scene load, so the new game and its manager can be compared
        // only once that has finished.
        _bed.FinishSceneChange();

        Assert.NotSame(firstGame, _bed.Core.CurrentGame);
        Assert.NotSame(firstManager, BaseLoaderComponents.TimeManager);
        Assert.False(dependent.IsSubscribedToSaves);
        Assert.DoesNotContain(dependent, _bed.Core.DependentComponents);
        Assert.Equal(50, BaseLoaderComponents.Time.GetRemainingTimeEvent("kept"));
        Assert.True(_bed.Core.IsTicking);
    }

    [Fact]
    public void Random_helpers_keep_to_their_bounds()
    {
        _bed.Start();
        var core = _bed.Core;
        // With at most five possible values, 2000 draws make a missing one practically impossible,
        // so the sets can be compared exactly. The two GetRandomValue forms exclude their upper
        // bound, and GetRandomValueInRange includes it.
        var exclusive = Enumerable.Range(0, 2000).Select(_ => core.GetRandomValue(5)).ToHashSet();
        var between = Enumerable.Range(0, 2000).Select(_ => core.GetRandomValue(2, 5)).ToHashSet();
        var inclusive = Enumerable.Range(0, 2000).Select(_ => core.GetRandomValueInRange(1, 5)).ToHashSet();

        Assert.Equal([0, 1, 2, 3, 4], exclusive.Order());
        Assert.Equal([2, 3, 4], between.Order());
        Assert.Equal([1, 2, 3, 4, 5], inclusive.Order());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Log_writes_only_when_logging_is_enabled(bool logEnabled, int expected)
    {
        UseConfig(new Config { logEnabled = logEnabled });
        using var log = new LogCapture();

        GameCore.Log("bakery-log-check");
        // A failed check is logged as an error whatever the config says, unlike Log, which depends
        // on logEnabled.
        Zeph.Common.Check.IsTrue(false, "bakery-check-always");

        Assert.Equal(expected, log.Containing("bakery-log-check").Count);
        Assert.Single(log.Containing("bakery-check-always", LogKind.Error));
    }

    [Theory]
    [InlineData("https://seaside-bakery.example/terms", true)]
    [InlineData("http://seaside-bakery.example/terms", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_https_addresses_are_opened(string url, bool opened)
    {
        // The bed's application records addresses instead of opening them, so the count shows
        // whether the address got through.
        GameServices.Application = _bed.Application;

        GameCore.OpenURL(url);

        Assert.Equal(opened ? 1 : 0, _bed.Application.OpenedUrls.Count);
    }

    [Fact]
    public void The_debug_switch_turns_the_debug_components_on_over_the_shipped_configuration()
    {
        var config = new Config { debugComponentsEnabled = false };
        Assert.False(config.DebugComponentsEnabled);

        // The config object already exists when the switch is set, so the property has to consult
        // the switch on each read and not once at construction.
        RunSwitches.DebugComponents = true;

        Assert.True(config.DebugComponentsEnabled);
    }

    /// <summary>
    /// Places the settings where the game looks them up. Call it before Start, or before the first
    /// use of the config in a test that does not start the game.
    /// </summary>
    private void UseConfig(Config config) =>
        _bed.Host.Resources.Add(GlobalSettings.Path, new GlobalSettings { config = config });
}
