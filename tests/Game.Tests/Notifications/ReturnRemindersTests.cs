/*
 * Checks what the game asks the notification platform to do when it loses and regains focus. A
 * test arranges energy, renovation, quests or settings on the bed, calls LoseFocus, and reads the
 * recorded schedule. The arranging has to come first, because the schedule is built from the state
 * at the moment of leaving. With full energy the schedule holds 89 reminders, and an energy notice
 * comes on top of them when energy is short.
 */
using MyGame.Tests.Support;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Strings;

namespace MyGame.Tests.Notifications;

/// <summary>Leaving the game schedules the energy notice and a month of return reminders; coming back takes them
/// back; the player's switch and the system's permission keep them off.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ReturnRemindersTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need other settings or another clock dispose this bed and
    /// put a new one in its place. The old one goes first, since the game is reached through
    /// statics such as MyGame.Game.Player.
    /// </summary>
    private NotificationsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public enum HubState
    {
        RenovationOff,
        /// <summary>
        /// Renovation is on and the needed items are given, but the player is one coin under the
        /// cost.
        /// </summary>
        ItemShortOfCoins,
        ItemReady,
    }

    /// <summary>
    /// Each array holds the text numbers of twelve notices, three a day over days two to five. The
    /// first is 3 when an item is affordable, otherwise 1; the second is 2 once the late story is
    /// told, otherwise 5; then come 4, 6, 7, 8, 9. After those seven the numbers climb from 1,
    /// leaving out 3 without an affordable item and 5 after the late story. With both conditions
    /// met, the tail is 1, 2, 3, 4, 6.
    /// </summary>
    public static TheoryData<HubState, bool, int[]> StoryPositions() => new()
    {
        // Renovation switched on is not enough: only an item the player can pay for brings the renovation text.
        { HubState.RenovationOff, false, [1, 5, 4, 6, 7, 8, 9, 1, 2, 4, 5, 6] },
        { HubState.ItemShortOfCoins, false, [1, 5, 4, 6, 7, 8, 9, 1, 2, 4, 5, 6] },
        { HubState.ItemReady, false, [3, 5, 4, 6, 7, 8, 9, 1, 2, 3, 4, 5] },
        { HubState.ItemReady, true, [3, 2, 4, 6, 7, 8, 9, 1, 2, 3, 4, 6] },
        { HubState.RenovationOff, true, [1, 2, 4, 6, 7, 8, 9, 1, 2, 4, 6, 7] },
    };

    [Theory]
    [MemberData(nameof(StoryPositions))]
    public void Leaving_schedules_two_reminders_tomorrow_then_three_a_day_in_a_rotation_that_follows_the_story(
        HubState hub, bool lateStoryTold, int[] dayTwoToFive)
    {
        if (hub != HubState.RenovationOff)
            _bed.PrepareFirstHubItem(affordable: hub == HubState.ItemReady);
        if (lateStoryTold)
            MyGame.Game.Quests.CompletedQuests.Add(LocalNotificationsManager.LateStoryQuest);

        _bed.LoseFocus();

        var notices = _bed.Recorded.Scheduled;
        var monday = NotificationsBed.Monday;
        // Energy is full: day 1 twice, then three a day from day 2 to day 30.
        Assert.Equal(2 + 29 * 3, notices.Count);
        // The first day has no 14:00 reminder; the second day is the first to have one.
        Assert.Equal(
            [monday.AddDays(1).AddHours(8), monday.AddDays(1).AddHours(20), monday.AddDays(2).AddHours(8), monday.AddDays(2).AddHours(14)],
            notices.Take(4).Select(n => n.FireTime));
        Assert.Equal(monday.AddDays(30).AddHours(20), notices[^1].FireTime);
        Assert.Equal([Text(1), Text(2)], notices.Take(2).Select(n => n.Body));
        // Skips the two notices of day one, whose texts are the same in every case, and compares
        // the next four days of three.
        Assert.Equal(dayTwoToFive.Select(Text), notices.Skip(2).Take(12).Select(n => n.Body));
        Assert.All(notices, n =>
        {
            Assert.Equal((NotificationsBed.Product, "reminders", "icon_small", "icon_large"), (n.Title, n.ChannelId, n.SmallIcon, n.LargeIcon));
            Assert.Contains(n.FireTime.Hour, new[] { 8, 14, 20 });
        });
    }

    /// <summary>
    /// The columns are the time of leaving, current and maximum energy, seconds into the countdown,
    /// the allowed hours from and until, and the expected time, null for no notice. Leaving at
    /// 08:50:30 with 7 of 10 and 120 s gone takes 120 + 2 × 240 = 600 s, hence 09:00:30.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, string?> EnergyRefills() => new()
    {
        // Three units short, 100 s into the countdown: 140 s for the first unit and 240 s for each of the others.
        { "10:00", 7, 10, 100, 0, 24, "10:10:20" },
        { "10:00", 9, 10, 0, 0, 24, "10:04:00" },
        { "10:00", 10, 10, 0, 0, 24, null },
        // Quiet hours 9 to 21: a refill at 22:30 is not announced, one just after 09:00 is, one just after 21:00 is not.
        { "21:00", 7, 30, 120, 9, 21, null },
        { "08:50:30", 7, 10, 120, 9, 21, "09:00:30" },
        { "20:50:30", 7, 10, 120, 9, 21, null },
        { "20:50:30", 7, 10, 120, 9, 24, "21:00:30" },
    };

    [Theory]
    [MemberData(nameof(EnergyRefills))]
    public void Energy_below_the_maximum_is_announced_when_it_will_be_full_counting_the_countdown_under_way_within_the_allowed_hours(
        string leaveAt, int current, int max, int secondsIntoInterval, int from, int until, string? expected)
    {
        _bed.Dispose();
        // SetEnergy runs the game for these seconds, so the clock starts that much earlier to
        // reach leaveAt at the moment of leaving. For 10:00 and 100 s it starts at 09:58:20.
        var start = NotificationsBed.Monday + TimeSpan.Parse(leaveAt) - TimeSpan.FromSeconds(secondsIntoInterval);
        _bed = new NotificationsBed(NotificationsBed.Settings(from, until), now: start);
        _bed.SetEnergy(current, max, secondsIntoInterval);

        _bed.LoseFocus();

        // Return reminders begin on Tuesday, so whatever falls on Monday is the energy notice.
        var energy = _bed.Recorded.Scheduled.Where(n => n.FireTime.Date == NotificationsBed.Monday).ToList();
        if (expected is null)
        {
            Assert.Empty(energy);
            return;
        }
        var notice = Assert.Single(energy);
        // The countdown counts whole seconds, so the time may be a second or two early.
        var full = NotificationsBed.Monday + TimeSpan.Parse(expected);
        Assert.InRange(notice.FireTime, full.AddSeconds(-2), full.AddSeconds(1));
        Assert.Equal(Text(1), notice.Body);
        Assert.Equal(2 + 29 * 3 + 1, _bed.Recorded.Scheduled.Count);
    }

    [Fact]
    public void Coming_back_cancels_the_schedule_and_clears_what_was_shown_and_the_next_absence_schedules_it_afresh()
    {
        _bed.SetEnergy(5, 10);
        _bed.LoseFocus();
        // Copied into a list because coming back empties the recorded schedule, which the second
        // absence then fills again.
        var first = _bed.Recorded.Scheduled.Select(n => (n.FireTime, n.Body)).ToList();

        _bed.RegainFocus();

        Assert.Empty(_bed.Recorded.Scheduled);
        Assert.Equal((1, 1), (_bed.Recorded.CancelAllCount, _bed.Recorded.DismissAllCount));

        _bed.LoseFocus();
        // Five units short means a refill in about 20 minutes, so the energy notice is the first
        // entry in both lists.
        var second = _bed.Recorded.Scheduled.Select(n => (n.FireTime, n.Body)).ToList();
        // The same set again; only the energy notice, counted from the new moment of leaving, may move by a second.
        Assert.Equal(first.Skip(1), second.Skip(1));
        Assert.InRange(second[0].FireTime - first[0].FireTime, TimeSpan.FromSeconds(-1.5), TimeSpan.FromSeconds(1.5));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void The_players_switch_and_the_systems_permission_both_have_to_allow_notices(bool switchOn, bool allowed, bool scheduled)
    {
        // The call toggles the setting, so this relies on notices being on in a fresh game.
        if (!switchOn)
            BaseLoaderComponents.Settings.SwitchNotificationState();
        _bed.Recorded.Enabled = allowed;

        _bed.LoseFocus();
        // Tries the direct route as well: a notice the game asks for itself must obey the same two
        // conditions as the schedule made on leaving.
        var created = _bed.Game.Core.CreateNotification("A title", LocalNotificationsManager.DescriptionKey(3), _bed.Now.AddHours(1));

        Assert.Equal(scheduled, _bed.Recorded.Scheduled.Count > 0);
        Assert.Equal(scheduled, created);
    }

    [Fact]
    public void A_notice_made_by_the_game_keeps_its_title_as_given_and_reads_the_text_of_its_key()
    {
        var at = _bed.Now.AddMinutes(30);

        Assert.True(_bed.Game.Core.CreateNotification("Fresh buns", LocalNotificationsManager.DescriptionKey(7), at));

        // Focus was never lost, so no reminders are scheduled and this notice stands alone.
        var notice = Assert.Single(_bed.Recorded.Scheduled);
        Assert.Equal(("Fresh buns", Text(7), at, "reminders"), (notice.Title, notice.Body, notice.FireTime, notice.ChannelId));
    }

    [Fact]
    public void The_channel_is_registered_once_from_the_settings_and_the_platform_was_started_at_the_cold_start()
    {
        var channel = Assert.Single(_bed.Recorded.Channels);

        Assert.Equal(("reminders", "Reminders", "Energy and return reminders"), (channel.Id, channel.Name, channel.Description));
        Assert.Equal(1, _bed.Recorded.StartCount);
        Assert.Same(_bed.Game.Core.LocalNotificationsManager, _bed.Game.Core.Owner.Get<LocalNotificationsManager>());
    }

    [Fact]
    public void Without_its_settings_the_manager_says_so_once_and_schedules_nothing()
    {
        _bed.Dispose();
        // Opened before the new bed is built, so that an error logged during the start is counted
        // too.
        using var log = new LogCapture();
        _bed = new NotificationsBed(settingsUnreadable: true);

        _bed.LoseFocus();
        _bed.RegainFocus();
        // The second absence shows that the error is not logged again each time the game is left.
        _bed.LoseFocus();

        Assert.Single(log.Containing("Local Notifications Settings is not loaded", LogKind.Error));
        Assert.Empty(_bed.Recorded.Scheduled);
        Assert.Empty(_bed.Recorded.Channels);
        Assert.False(_bed.Game.Core.CreateNotification("A title", LocalNotificationsManager.DescriptionKey(1), _bed.Now.AddHours(1)));
    }

    [Fact]
    public void A_restart_keeps_one_manager_and_the_next_absence_still_schedules_once()
    {
        _bed.Game.Core.RestartGame(false);
        // The restart has to finish its scene change before focus is lost, so that the schedule
        // comes from the restarted game.
        _bed.Game.FinishSceneChange();
        _bed.Game.Host.Step(2);

        _bed.LoseFocus();

        Assert.Single(_bed.Game.Core.Owner.Components.OfType<LocalNotificationsManager>());
        // A second manager reacting to the same loss of focus would add its own reminders to these
        // 89.
        Assert.Equal(2 + 29 * 3, _bed.Recorded.Scheduled.Count);
    }

    /// <summary>
    /// Expected texts go through the same lookup as the game's strings, so the tests depend on the
    /// key numbers and not on the wording.
    /// </summary>
    private static string Text(int number) => StringsManager.Get(LocalNotificationsManager.DescriptionKey(number));
}
