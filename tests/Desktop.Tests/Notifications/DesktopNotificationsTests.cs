using Zeph.Engine.Desktop;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Engine.Time;

namespace Zeph.Desktop.Tests.Notifications;

/// <summary>
/// Notices kept by the game reach the desktop's notification service on a private session bus when they fall
/// due; with no service, or no bus at all, they are logged once each and dropped and nothing blocks. Skips with
/// one line where no private bus can be started.
/// </summary>
public sealed class DesktopNotificationsTests : IDisposable
{
    /// <summary>
    /// Upper limit for waits on something that should happen. A wait ends as soon as its result
    /// arrives, so only a failing test spends the full twenty seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly DateTime Morning = new(2026, 3, 10, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Sinks are registered on the static Log, so entries from other code in the process can land
    /// here too. The assertions therefore search for a body made unique by a GUID instead of
    /// counting entries.
    /// </summary>
    private readonly LogQueue _log = new(capacity: 10_000);
    private readonly List<LogEntry> _entries = [];
    /// <summary>
    /// Starts at 07:00, so a notice set for Morning is not due until a test moves the clock.
    /// </summary>
    private readonly FakeWallClock _clock = new(Morning.AddHours(-1));

    public DesktopNotificationsTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [SkippableFact]
    public void A_due_notice_reaches_the_notification_service_on_the_bus_and_coming_back_closes_it()
    {
        using var bus = new PrivateSessionBus();
        Skip.If(bus.Address is null, "No private session bus: " + bus.SkipReason);
        using var service = NotificationServiceStandIn.StartAsync(bus.Address!).WaitAsync(Patience).GetAwaiter().GetResult();
        using var desktop = new FreedesktopNotifications("Seaside Bakery", bus.Address, name => "/icons/" + name + ".png");
        var kept = new InProcessLocalNotifications(_clock, desktop);
        kept.Start();
        kept.Schedule(Notice("Fresh bread is cooling by the window.", Morning));
        kept.Schedule(Notice("The seagulls miss you!", Morning.AddHours(12)));

        kept.ShowDue();
        // Absence can only be shown by letting the wait run out, which happens on every pass;
        // hence 300 ms and not Patience.
        Assert.False(service.Received.TryTake(out _, TimeSpan.FromMilliseconds(300)), "Nothing is due yet.");

        // Exactly the scheduled time, so this also checks that a notice is due at equality. The
        // other one, set for 20:00, must stay pending.
        _clock.Now = Morning;
        kept.ShowDue();

        Assert.True(service.Received.TryTake(out var notice, Patience), "The due notice never reached the bus.");
        // The icon is the notice's large one, passed through the resolver above: "icon_large"
        // becomes "/icons/icon_large.png". In the notification protocol, -1 leaves the expiry to
        // the service and urgency 1 is normal.
        Assert.Equal(("Seaside Bakery", "/icons/icon_large.png", "Seaside Bakery", "Fresh bread is cooling by the window.", -1, (byte?)1),
            (notice.AppName, notice.AppIcon, notice.Summary, notice.Body, notice.ExpireTimeout, notice.Urgency));
        Assert.Single(kept.Pending);

        // Received only proves that the call arrived. The id needed for closing travels back in
        // the reply, so the send must finish before the notice is dismissed.
        Assert.True(desktop.WaitForSends(Patience));
        kept.CancelAllScheduled();
        kept.DismissAllShown();
        Assert.True(service.Closed.TryTake(out var closed, Patience), "The shown notice was never closed.");
        Assert.Equal(notice.Id, closed);
        Assert.Null(desktop.UnavailableReason);
    }

    [SkippableFact]
    public void On_a_bus_where_no_notification_service_answers_each_due_notice_is_logged_once_and_dropped()
    {
        using var bus = new PrivateSessionBus();
        Skip.If(bus.Address is null, "No private session bus: " + bus.SkipReason);
        using var desktop = new FreedesktopNotifications("Seaside Bakery", bus.Address);

        AssertDroppedWithReason(desktop, "no notification service answered");
    }

    [SkippableFact]
    public void A_notification_service_that_starts_after_the_game_receives_the_notices_that_fall_due_later()
    {
        using var bus = new PrivateSessionBus();
        Skip.If(bus.Address is null, "No private session bus: " + bus.SkipReason);
        // With no delay before a retry, the second Show can look for the service again straight
        // after the first has failed.
        using var desktop = new FreedesktopNotifications("Seaside Bakery", bus.Address, retryAfter: TimeSpan.Zero);
        desktop.Show(Notice("Before the service", Morning));
        // The first notice must be given up before the service starts; otherwise it could still be
        // delivered and the test would prove nothing.
        Assert.True(desktop.WaitForSends(Patience));
        Assert.NotNull(desktop.UnavailableReason);

        using var service = NotificationServiceStandIn.StartAsync(bus.Address!).WaitAsync(Patience).GetAwaiter().GetResult();
        desktop.Show(Notice("After the service", Morning));

        Assert.True(service.Received.TryTake(out var notice, Patience), "The later notice never reached the bus.");
        Assert.Equal("After the service", notice.Body);
        Assert.True(service.Received.Count == 0, "The dropped notice was sent after all.");
    }

    [SkippableFact]
    public void When_the_bus_goes_away_the_next_notice_is_dropped_and_the_connection_given_up_for_a_new_one()
    {
        using var bus = new PrivateSessionBus();
        Skip.If(bus.Address is null, "No private session bus: " + bus.SkipReason);
        using var service = NotificationServiceStandIn.StartAsync(bus.Address!).WaitAsync(Patience).GetAwaiter().GetResult();
        using var desktop = new FreedesktopNotifications("Seaside Bakery", bus.Address);
        desktop.Show(Notice("While the bus runs", Morning));
        // Proves that the connection worked, so the later failure is a lost connection and not one
        // that was never made.
        Assert.True(service.Received.TryTake(out _, Patience), "The first notice never reached the bus.");

        // Stopped here; disposing it again at the end does nothing.
        bus.Dispose();
        var body = "After the bus " + Guid.NewGuid().ToString("N");
        desktop.Show(Notice(body, Morning));

        Assert.True(desktop.WaitForSends(Patience));
        Assert.Contains("lost", desktop.UnavailableReason);
        _log.Drain(_entries.Add);
        Assert.Single(_entries, e => e.Message.Contains(body, StringComparison.Ordinal));
    }

    /// <summary>
    /// These cases need no daemon, so this is a plain Theory that runs on machines where the others
    /// skip.
    /// </summary>
    [Theory]
    [InlineData("unix:path=/nonexistent/bakery-bus-socket")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Without_a_bus_due_notices_are_logged_once_and_dropped(string address)
    {
        using var desktop = new FreedesktopNotifications("Seaside Bakery", address);

        AssertDroppedWithReason(desktop, "");
    }

    private void AssertDroppedWithReason(FreedesktopNotifications desktop, string reason)
    {
        var body = "Dropped notice " + Guid.NewGuid().ToString("N");
        var kept = new InProcessLocalNotifications(_clock, desktop);
        // Due a minute before the clock's current time, 06:59 against 07:00, so the first ShowDue
        // hands it over.
        kept.Schedule(Notice(body, _clock.Now.AddMinutes(-1)));

        // Returns at once: the connection is made in the background.
        kept.ShowDue();
        // The send may still be under way or have failed, so dismissing has to cope with a notice
        // no service has given an id.
        kept.DismissAllShown();

        Assert.True(desktop.WaitForSends(Patience));
        Assert.NotNull(desktop.UnavailableReason);
        Assert.Contains(reason, desktop.UnavailableReason);
        _log.Drain(_entries.Add);
        // Single fails on no entry as well as on two, which covers both a silent drop and a
        // repeated log line.
        Assert.Single(_entries, e => e.Message.Contains(body, StringComparison.Ordinal));
        Assert.Empty(kept.Pending);
    }

    private static LocalNotification Notice(string body, DateTime at) =>
        new("reminders", "Seaside Bakery", body, at, "icon_small", "icon_large");
}
