/*
 * Follows the prize wheel from arming to payment, partly through the real window and partly by
 * setting the controller's fields directly. UpdateTimer compares the clock with the last reset and
 * arms the wheel. A spin stores the drawn slot in RewardIdx, and a claim pays it, sets RewardIdx
 * back to -1 and leaves IsWheeled true until another day. The bed supplies the clock, the taps and
 * the restarts, and a restart continues from the saved state. The last tests check the draw itself
 * against the shipped chances.
 */
using MyGame.Daily;
using MyGame.Daily.Db;
using MyGame.Databases;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Daily;

/// <summary>The prize wheel by the wall clock: one spin a calendar day once the story has switched it on, spun,
/// stopped and claimed through the real window.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class DailyWheelTests
{
    /// <summary>
    /// Indexed by slot and adding up to 100, so each entry is also the number of rolls out of 100
    /// that lead to that slot.
    /// </summary>
    private static readonly int[] ShippedSlotPercent = [2, 20, 17, 15, 15, 10, 12, 9];

    [Fact]
    public void The_wheel_stays_off_until_its_opening_quest_was_done_before_the_start()
    {
        using var bed = new WheelBed(storyDone: false);

        bed.Daily.UpdateTimer();

        Assert.False(bed.Daily.IsEnabled);
        // A wheel that is switched off reports itself as already used, so code that asks only this
        // offers no spin.
        Assert.True(bed.Daily.IsWheeled);
        Assert.False(bed.Daily.IsAutoShow);
    }

    [Fact]
    public void A_day_gives_one_spin_and_the_next_day_gives_the_next_across_a_restart()
    {
        var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        Assert.True(bed.Daily.IsAutoShow);
        Assert.False(bed.Daily.IsWheeled);

        var wheel = bed.OpenWheel();
        Assert.False(bed.Daily.IsAutoShow);
        bed.SpinAndStop(wheel);
        bed.Tap(wheel._claimButton);
        bed.Step();
        Assert.True(bed.Daily.IsWheeled);

        // Thirteen hours later it is still the same day, and the restart one hour after that
        // crosses midnight. The new spin depends on the date and not on 24 hours having passed.
        bed.Now = bed.Now.AddHours(13);
        bed.Daily.UpdateTimer();
        Assert.True(bed.Daily.IsWheeled);
        wheel = bed.OpenWheel();
        Assert.False(wheel._spinButton!.Owner.ActiveSelf);

        using var tomorrow = bed.Restart(closedFor: TimeSpan.FromHours(1));
        tomorrow.Daily.UpdateTimer();
        Assert.True(tomorrow.Daily.IsAutoShow);
        Assert.False(tomorrow.Daily.IsWheeled);
        Assert.True(tomorrow.OpenWheel()._spinButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_gives_no_extra_spin_and_never_holds_the_wheel_back_for_good()
    {
        var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        // The steps of a spin without the window: store the drawn slot, mark the wheel as used,
        // then collect. CollectReward pays the slot found in RewardIdx.
        bed.Daily.RewardIdx = bed.Daily.SetReward();
        bed.Daily.IsWheeled = true;
        Assert.True(bed.Daily.CollectReward());

        bed.Now = bed.Now.AddHours(-5);
        bed.Daily.UpdateTimer();
        Assert.True(bed.Daily.IsWheeled);

        // A clock that was a week ahead when the wheel was reset, then put right.
        bed.Now = bed.Now.AddDays(7);
        bed.Daily.UpdateTimer();
        // Opening the window normally clears this flag. No window is opened here, so the test does
        // it.
        bed.Daily.IsAutoShow = false;
        bed.Daily.RewardIdx = bed.Daily.SetReward();
        bed.Daily.IsWheeled = true;
        bed.Daily.CollectReward();
        bed.Now = bed.Now.AddDays(-7);
        bed.Daily.UpdateTimer();
        // The last reset now lies a week ahead of the clock. That gives no spin today, yet the
        // following day must give one without waiting for the week to catch up.
        Assert.True(bed.Daily.IsWheeled);

        using var nextDay = bed.Restart(closedFor: TimeSpan.FromDays(1));
        nextDay.Daily.UpdateTimer();
        Assert.False(nextDay.Daily.IsWheeled);
    }

    [Fact]
    public void A_wheel_armed_but_never_opened_still_resets_the_next_day_and_an_unclaimed_slot_is_dropped()
    {
        var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        bed.Daily.RewardIdx = 4;
        bed.Daily.IsWheeled = true;
        Assert.True(bed.Daily.IsAutoShow);

        using var next = bed.Restart(closedFor: TimeSpan.FromDays(1));
        next.Daily.UpdateTimer();

        // The new day discards slot 4 before it was claimed, so a reward does not carry over and
        // collecting finds nothing to pay.
        Assert.Equal(-1, next.Daily.RewardIdx);
        Assert.False(next.Daily.IsWheeled);
        Assert.False(next.Daily.CollectReward());
    }

    [Fact]
    public void Spin_stop_and_claim_land_the_wheel_on_the_drawn_slot_and_pay_it_once_even_for_a_double_click()
    {
        using var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        var wheel = bed.OpenWheel();
        bed.Tap(wheel._spinButton);
        // The slot is already drawn when the spin starts. Stopping only brings the wheel to rest
        // on it, so the moment of the stop does not affect the prize.
        var slot = bed.Daily.RewardIdx;
        Assert.InRange(slot, 0, 7);
        Assert.True(wheel.IsTurning);
        Assert.True(wheel._stopButton!.Owner.ActiveSelf);
        Assert.False(wheel._claimButton!.Owner.ActiveSelf);
        // Escape is ignored while the wheel turns. Once it has stopped, the same key closes the
        // window.
        bed.PressEscape();
        Assert.Same(wheel, bed.Wheel);

        bed.Step(120);
        bed.Tap(wheel._stopButton);
        bed.Step(260);

        Assert.False(wheel.IsTurning);
        var sounds = bed.Game.Host.Audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Path)).ToList();
        Assert.True(sounds.Count(s => s == "wheel_tick") > 8, "The pointer ticks as the dividers pass it.");
        Assert.Equal("wheel_prize", sounds.Last(s => s.StartsWith("wheel_", StringComparison.Ordinal)));
        // The remainder keeps the sign of the rotation in C#, so a full turn is added before the
        // second one: -225 becomes 135, which is slot 3 at 45 degrees a slot.
        var angle = ((wheel._lotsRoot!.LocalRotation % 360) + 360) % 360;
        Assert.Equal(slot * 45f % 360, angle, 0.01f);
        Assert.Equal([slot], Enumerable.Range(0, 8).Where(i => wheel._lots[i].IsHighlighted));
        Assert.True(wheel._claimButton.Owner.ActiveSelf);

        var before = Snapshot();
        // The position is taken once and both taps are queued before the next frame, so the second
        // arrives however the first changes the window. The prize must still be added a single
        // time.
        var claim = wheel._claimButton.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center;
        bed.Game.Host.Input.Tap(claim).Tap(claim);
        bed.Step(90);

        Assert.Null(bed.Wheel);
        Assert.Equal(-1, bed.Daily.RewardIdx);
        Assert.True(bed.Daily.IsWheeled);
        var paid = Slot(slot).Rewards;
        foreach (var reward in paid)
            Assert.Equal(before[reward.Id] + reward.Count, Count(reward.Id));
        // Slot 0 is followed by the reward window, and the other slots open nothing further.
        Assert.Equal(slot == 0 ? [WindowNames.UpgradeComplete] : [], RecordingWindow.Opened.Select(o => o.Name));
    }

    [Fact]
    public void A_wheel_closed_between_stop_and_claim_shows_the_drawn_slot_with_the_claim_button_next_time()
    {
        using var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        var wheel = bed.OpenWheel();
        bed.SpinAndStop(wheel);
        var slot = bed.Daily.RewardIdx;

        bed.PressEscape();
        bed.Step(60);
        Assert.Null(bed.Wheel);
        // Stopped but unclaimed means a slot in RewardIdx with IsWheeled still false. On
        // reopening, the stored slot decides what is shown, so closing the window cannot be used
        // to draw again.
        Assert.False(bed.Daily.IsWheeled);

        wheel = bed.OpenWheel();
        Assert.True(wheel._lots[slot].IsHighlighted);
        Assert.True(wheel._claimButton!.Owner.ActiveSelf);
        Assert.False(wheel._spinButton!.Owner.ActiveSelf);
        Assert.Equal(slot * 45f, wheel._lotsRoot!.LocalRotation, 0.01f);
    }

    [Fact]
    public void The_jackpot_pays_every_prize_then_opens_the_reward_window_for_the_daily_bonus()
    {
        using var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        // Slot 0 comes up in two rolls of a hundred, so it is set by hand instead of being spun
        // for.
        bed.Daily.RewardIdx = 0;
        bed.Daily.IsWheeled = true;
        var before = Snapshot();

        var wheel = bed.OpenWheel();
        bed.Tap(wheel._claimButton);
        bed.Step(60);

        foreach (var reward in Slot(0).Rewards)
            Assert.Equal(before[reward.Id] + reward.Count, Count(reward.Id));
        var (name, data) = Assert.Single(RecordingWindow.Opened);
        Assert.Equal(WindowNames.UpgradeComplete, name);
        var window = Assert.IsType<UpgradeCompleteWindowData>(data);
        Assert.True(window.IsDailyBonus);
        Assert.False(window.IsQuestReward);
        Assert.Equal("", window.QuestId);
        Assert.Equal(Slot(0).Rewards.Select(r => (r.Id, r.Count)), window.Reward.Select(r => (r.Id, r.Count)));
    }

    [Fact]
    public void A_claim_survives_a_kill_right_after_it_and_is_never_paid_again()
    {
        var bed = new WheelBed();
        bed.Daily.UpdateTimer();
        bed.Daily.RewardIdx = 4;
        bed.Daily.IsWheeled = true;
        var coins = MyGame.Game.Player.Coins;
        Assert.True(bed.Daily.CollectReward());

        // The crash drops whatever was not flushed, and no save is requested here. CollectReward
        // must therefore have made both the coins and the cleared slot durable itself, or the
        // prize would be lost or paid twice.
        using var after = bed.Restart(crash: true);

        Assert.Equal(coins + Slot(4).Rewards[0].Count, MyGame.Game.Player.Coins);
        Assert.Equal(-1, after.Daily.RewardIdx);
        Assert.False(after.Daily.CollectReward());
        Assert.Equal(coins + Slot(4).Rewards[0].Count, MyGame.Game.Player.Coins);
    }

    [Fact]
    public void Every_roll_draws_the_slot_the_shipped_chances_give()
    {
        var slots = Catalogue().DroppedItems;
        var counts = new int[slots.Count];
        for (var roll = 0; roll < 100; roll++)
            counts[new DailyBonusController(new Zeph.Engine.Time.FakeWallClock(WheelBed.Christmas), _ => roll).SetRewardFrom(slots)]++;

        Assert.Equal(ShippedSlotPercent, counts);
        Assert.True(slots[^1].Chance > 100);
    }

    [Fact]
    public void Many_seeded_spins_match_the_shipped_table()
    {
        using var bed = new WheelBed();
        const int spins = 20000;
        var counts = new int[8];
        for (var i = 0; i < spins; i++)
            counts[bed.Daily.SetReward()]++;

        // For the 20 percent slot the standard deviation over 20,000 spins is about 0.28 points,
        // so one point leaves room for chance but reveals a shifted table.
        for (var slot = 0; slot < 8; slot++)
            Assert.InRange(counts[slot] * 100.0 / spins, ShippedSlotPercent[slot] - 1.0, ShippedSlotPercent[slot] + 1.0);
    }

    [Fact]
    public void A_catalogue_whose_chances_leave_top_rolls_undrawn_gives_the_last_slot_rather_than_nothing()
    {
        // Chances are running upper bounds, not separate weights: the second slot covers the rolls
        // between 50 and 90. A roll of 99 lies beyond both and falls to the last slot, index 1.
        List<DailyBonusDb.DroppedItemData> slots = [new() { Chance = 50 }, new() { Chance = 90 }];

        var drawn = new DailyBonusController(new Zeph.Engine.Time.FakeWallClock(WheelBed.Christmas), _ => 99).SetRewardFrom(slots);

        Assert.Equal(1, drawn);
    }

    private static DailyBonusDb Catalogue() => DatabaseController.Load<DailyBonusDb>(DatabaseController.DailyBonusPath)!;

    private static DailyBonusDb.DroppedItemData Slot(int index) => Catalogue().DroppedItems[index];

    /// <summary>
    /// Coins and energy are kept on the player and other rewards among the items. A negative item
    /// count is read as zero, so the sums before and after a claim start from the same base.
    /// </summary>
    private static int Count(string id) => id switch
    {
        "coins" => MyGame.Game.Player.Coins,
        "energy" => MyGame.Game.Player.CurrentEnergy,
        _ => Math.Max(0, MyGame.Game.Items.GetItemCount(id)),
    };

    /// <summary>
    /// Covers the rewards of all slots, because the slot is not known before the spin. Distinct is
    /// needed since ToDictionary throws on a repeated id.
    /// </summary>
    private static Dictionary<string, int> Snapshot() =>
        Catalogue().DroppedItems.SelectMany(s => s.Rewards).Select(r => r.Id).Distinct().ToDictionary(id => id, Count);
}
