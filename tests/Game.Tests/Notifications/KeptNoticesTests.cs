using MyGame.Tests.Support;
using Zeph.Engine.Platform;
using Zeph.Main.Services;
using Zeph.Main.Strings;

namespace MyGame.Tests.Notifications;

/// <summary>On the desktop the running game keeps its schedule and shows each notice when it falls due while the
/// game is in the background; coming back takes the rest back.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class KeptNoticesTests : IDisposable
{
    private readonly RecordingNotificationPresenter _desktop = new();
    private readonly NotificationsBed _bed;

    public KeptNoticesTests() => _bed = new NotificationsBed(desktop: _desktop);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Notices_appear_only_once_their_time_has_come_in_order_and_coming_back_stops_the_rest()
    {
        _bed.SetEnergy(8, 10);
        _bed.LoseFocus();
        var kept = _bed.Kept!.Pending.Count;

        // The energy notice falls due at 10:08; a minute before it nothing shows.
        _bed.Wait(TimeSpan.FromMinutes(7));
        Assert.Empty(_desktop.Shown);
        _bed.Wait(TimeSpan.FromMinutes(2));
        Assert.Equal([Text(1)], _desktop.Shown.Select(n => n.Body));

        // A night in the background: tomorrow morning's reminder, and nothing of the evening yet.
        _bed.Wait(TimeSpan.FromHours(22));
        Assert.Equal([Text(1), Text(1)], _desktop.Shown.Select(n => n.Body));
        Assert.Equal(NotificationsBed.Monday.AddDays(1).AddHours(8), _desktop.Shown[^1].FireTime);
        Assert.Equal(kept - 2, _bed.Kept.Pending.Count);

        _bed.RegainFocus();
        _bed.Wait(TimeSpan.FromDays(3));

        Assert.Equal(2, _desktop.Shown.Count);
        Assert.Empty(_bed.Kept.Pending);
        Assert.Equal(1, _desktop.DismissAllCount);
    }

    [Fact]
    public void A_long_absence_shows_what_fell_due_at_once_oldest_first()
    {
        _bed.LoseFocus();

        _bed.Wait(TimeSpan.FromDays(2) + TimeSpan.FromHours(3));

        Assert.Equal(
            [NotificationsBed.Monday.AddDays(1).AddHours(8), NotificationsBed.Monday.AddDays(1).AddHours(20), NotificationsBed.Monday.AddDays(2).AddHours(8)],
            _desktop.Shown.Select(n => n.FireTime));
        Assert.Equal(1, _desktop.StartCount);
    }

    private static string Text(int number) => StringsManager.Get(LocalNotificationsManager.DescriptionKey(number));
}
