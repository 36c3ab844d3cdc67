/*
 * Plays through the hub scene headlessly and compares what is drawn, shown and charged with the
 * state of the controllers behind it. A test usually brings a HubBed to the renovation stage, sets
 * the balance, enters the scene and collects pending rewards, then clicks and steps frames. The
 * bed's View gives the scene side and its Inner the player, items, quests and opened windows, so a
 * test can tell a number on screen from the saved one. The later tests cover screen fitting, the
 * energy clock and listeners left on the game's root tick.
 */
using MyGame.Hub.Ui;
using MyGame.Quests;
using MyGame.Scenes;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Hub;

/// <summary>The hall as the player meets it: looks, bars, upgrade buttons, and an upgrade bought with real clicks.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubViewTests
{
    private static string Old(string id) => HubBed.Look(id, false);

    private static string New(string id) => HubBed.Look(id, true);

    /// <summary>
    /// Looks come in alphabetical order, buttons in the hub's own order. Upgraded boxes drop out of
    /// the looks altogether, while the sign has no look until it is done: with counter and boxes
    /// done, the looks are counter, lamp and shelf, and the buttons are shelf and lamp.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Halls => new()
    {
        // done before entering, looks drawn, buttons shown
        { [], [Old("boxes"), Old("counter"), Old("lamp"), Old("shelf")], ["counter"] },
        { ["counter", "boxes"], [New("counter"), Old("lamp"), Old("shelf")], ["shelf", "lamp"] },
        { ["counter", "boxes", "shelf", "lamp", "sign"], [New("counter"), New("lamp"), New("shelf"), New("sign")], [] },
    };

    [Theory]
    [MemberData(nameof(Halls))]
    public void The_hall_shows_each_item_in_its_current_look_with_a_button_for_each_available_one(string[] done, string[] looks, string[] buttons)
    {
        using var bed = new HubBed().ReachRenovation();
        foreach (var id in done)
        {
            // The upgrades go straight through the hub controller before the scene is entered, so
            // the hall has to build itself from finished state instead of playing a renovation.
            bed.Afford(id);
            Assert.True(bed.Inner.Hub.UpgradeItem(id), id);
        }
        bed.Enter();
        bed.CollectRewards();

        Assert.NotNull(bed.View._hall.Sprite);
        Assert.True(bed.View.IsUiShown);
        Assert.Equal(looks, bed.Looks);
        Assert.Equal(buttons, bed.View.Buttons.Select(b => b.Id));
        // Light is the finished share of five items: two done gives 0.4, five give 1.
        Assert.Equal(done.Length / 5f, bed.View.Light, 3);
    }

    [Fact]
    public void A_fresh_save_whose_story_window_is_missing_still_gets_a_drawn_usable_hall()
    {
        using var bed = new HubBed();
        // The story's first dialog is due on arrival and its window is not in this hall's catalogue.
        bed.Inner.Game.Host.Resources.Add(Zeph.Main.Windows.ContainerWindows.PathFor(SceneNames.Hub), new Zeph.Main.Windows.ContainerWindows());
        bed.Enter();

        // The dialog counts as unlocked although its window cannot open. The hall must therefore
        // not wait for it, which the shown bars and the unblocked UI below confirm.
        Assert.Contains("dialog_1", bed.Inner.UnlockedIds);
        Assert.NotNull(bed.View._hall.Sprite);
        Assert.Equal([Old("boxes"), Old("counter"), Old("lamp"), Old("shelf")], bed.Looks);
        Assert.True(bed.View.IsUiShown);
        Assert.False(HubView.IsBlockedUI);
        Assert.Empty(bed.View.Buttons);
    }

    [Fact]
    public void The_coin_counter_counts_up_to_a_reward_and_down_to_a_purchase_and_ends_on_the_balance()
    {
        using var bed = new HubBed().Enter();
        var coinsView = bed.Inner.Game.Host.Loop.Scenes.FindFirst<CoinsButtonView>()!;
        var start = bed.Inner.Player.Coins;
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), coinsView._text.Text);

        // The balance and the number on screen are updated by separate calls; the second one
        // starts the visible count.
        bed.Inner.Player.UpdateCoins(500);
        bed.Inner.Player.UpdateCoinsView(500);
        bed.Inner.Step(10);
        var midway = int.Parse(coinsView._text.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are left out of the range, so the check fails if the number has not moved yet
        // or has jumped straight to its end.
        Assert.InRange(midway, start + 1, start + 499);

        // The purchase comes in while the reward is still counting up, so the count has to turn
        // round halfway and settle on start + 500 - 200.
        bed.Inner.Player.UpdateCoins(-200);
        bed.Inner.Player.UpdateCoinsView(-200);
        bed.Inner.Step(60);
        Assert.Equal((start + 300).ToString(System.Globalization.CultureInfo.InvariantCulture), coinsView._text.Text);
        Assert.Equal(start + 300, coinsView.Value);
    }

    [Fact]
    public void An_upgrade_bought_with_two_quick_clicks_plays_once_charges_once_and_completes_the_renovation_quest()
    {
        using var bed = new HubBed().ReachRenovation().Enter();
        bed.CollectRewards();
        // UpdateCoins takes a difference, so this brings the balance to exactly 15 whatever the
        // save began with.
        bed.Inner.Player.UpdateCoins(15 - bed.Inner.Player.Coins);
        var coinsView = bed.Inner.Game.Host.Loop.Scenes.FindFirst<CoinsButtonView>()!;
        var button = bed.Button("counter");
        bed.Click(button._buttonDeselected);
        bed.Inner.Step(20);

        // Both taps are queued before a frame is stepped, so the second arrives before the first
        // has visibly changed anything.
        bed.Inner.Game.Host.Input.Tap(button._buttonBuy.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
        bed.Inner.Game.Host.Input.Tap(button._buttonBuy.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
        bed.Inner.Step(4);
        // Asks for the same upgrade directly, past the buttons, while it is playing; this must
        // neither restart it nor charge again.
        bed.View.SetHubItem("counter");

        Assert.Equal("counter", bed.View.Upgrading);
        Assert.False(bed.Inner.Hub.IsItemCompleted("counter"));
        // While the renovation plays, the counter already shows 15 - 10 = 5, but the balance stays
        // at 15 and the item is unfinished. Payment and completion land together at the end, which
        // is what lets an interrupted upgrade cost nothing.
        Assert.Equal(15, bed.Inner.Player.Coins);
        Assert.Equal(5, coinsView.Value);
        Assert.Empty(bed.View.Buttons);

        bed.FinishRenovation();
        // A request for an item that is already done must be ignored. The second FinishRenovation
        // gives a wrongly started repeat the time to land, where the item count and balance below
        // would reveal it.
        bed.View.SetHubItem("counter");
        bed.FinishRenovation();
        bed.CollectRewards();

        Assert.True(bed.Inner.Hub.IsItemCompleted("counter"));
        Assert.Equal(1, bed.Inner.Items.GetItemCount(ControllerFixtures.Hub));
        Assert.Contains("quest_5", bed.Inner.Quests.CompletedQuests);
        // 15 less the price of 10 leaves 5, and 10 more coins have come in by the time the rewards
        // are collected. A double charge would break this sum.
        Assert.Equal(5 + 10, bed.Inner.Player.Coins);
        Assert.Equal(bed.Inner.Player.Coins, coinsView.Value);
        Assert.Equal([Old("boxes"), New("counter"), Old("lamp"), Old("shelf")], bed.Looks);
        Assert.Equal(["boxes", "shelf", "lamp"], bed.View.Buttons.Select(b => b.Id));
        Assert.Equal(0.2f, bed.View.Light, 3);
    }

    [Fact]
    public void The_bar_buttons_do_nothing_while_a_renovation_plays_and_work_again_after_it()
    {
        using var bed = new HubBed().ReachRenovation().Enter();
        bed.CollectRewards();
        bed.Inner.Character.IsDressingRoomUnlocked = true;
        // The dressing room is unlocked after the hall is already up, so the bars are hidden and
        // shown again to take the change in before its button is clicked.
        bed.View.HideUi();
        bed.View.ShowUi();
        bed.Afford("counter");
        // Pairs each bar button with the name of the window it should open, so the same table
        // serves the blocked and the unblocked pass.
        var bars = new (HubBarButton Button, string Opens)[]
        {
            (bed.View._coins, HubWindowNames.Bank), (bed.View._energy, HubWindowNames.Shop), (bed.View._quests, HubWindowNames.Journal),
            (bed.View._play, HubWindowNames.Saga), (bed.View._dressingRoom, HubWindowNames.DressingRoom), (bed.View._settings, "SettingsWindow"),
        };
        bed.Buy("counter");
        Assert.True(HubView.IsBlockedUI);
        // Counted after the purchase has started, so windows opened earlier do not matter and a
        // single new one fails the comparison.
        var opened = bed.Inner.OpenedWindows.Count;

        foreach (var (button, _) in bars)
            bed.Click(button._button);
        // The fortune button is pressed through its own Click, not through the pointer, and has no
        // row in the table; the count of opened windows is what covers it.
        bed.View._fortuneButton.Click();

        Assert.Equal("counter", bed.View.Upgrading);
        Assert.Equal(opened, bed.Inner.OpenedWindows.Count);
        Assert.All(bars, b => Assert.Equal(0, b.Button.Presses));

        bed.FinishRenovation();
        bed.CollectRewards();
        foreach (var (button, opens) in bars)
        {
            // Skipping the windows opened so far leaves the first one this click opened. If none
            // opened, the result is null and the comparison fails.
            var before = bed.Inner.OpenedWindows.Count;
            bed.Click(button._button);
            bed.Inner.Step(40);
            Assert.Equal(opens, bed.Inner.OpenedWindows.Skip(before).FirstOrDefault());
        }
    }

    /// <summary>
    /// Buys the counter and restarts the game as after a crash, either five frames into the
    /// renovation or after its rewards. The early kill must bring back the old look, the button and
    /// all 15 coins; the late one must keep the new look and the balance noted just before the
    /// restart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_shows_the_hall_as_it_was_left_and_a_kill_before_the_upgrade_lands_charges_nothing(bool killDuringRenovation)
    {
        var bed = new HubBed().ReachRenovation().Enter();
        bed.CollectRewards();
        bed.Inner.Player.UpdateCoins(15 - bed.Inner.Player.Coins);
        bed.Buy("counter");
        if (killDuringRenovation)
            bed.Inner.Step(5);
        else
        {
            bed.FinishRenovation();
            bed.CollectRewards();
        }
        var coins = bed.Inner.Player.Coins;

        using var restarted = bed.Restart(crash: true).Enter();
        restarted.CollectRewards();

        Assert.Equal(!killDuringRenovation, restarted.Inner.Hub.IsItemCompleted("counter"));
        Assert.Equal(killDuringRenovation ? 15 : coins, restarted.Inner.Player.Coins);
        Assert.Contains(killDuringRenovation ? Old("counter") : New("counter"), restarted.Looks);
        Assert.Equal(killDuringRenovation, restarted.View.Buttons.Any(b => b.Id == "counter"));
    }

    [Fact]
    public void Renovating_the_whole_hall_by_hand_tells_the_late_story_once_each_and_ends_the_chapter()
    {
        using var bed = new HubBed().ReachRenovation().Enter();
        bed.CollectRewards();
        // The order matters, because a purchase needs the item's button to be on offer. At first
        // that is the counter alone, and the sign is still not offered when counter and boxes are
        // done, so it comes last.
        foreach (var id in new[] { "counter", "boxes", "shelf", "lamp", "sign" })
        {
            bed.Afford(id);
            bed.Buy(id);
            bed.FinishRenovation();
            bed.CollectRewards();
            Assert.True(bed.Inner.Hub.IsItemCompleted(id), id);
        }

        // Takes the dialog ids from the recorded window openings. Assert.Single then fails both
        // when a late dialog was not told and when it was told twice.
        var dialogs = RecordingWindow.Opened.Select(o => o.Data).OfType<DialogsWindowData>().Select(d => d.Id).ToList();
        Assert.Single(dialogs, QuestIds.Dialog16);
        Assert.Single(dialogs, QuestIds.Dialog17);
        Assert.Contains(QuestIds.ChapterHubQuest, bed.Inner.Quests.CompletedQuests);
        Assert.Contains(QuestIds.Quest10, bed.Inner.UnlockedIds);
        Assert.Equal(5, bed.Inner.Items.GetItemCount(ControllerFixtures.Hub));
        Assert.Empty(bed.View.Buttons);
        Assert.Equal([New("counter"), New("lamp"), New("shelf"), New("sign")], bed.Looks);
    }

    [Fact]
    public void An_upgrade_panel_opens_on_a_click_and_closes_on_escape_on_a_click_away_and_when_another_opens()
    {
        using var bed = new HubBed().ReachRenovation();
        bed.Afford("counter");
        // With the counter done beforehand, shelf and boxes are both on offer, which the switch
        // from one panel to the other needs.
        Assert.True(bed.Inner.Hub.UpgradeItem("counter"));
        bed.Enter();
        bed.CollectRewards();
        var shelf = bed.Button("shelf");
        var boxes = bed.Button("boxes");

        bed.Click(shelf._buttonDeselected);
        Assert.True(shelf.IsSelected);
        bed.PressEscape();
        Assert.False(shelf.IsSelected);

        bed.Click(shelf._buttonDeselected);
        // A screen point clear of the panel, so the click counts as one beside it.
        var away = new System.Numerics.Vector2(40, 360);
        bed.Click(away);
        Assert.False(shelf.IsSelected);

        bed.Click(shelf._buttonDeselected);
        // Opening the boxes panel is what closes the shelf's; there is no closing click in
        // between.
        bed.Click(boxes._buttonDeselected);
        Assert.False(shelf.IsSelected);
        Assert.True(boxes.IsSelected);
        Assert.True(boxes._buttonFree.Owner.ActiveSelf);
        // A click on the selected face of an open button closes its own panel, a further way out
        // besides escape and a click away.
        bed.Click(boxes._buttonSelected);
        Assert.False(boxes.IsSelected);
    }

    [Fact]
    public void A_panel_short_of_an_item_lists_have_and_need_and_its_play_button_goes_to_the_scene_and_back_to_the_panel()
    {
        using var bed = new HubBed().ReachRenovation();
        bed.Afford("counter");
        Assert.True(bed.Inner.Hub.UpgradeItem("counter"));
        // Both updates take differences, so this sets exactly 45 coins and 1 apple. The shelf
        // needs 20 coins and 2 apples, which leaves the coins row met and the apples row short.
        bed.Inner.Player.UpdateCoins(45 - bed.Inner.Player.Coins);
        bed.Inner.Items.UpdateItem("apples", 1 - bed.Inner.Items.GetItemCount("apples"));
        bed.Enter();
        bed.CollectRewards();
        bed.HearStory();
        var shelf = bed.Button("shelf");

        bed.Click(shelf._buttonDeselected);
        bed.Inner.Step(20);

        Assert.Equal([("coins", "45/20", true), ("apples", "1/2", false)], shelf.Rows.Select(r => (r.Id, r.Text, r.IsCompleted)));
        // One unmet row is enough to replace the buy button with the play button, even though the
        // coins would cover the price.
        Assert.False(shelf._buttonBuy.Owner.ActiveSelf);
        Assert.True(shelf._buttonPlay.Owner.ActiveSelf);

        bed.Click(shelf._buttonPlay);
        bed.Inner.Step(10);
        var start = RecordingWindow.Opened.Last(o => o.Name == HubWindowNames.Start).Data as MyGame.Ho.Ui.StartWindow.Data;
        // The start window is told which scene to play, for which item, and that it serves an
        // upgrade, so the way back can lead to the same panel.
        Assert.Equal(("garden", "shelf", true), (start!.Ho!.Id, start.QuestId, start.IsUpgrade));

        // Leaves for the other scene and returns. The shelf panel has to be open again without a
        // click, so the selection must outlive the hall's own objects.
        bed.Inner.GoTo(SceneNames.Ho);
        bed.Enter();
        Assert.True(bed.Button("shelf").IsSelected);
    }

    [Fact]
    public void The_energy_counter_counts_down_to_the_next_point_each_second_and_hides_the_clock_when_full()
    {
        using var bed = new HubBed().Enter();
        bed.HearStory();
        var energy = bed.Inner.Game.Host.Loop.Scenes.FindFirst<EnergyButtonView>()!;
        Assert.False(energy._timerPanel.ActiveSelf);
        Assert.Equal($"{bed.Inner.Player.CurrentEnergy}/{bed.Inner.Player.MaxEnergy}", energy._text.Text);

        // Energy starts full, so taking one point is what starts the clock and brings up its
        // panel.
        bed.Inner.Player.UpdateEnergy(-1);
        bed.Inner.Step(2);
        var first = energy._timer.Text;
        // The headless wall clock moves with the frames: about a second.
        bed.Inner.Step(66);

        Assert.True(energy._timerPanel.ActiveSelf);
        Assert.Equal("04:00", first);
        // Slightly more than a second has passed since the first reading, so the clock may have
        // crossed one or two second marks; both readings are accepted.
        Assert.Contains(energy._timer.Text, new[] { "03:59", "03:58" });
        Assert.Equal($"{bed.Inner.Player.MaxEnergy - 1}/{bed.Inner.Player.MaxEnergy}", energy._text.Text);
    }

    /// <summary>
    /// The hall is laid out for 16:9 with a camera size of 5.4. Narrower screens keep the width in
    /// view by raising the size: at 4:3, 5.4 * (16/9) / (4/3) = 7.2. Wider ones keep the size and
    /// scale the interface by 16:9 over their own ratio: 2560x1080 gives 1.7778 / 2.3704 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 7.2f, 1f)]
    [InlineData(1920, 1080, 5.4f, 1f)]
    [InlineData(2160, 1080, 5.4f, 0.8889f)]
    [InlineData(2560, 1080, 5.4f, 0.75f)]
    public void Narrow_screens_see_more_of_the_hall_and_wide_ones_shrink_the_buttons_and_bars_to_fit(int width, int height, float cameraSize, float scale)
    {
        using var bed = new HubBed(new ControllersBed(screen: new Zeph.Engine.Hosting.HeadlessOptions { ScreenWidth = width, ScreenHeight = height })).Enter();

        var camera = Zeph.Engine.Rendering.Camera.MainOf(bed.Inner.Game.Host.Loop)!;
        Assert.Equal(cameraSize, camera.OrthographicSize, 3);
        foreach (var part in new[] { bed.View._buttonsContainer, bed.View._topPanel, bed.View._bottomPanel })
            Assert.Equal(scale, part.Get<Zeph.Engine.Interface.UiRect>()!.LocalScale.X, 3);
        var bar = bed.View._topPanel.Get<Zeph.Engine.Interface.UiRect>()!;
        // The bar still spans the whole screen after scaling, so its unscaled width has to grow as
        // its scale shrinks: at 0.75 it must be 2560 / 0.75 wide.
        Assert.Equal(width, bar.ScreenRect.Width, 0);
    }

    [Fact]
    public void A_resized_window_refits_the_hall_s_camera_buttons_and_bars_on_the_next_frame()
    {
        using var bed = new HubBed().Enter();
        var host = bed.Inner.Game.Host;
        var camera = Zeph.Engine.Rendering.Camera.MainOf(host.Loop)!;
        var bar = bed.View._topPanel.Get<Zeph.Engine.Interface.UiRect>()!;

        // Goes from narrow to wide and then to another 16:9 size, so values left over from the
        // previous shape would show. 1280x720 gives the same camera size and scale as 1920x1080,
        // because the ratio decides and not the pixel count.
        foreach (var (width, height, cameraSize, scale) in new[] { (1440, 1080, 7.2f, 1f), (2560, 1080, 5.4f, 0.75f), (1280, 720, 5.4f, 1f) })
        {
            host.Screen.Resize(width, height);
            // One step is the whole allowance: the new fit has to be in place after a single
            // frame.
            host.Step();
            Assert.Equal(cameraSize, camera.OrthographicSize, 3);
            Assert.Equal(scale, bed.View._buttonsContainer.Get<Zeph.Engine.Interface.UiRect>()!.LocalScale.X, 3);
            Assert.Equal(width, bar.ScreenRect.Width, 0);
            Assert.InRange(bar.ScreenRect.YMax, height - 1f, height + 1f);
        }
    }

    /// <summary>
    /// Minutes are not carried over into hours: 6000 seconds read as 100:00. Both parts are padded
    /// to at least two digits, so 61 seconds read as 01:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(3599, "59:59")]
    [InlineData(6000, "100:00")]
    public void The_energy_countdown_reads_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, EnergyButtonView.Format(seconds));

    [Fact]
    public void A_journal_button_that_went_with_its_scene_no_longer_hears_the_root_tick()
    {
        using var bed = new HubBed().Enter();
        bed.HearStory();
        // A field-like event keeps its subscribers in a private field of the same name, which can
        // be read from outside only through reflection. With no subscribers the delegate is null
        // and counts as 0.
        int Listeners() => (typeof(Zeph.Main.GameCore).GetField(nameof(Zeph.Main.GameCore.OnUpdateEachTime),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(bed.Inner.Game.Core) as Delegate)?
            .GetInvocationList().Length ?? 0;
        var inHall = Listeners();

        bed.Inner.GoTo(SceneNames.Ho);
        var away = Listeners();
        bed.Enter();

        // Counts are compared with each other and not with a fixed number, since other listeners
        // may sit on the same tick. Leaving must drop exactly one and returning must add one, not
        // pile up a second.
        Assert.Equal(inHall - 1, away);
        Assert.Equal(inHall, Listeners());
    }

    /// <summary>
    /// The step is 10.5 per character: three characters give 51.7, four give 51.7 + 10.5 = 62.2,
    /// and six give 51.7 + 3 * 10.5 = 83.2.
    /// </summary>
    [Theory]
    [InlineData("45/120", 83.2f)]
    [InlineData("5/20", 62.2f)]
    [InlineData("1/2", 51.7f)]
    public void A_requirement_count_back_widens_by_one_character_step_per_character(string text, float width)
    {
        Assert.Equal(width, UpgradeQuestItem.CounterWidth(text.Length), 3);
    }
}
