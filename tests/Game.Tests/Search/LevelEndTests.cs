/*
 * Plays small kitchen levels to their end through taps and simulated frames, and checks what the
 * end leaves behind in the view, the player and the save. A level ends by the last object landing,
 * by the home button or by the clock running out. Tests that go on to the hub follow a fixed
 * order: wait until the window has settled, tap its button, wait for the scene transition to
 * begin, then finish the scene change. The game state is static, so values to compare with are
 * captured before the taps.
 */
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using System.Text.Json;
using Zeph.Components;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Search;

[Collection(GameCoreCollection.Name)]
public sealed class LevelEndTests : IDisposable
{
    private readonly SearchBed _bed = new();

    /// <summary>
    /// Looked up on each use, and usable only once the databases have been loaded, since the null
    /// check is waived.
    /// </summary>
    private static BalanceDb Balance => DatabaseController.BalanceDb!;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_level_of_two_objects_shows_two_empty_slots_and_empties_the_list_as_they_land()
    {
        _bed.Enter(SearchBed.SmallQuest);
        Assert.Equal(["teapot", "scales", "", ""], _bed.View.ListedIds);
        Assert.Equal(["Teapot", "Scales", "", ""], _bed.View.ListedNames);

        _bed.Tap("teapot");
        _bed.Land();

        // The landed teapot leaves its own slot empty and scales stays in slot 1: the list does
        // not close up when no object is left to refill it.
        Assert.Equal(["", "scales", "", ""], _bed.View.ListedIds);
        Assert.Equal("", _bed.View.ListedNames.First());
    }

    [Fact]
    public void The_last_landing_wins_records_the_results_once_and_returns_to_the_hub()
    {
        _bed.Enter(SearchBed.SmallQuest);
        // Captured before the win, because the asserts below check the amounts added and not the
        // totals.
        var coins = Game.Player.Coins;
        var stars = Game.Player.Stars;

        // Both objects are tapped before either lands. The expected points weigh the first find by
        // 1 and the second by 2, which makes three item costs.
        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Land();

        // No clock ran: the win adds nothing for time left and takes nothing off either.
        var points = Balance.ItemCost * (1 + 2);
        Assert.True(_bed.View.IsWin);
        Assert.Equal(points, _bed.View.Points);
        // Asks for the win window again after the level is already won. The asserts that follow
        // allow just one payment, one cookbook and one set of points, so this call must not record
        // the results twice.
        _bed.View.ShowWinWindow();
        Assert.Equal(coins + HoView.WinCoins, Game.Player.Coins);
        Assert.Equal(1, Game.Items.GetItemCount("cookbook"));
        Assert.Equal(points, Game.Ho.GetHoData(SearchBed.SceneId)!.Points);
        Assert.Equal(stars + Game.Ho.GetStars(SearchBed.SceneId), Game.Player.Stars);

        // Waits for the window to be active and no longer in process, so that the tap meets a
        // window that has finished opening. RunUntil gives false if that takes more than 300
        // frames.
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.Host.Loop.Scenes.FindFirst<WinWindow>() is { IsActive: true, IsInProcess: false }, maxFrames: 300));
        _bed.TapButton(_bed.Bed.Host.Loop.Scenes.FindFirst<WinWindow>()!.ContinueButton.Owner.Get<UiRect>()!);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();
        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(1, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
        Assert.Null(Game.Ho.CurrentData);
    }

    [Fact]
    public void The_time_left_on_the_clock_pays_at_the_win()
    {
        _bed.Enter(SearchBed.SmallQuest, clock: true);
        _bed.Tap("teapot");
        _bed.Tap("scales");
        // Set after the taps and before the landing, so that only the flights eat into it. From
        // 30.5 seconds, less than one second of flight leaves more than 29.5, which pays for 29 or
        // 30 whole seconds.
        LevelTimers.Restart(LevelTimers.Clock, 30.5);

        _bed.Land();

        // The flights take part of a second; the clock ticks in whole seconds.
        Assert.InRange(_bed.View.Points, Balance.ItemCost * 3 + 29 * Balance.SecondCost, Balance.ItemCost * 3 + 30 * Balance.SecondCost);
    }

    [Fact]
    public void A_kill_at_any_write_of_a_win_keeps_all_its_results_or_none()
    {
        _bed.Enter(SearchBed.SmallQuest);
        var store = _bed.Bed.Store;
        // Writes out whatever is pending, so that the first snapshot is the full state before the
        // win.
        store.FlushNow();
        var kept = new List<WinResults> { WinResults.Of(store.Durable) };
        // Takes a snapshot after each flush from here on, so a win split over two writes would
        // show up as a snapshot in between.
        store.Flushed += () => kept.Add(WinResults.Of(store.Durable));

        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Land();
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.Host.Loop.Scenes.FindFirst<WinWindow>() is { IsActive: true, IsInProcess: false }, maxFrames: 300));
        _bed.TapButton(_bed.Bed.Host.Loop.Scenes.FindFirst<WinWindow>()!.ContinueButton.Owner.Get<UiRect>()!);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();
        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);

        // What a restart after a kill at each write would find: before the win, or the whole of it.
        var before = kept[0];
        // The expected end state is one more win, one payment and one more cookbook. Points are
        // left at their old value here because their amount is not fixed by this test.
        var after = before with { Wins = before.Wins + 1, Coins = before.Coins + HoView.WinCoins, Cookbooks = before.Cookbooks + 1 };
        // Puts the old points back into the last snapshot so that the other fields can be compared
        // by value; the next line checks the points separately.
        Assert.Equal(after, kept[^1] with { Points = before.Points });
        Assert.True(kept[^1].Points > before.Points);
        // Records compare by value, so a snapshot with, say, the coins paid but the win not yet
        // counted equals neither end and fails.
        Assert.All(kept, k => Assert.True(k == before || k == kept[^1], $"a kill here keeps part of the win: {k}"));
    }

    /// <summary>What the durable store holds of a win in the test kitchen.</summary>
    private sealed record WinResults(int Wins, int Points, int Coins, int Cookbooks)
    {
        /// <summary>
        /// Each stored value is JSON text of its own and is parsed separately. The search and
        /// player records must already be in the store, or the lookup throws.
        /// </summary>
        public static WinResults Of(IReadOnlyDictionary<string, string> durable)
        {
            using var ho = JsonDocument.Parse(durable[SaveKeys.Ho]);
            var scene = ho.RootElement.GetProperty("HoDatas").EnumerateArray()
                .First(d => d.GetProperty("Id").GetString() == SearchBed.SceneId);
            using var player = JsonDocument.Parse(durable[SaveKeys.Player]);
            var cookbooks = 0;
            // A store without an items record counts as zero cookbooks, which lets a snapshot be
            // taken before any item has been saved.
            if (durable.TryGetValue(SaveKeys.Items, out var itemsText))
            {
                using var items = JsonDocument.Parse(itemsText);
                cookbooks = items.RootElement.GetProperty("Items").EnumerateArray()
                    .Where(i => i.GetProperty("Id").GetString() == "cookbook")
                    .Sum(i => i.GetProperty("Count").GetInt32());
            }
            return new WinResults(scene.GetProperty("Wins").GetInt32(), scene.GetProperty("Points").GetInt32(),
                player.RootElement.GetProperty("Coins").GetInt32(), cookbooks);
        }
    }

    /// <summary>
    /// Starts from two wins: leaving costs one outside the tutorial phase (2 to 1) and nothing
    /// during it (2 stays 2).
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Leaving_by_the_home_button_lowers_the_wins_outside_the_tutorial_phase(bool tutorialPhase, int winsAfter)
    {
        Game.Ho.UpdateWinsForHo(SearchBed.SceneId, 2);
        _bed.Enter(beforeEntering: () =>
        {
            // The phase lasts until this quest is completed, so completing it puts the level
            // outside the tutorial. It has to happen before the level is entered.
            if (!tutorialPhase)
                Game.Quests.CompletedQuests.Add(HoView.TutorialPhaseQuest);
        });
        _bed.Tap("teapot");

        var home = _bed.Bed.Host.Loop.Scenes.FindFirst<HomeButton>()!;
        _bed.TapButton(home.Owner.Get<UiRect>()!);
        // The level is under way, so the button asks first.
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.Host.Loop.Scenes.FindFirst<SystemWindow>() is { IsActive: true, IsInProcess: false }, maxFrames: 300));
        _bed.TapButton(_bed.Bed.Host.Loop.Scenes.FindFirst<SystemWindow>()!.button!.Owner.Get<UiRect>()!);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(winsAfter, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
    }

    [Fact]
    public void A_window_over_the_level_pauses_the_clock_and_locks_taps_until_it_closes()
    {
        _bed.Enter(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 30);

        _bed.Bed.Windows.ShowWindow(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = SystemWindow.NoConnection } });
        _bed.Bed.Host.RunFor(5);
        Assert.True(_bed.View.IsLocked);
        Assert.False(_bed.View._topPanel.ActiveSelf);
        // Five seconds have run under the window and the clock still reads 30 to three decimals.
        Assert.Equal(30, LevelTimers.Remaining(LevelTimers.Clock), 3);

        _bed.Bed.Host.Loop.Scenes.FindFirst<SystemWindow>()!.Close(null);
        Assert.True(_bed.Bed.Host.RunUntil(() => !_bed.View.IsLocked, maxFrames: 300));
        Assert.True(_bed.View._topPanel.ActiveSelf);
        _bed.Bed.Host.RunFor(3);
        // Three seconds of play leave about 27. The range allows a second either way for the
        // frames spent while the window closed.
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), 26, 28);
    }

    [Fact]
    public void A_clock_that_runs_out_with_objects_left_ends_it_and_play_waits_under_the_fail_window()
    {
        _bed.Enter(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 1);

        // The remaining time reads below zero once the clock has ended, so this waits for the end
        // itself and not merely for a low reading.
        Assert.True(_bed.Bed.Host.RunUntil(() => LevelTimers.Remaining(LevelTimers.Clock) < 0, maxFrames: 300));
        _bed.Bed.Host.RunFor(1);

        // Play never goes on without a clock: the offer of more time holds the level until it is bought or refused.
        Assert.NotNull(_bed.Bed.Host.Loop.Scenes.FindFirst<FailWindow>());
        Assert.True(_bed.View.IsLocked);
        // The tap must have no effect: a teapot that is still active shows that the lock holds
        // against input and is not only a flag.
        _bed.Tap("teapot");
        Assert.True(_bed.Item("teapot").Owner.ActiveSelf);
    }
}
