using Zeph.Engine.Platform;
using Zeph.Engine.Time;

namespace Zeph.Engine.Tests.Platform;

/// <summary>The schedule a running program keeps: each notice goes to the presenter once, not before its time,
/// earliest first, and a cancelled one never.</summary>
public sealed class InProcessLocalNotificationsTests
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Local);

    private readonly FakeWallClock _clock = new(Noon);
    private readonly RecordingNotificationPresenter _presenter = new();
    private readonly InProcessLocalNotifications _kept;

    public InProcessLocalNotificationsTests() => _kept = new InProcessLocalNotifications(_clock, _presenter);

    public static TheoryData<int[], int, string[]> Schedules() => new()
    {
        // Minutes after noon each notice is due, asked in this order; the clock moves on; what has been shown.
        { [10, 5, 20], 0, [] },
        { [10, 5, 20], 5, ["+5"] },
        { [10, 5, 20], 15, ["+5", "+10"] },
        { [10, 5, 20], 60, ["+5", "+10", "+20"] },
        // Notices due together keep the order they were asked in.
        { [7, 3, 7, 3], 7, ["+3", "+3'", "+7", "+7'"] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Notices_are_shown_once_at_or_after_their_time_earliest_first(int[] dueMinutes, int minutesLater, string[] shown)
    {
        var seen = new HashSet<int>();
        foreach (var minutes in dueMinutes)
            _kept.Schedule(Notice(minutes, seen.Add(minutes) ? "" : "'"));

        _kept.ShowDue();
        _clock.Advance(TimeSpan.FromMinutes(minutesLater));
        _kept.ShowDue();
        _kept.ShowDue();

        Assert.Equal(shown, _presenter.Shown.Select(n => n.Body));
        Assert.Equal(dueMinutes.Length - shown.Length, _kept.Pending.Count);
    }

    [Fact]
    public void Cancelled_notices_never_show_and_dismissing_takes_back_what_the_presenter_showed()
    {
        _kept.Schedule(Notice(1));
        _kept.Schedule(Notice(2));
        _clock.Advance(TimeSpan.FromMinutes(1));
        _kept.ShowDue();

        _kept.CancelAllScheduled();
        _kept.DismissAllShown();
        _clock.Advance(TimeSpan.FromDays(1));
        _kept.ShowDue();

        Assert.Equal(["+1"], _presenter.Shown.Select(n => n.Body));
        Assert.Equal((1, 1), (_presenter.DismissAllCount, _presenter.StartCount));
        Assert.Empty(_kept.Pending);
    }

    private static LocalNotification Notice(int minutes, string mark = "") =>
        new("reminders", "Seaside Bakery", $"+{minutes}{mark}", Noon.AddMinutes(minutes));
}
