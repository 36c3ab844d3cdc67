/*
 * Puts the game in the hub with the first dialog behind it and the kitchen unlocked, opens the
 * start window there, and checks what its buttons do to the player, to the chosen boosters and to
 * the scene. The test framework builds a new instance for each test case, so the constructor and
 * Dispose frame each case with a bed of its own. Kitchen cases go through OpenKitchen, and
 * countdown cases through OpenCountdown, which first prepares the closing scene, the coins and the
 * timer. Game state is reached through statics, so it has to be set before the window opens if the
 * window is to show it.
 */
using MyGame.Ho;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Main;

namespace MyGame.Tests.LevelWindows;

/// <summary>The start window over the hub: play, boosters, ribbons, and a closing scene's countdown.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class StartWindowTests : IDisposable
{
    private const string Hourglass = "booster_hourglass";
    private const string Paints = "booster_paints";

    private readonly LevelWindowsBed _bed = new();

    /// <summary>
    /// The first dialog is marked as passed before the hub is entered, because a new player
    /// arriving there would meet the dialog window. The kitchen is unlocked last, on the running
    /// game.
    /// </summary>
    public StartWindowTests()
    {
        StoryPosition.PastFirstDialog();
        _bed.EnterHub();
        Game.Ho.UnlockHo("kitchen");
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The three flags are the needs a scene can serve, and they drive the ribbons and marks. The
    /// quest id is passed even when quest is false, and the play test expects to find it as the
    /// current quest.
    /// </summary>
    private StartWindow OpenKitchen(bool quest = false, bool upgrade = false, bool location = false) =>
        _bed.Open<StartWindow>(StartWindow.WindowName, new StartWindow.Data
        {
            Ho = LevelWindowsBed.Scene("kitchen"),
            IsQuest = quest,
            IsUpgrade = upgrade,
            IsLocation = location,
            QuestId = MyGame.Tests.Search.SearchBed.Quest,
        });

    /// <summary>
    /// Finds the view by the booster it shows, not by its place in the row. A view may have no
    /// data, hence the null check, and an id that no view shows makes First throw.
    /// </summary>
    private BoosterView Booster(StartWindow window, string id) => window._boosters.First(b => b.Data?.Id == id);

    [Fact]
    public void Play_with_enough_energy_charges_once_and_loads_the_level_even_when_pressed_twice()
    {
        // Clears the pending forced search, so that the press is an ordinary play with a price.
        Game.Ho.NeedShowHo = false;
        var energy = Game.Player.CurrentEnergy;
        var window = OpenKitchen();

        _bed.DoublePress(window._playButton);
        _bed.Bed.FinishSceneChange();

        // The energy was read before the window opened, so a second charge from the double press
        // would leave it one more start cost lower and fail here.
        Assert.Equal(energy - MyGame.Databases.DatabaseController.BalanceDb!.HoStartCost, Game.Player.CurrentEnergy);
        Assert.Equal(SceneNames.Ho, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(MyGame.Tests.Search.SearchBed.Quest, Game.Ho.CurrentQuest);
    }

    [Fact]
    public void Play_without_enough_energy_is_refused_as_the_controller_refuses_and_the_window_stays()
    {
        Game.Ho.NeedShowHo = false;
        // The update takes a difference: with 30 energy it adds -29 and leaves exactly 1, which
        // has to be below the start cost for the refusal.
        Game.Player.UpdateEnergy(-Game.Player.CurrentEnergy + 1);
        var window = OpenKitchen();

        _bed.Press(window._playButton);
        // A few frames give a load or a closing window time to show itself before the checks that
        // nothing happened.
        _bed.Bed.Host.Step(5);

        Assert.Equal(1, Game.Player.CurrentEnergy);
        Assert.False(window.isHoLoaded);
        Assert.True(window.IsActive);
        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.True(((HoController)Game.Ho).NeedShowShop);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Relaxed_play_offers_every_booster_but_the_hourglass(bool relaxed)
    {
        // The setting can only be switched here, not assigned, so it is switched when it differs
        // from the wanted value. This makes the case independent of the mode it starts in.
        if (relaxed != Zeph.Main.Services.MSettings.Instance.RelaxedMode)
            Zeph.Main.Services.MSettings.Instance.SwitchRelaxedMode();
        Game.Items.UpdateItem(Hourglass, 2);
        var window = OpenKitchen();

        // A hidden booster keeps its view in the list, so the offer is read from the views that
        // are active.
        var offered = window._boosters.Where(b => b.Owner.ActiveSelf).Select(b => b.Data?.Id).ToList();

        Assert.Equal(!relaxed, offered.Contains(Hourglass));
        Assert.Contains(Paints, offered);
    }

    [Fact]
    public void A_held_booster_toggles_its_choice_a_used_up_one_waits_for_the_shop_and_a_never_had_one_does_nothing()
    {
        Game.Items.UpdateItem(Hourglass, 2);
        var window = OpenKitchen();
        var hourglass = Booster(window, Hourglass);
        var paints = Booster(window, Paints);
        // No paints were ever added in this test, and such a booster shows its lock.
        Assert.True(paints._lock.ActiveSelf);

        _bed.Press(hourglass._button);
        Assert.Contains(Hourglass, Game.Ho.Boosters);
        Assert.True(hourglass._selected.ActiveSelf);
        // Choosing does not spend: the count still reads 2 after the press.
        Assert.Equal("2", hourglass._count.Text);

        _bed.Press(hourglass._button);
        Assert.DoesNotContain(Hourglass, Game.Ho.Boosters);
        Assert.False(hourglass._selected.ActiveSelf);

        _bed.Press(paints._button);
        Assert.DoesNotContain(Paints, Game.Ho.Boosters);
        Assert.True(window.IsActive);
    }

    [Fact]
    public void A_booster_bought_while_none_was_held_comes_back_chosen_and_buying_more_keeps_it_chosen()
    {
        // One in and one out leaves a count of zero for a booster that was held before. It shows
        // the buy icon, where one never held shows the lock.
        Game.Items.UpdateItem(Paints, 1);
        Game.Items.UpdateItem(Paints, -1);
        var window = OpenKitchen();
        var paints = Booster(window, Paints);
        Assert.True(paints._buyIcon.ActiveSelf);

        // The press finds none to choose, yet it is remembered: the item that arrives next is
        // chosen without another press.
        _bed.Press(paints._button);
        Game.Items.UpdateItem(Paints, 1);
        Assert.Contains(Paints, Game.Ho.Boosters);
        Assert.True(paints._selected.ActiveSelf);

        // The second item must not toggle the choice off again; it just raises the count to 2.
        Game.Items.UpdateItem(Paints, 1);
        Assert.Contains(Paints, Game.Ho.Boosters);
        Assert.Equal("2", paints._count.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Boosters_chosen_stay_for_the_level_started_and_are_dropped_when_the_window_closes_without_playing(bool play)
    {
        Game.Ho.NeedShowHo = false;
        Game.Items.UpdateItem(Hourglass, 1);
        var window = OpenKitchen();
        _bed.Press(Booster(window, Hourglass)._button);

        if (play)
        {
            _bed.Press(window._playButton);
            _bed.Bed.FinishSceneChange();
        }
        else
        {
            window.Cancel();
            // The choice is checked after the window has gone, since it is the closing that drops
            // it.
            _bed.WaitAllClosed();
        }

        Assert.Equal(play, Game.Ho.Boosters.Contains(Hourglass));
    }

    /// <summary>
    /// The flags are counted: none gives the plain ribbon, one the left, two the left and the
    /// additional, three those two and the full one. With upgrade and location set the count is
    /// two, so left and additional show and full stays off.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, false, false, false)]
    [InlineData(true, false, false, false, true, false, false)]
    [InlineData(false, true, true, false, true, true, false)]
    [InlineData(true, true, true, false, true, true, true)]
    public void The_ribbons_and_marks_say_how_many_needs_the_scene_serves(bool quest, bool upgrade, bool location,
        bool plain, bool left, bool additional, bool full)
    {
        var window = OpenKitchen(quest, upgrade, location);

        Assert.Equal((plain, left, additional, full),
            (window._ribbon.ActiveSelf, window._ribbonLeft.ActiveSelf, window._ribbonAdditional.ActiveSelf, window._ribbonFull.ActiveSelf));
        Assert.Equal((quest, upgrade, location),
            (window._collectItemIcon.ActiveSelf, window._upgradeIcon.ActiveSelf, window._completeLocationItem.ActiveSelf));
        Assert.False(window._buttonHome.ActiveSelf);
    }

    [Fact]
    public void The_stars_show_the_scene_points_against_its_increments()
    {
        Game.Ho.UpdatePointForHo("kitchen", 650);
        var window = OpenKitchen();

        // Increments 200, 300, 500: two stars full and the third 150 of 500 along.
        Assert.Equal(2, window._stars.FullStars);
        // Indexes start at zero, so 2 is the third star and 3 the fourth, which the points have
        // not reached.
        Assert.Equal(0.3f, window._stars._stars[2]._iconStar.FillAmount, 3);
        Assert.Equal(0f, window._stars._stars[3]._iconStar.FillAmount, 3);
    }

    /// <summary>
    /// Coins equal to the cost are enough: 60 - 60 leaves 0. One coin short changes nothing and
    /// keeps 59. From 200 a single charge leaves 140, where a double press charged twice would
    /// leave 80.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 0)]
    [InlineData(59, 60, 59)]
    [InlineData(200, 60, 140)]
    public void Skipping_a_countdown_charges_its_cost_once_and_the_scene_opens_on_the_next_tick(int coins, int cost, int left)
    {
        var window = OpenCountdown(coins, cost);
        Assert.True(window._skipButton.Owner.ActiveSelf);

        _bed.DoublePress(window._skipButton);

        Assert.Equal(left, Game.Player.Coins);
        if (coins < cost)
        {
            // The countdown began at 3600 seconds, so anything well above zero shows that the
            // refused press did not cut it short.
            Assert.True(BaseLoaderComponents.Time.GetRemainingTimeEvent(Final.Id) > 10);
            Assert.True(window.IsActive);
            return;
        }
        // The press pays, but the unlocking comes from the running game, so frames must pass
        // first. One more step then lets the window swap its countdown for the play button.
        Assert.True(_bed.Bed.Host.RunUntil(() => Game.Ho.GetHoData(Final.Id)!.Unlocked, maxFrames: 200));
        _bed.Bed.Host.Step();
        Assert.True(window._playContainer.ActiveSelf);
        Assert.False(window._unlockContainer.ActiveSelf);
        Assert.Equal(left, Game.Player.Coins);
    }

    /// <summary>
    /// 3725 seconds are 3600 + 120 + 5, or 01:02:05. The first case leaves the last digit open,
    /// because up to five seconds may run off. In the second, 4000 left of a 3725 countdown is held
    /// at the full length.
    /// </summary>
    [Theory]
    [InlineData(3725, 4000, "01:02:0")]
    [InlineData(4000, 3725, "01:02:05")]
    public void The_countdown_shows_what_is_left_and_never_more_than_the_whole_countdown(int left, int timer, string shown)
    {
        var window = OpenCountdown(0, 10, left, timer);

        _bed.Bed.Host.RunFor(1.1);

        // Opening the window took a few seconds off a countdown that fits; one set back past its length stays full.
        Assert.StartsWith(shown, window._timer.Text);
    }

    /// <summary>
    /// Fractions round up, so 0.2 still shows one second and zero is shown once the time is really
    /// over. 86399.5 becomes 86400, which reads 24 hours and does not wrap to zero; negative time
    /// shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(0.2f, "00:00:01")]
    [InlineData(0f, "00:00:00")]
    [InlineData(-5f, "00:00:00")]
    [InlineData(86399.5f, "24:00:00")]
    public void Countdowns_are_shown_in_hours_minutes_and_seconds_rounded_up(float seconds, string shown) =>
        Assert.Equal(shown, StartWindow.FormatCountdown(seconds));

    [Fact]
    public void A_scene_without_a_progress_record_closes_the_window_at_once()
    {
        // This scene is made here and its id is in no record, so the window finds no progress to
        // show.
        var stranger = new MyGame.Databases.HoScenesDb.SceneData { Id = "nowhere" };

        _bed.Bed.Windows.ShowWindow(StartWindow.WindowName, new Zeph.Main.Windows.Options { Data = new StartWindow.Data { Ho = stranger } });
        _bed.WaitAllClosed();

        Assert.Null(_bed.Window<StartWindow>());
    }

    /// <summary>
    /// Looked up anew on each use, but it yields the database's own record, so a cost or timer set
    /// through it is what the window reads.
    /// </summary>
    private static MyGame.Databases.HoScenesDb.SceneData Final => MyGame.Databases.DatabaseController.HoScenesDb!.Scenes.First(s => s.IsFinal);

    /// <summary>The closing scene with its countdown running and the player holding the coins given.</summary>
    private StartWindow OpenCountdown(int coins, int cost, int left = 3600, int? timer = null)
    {
        Final.Cost = cost;
        if (timer is { } t)
            Final.Timer = t;
        // The update takes a difference, so the player ends with exactly the coins given, whatever
        // was held before.
        Game.Player.UpdateCoins(coins - Game.Player.Coins);
        // The timer goes by the scene's id, the same key the skip test reads it back with. It is
        // registered, and the scene put in process, before the window opens, so that the window
        // meets a running countdown.
        BaseLoaderComponents.Time.RegisterEvent(Final.Id, left, true, true);
        ((HoController)Game.Ho).InProcessHo.Add(Final.Id);
        return _bed.Open<StartWindow>(StartWindow.WindowName, new StartWindow.Data { Ho = Final });
    }
}
