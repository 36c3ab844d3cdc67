using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Services;

namespace MyGame.Tests.Notifications;

/// <summary>
/// The game over the small fixture world (energy 10, one unit per 240 s), its clock on a Monday morning, with the
/// notification settings of the test's choosing. By default the platform only records what it is asked; given a
/// presenter, the notices are kept as the desktop keeps them and shown when they fall due.
/// </summary>
public sealed class NotificationsBed : IDisposable
{
    public const int Interval = 240;
    public const string Product = "Seaside Bakery";

    public static readonly DateTime Monday = new(2026, 3, 9, 0, 0, 0, DateTimeKind.Local);

    public NotificationsBed(LocalNotificationsSettings? settings = null, bool settingsUnreadable = false,
        DateTime? now = null, RecordingNotificationPresenter? desktop = null)
    {
        Game = new GameTestBed();
        Game.Host.WallClock.Now = now ?? Monday.AddHours(10);
        Game.Application.ProductName = Product;
        World.AddTo(Game.Host.Resources);
        if (settingsUnreadable)
            Game.Host.Resources.Add(LocalNotificationsSettings.Path, new object());
        else
            Game.Host.Resources.Add(LocalNotificationsSettings.Path, settings ?? Settings());
        if (desktop is not null)
        {
            Kept = new InProcessLocalNotifications(Game.Host.WallClock, desktop);
            Kept.AttachTo(Game.Host.Loop);
            GameServices.Notifications = Kept;
        }
        Game.Start();
        Game.Host.Step(2);
    }

    public ControllerFixtures World { get; } = new();

    public GameTestBed Game { get; }

    /// <summary>The desktop's way of keeping notices; null for a bed that only records.</summary>
    public InProcessLocalNotifications? Kept { get; }

    public RecordingLocalNotifications Recorded => Game.Notifications;

    public DateTime Now => Game.Host.WallClock.Now;

    public static LocalNotificationsSettings Settings(int from = 0, int until = 24) => new()
    {
        channelID = "reminders",
        channelName = "Reminders",
        channelDescription = "Energy and return reminders",
        timeLimitStart = from,
        timeLimitEnd = until,
    };

    /// <summary>Energy at <paramref name="current"/> of <paramref name="max"/>, then the game runs
    /// <paramref name="secondsIntoInterval"/> seconds into the countdown.</summary>
    public void SetEnergy(int current, int max, int secondsIntoInterval = 0)
    {
        var player = MyGame.Game.Player;
        player.UpdateEnergyMax(max - player.MaxEnergy);
        player.UpdateEnergy(current - player.CurrentEnergy);
        Game.Host.RunFor(secondsIntoInterval);
    }

    /// <summary>Switches renovation on and gives what the first hub item needs, all of it or some.</summary>
    public void PrepareFirstHubItem(bool affordable)
    {
        MyGame.Game.Hub.CanBeUpdated = true;
        var item = World.HubDb.Hubs[0].Items[0];
        MyGame.Game.Player.UpdateCoins(item.Cost - MyGame.Game.Player.Coins - (affordable ? 0 : 1));
        foreach (var needed in item.QuestItems)
            MyGame.Game.Items.UpdateItem(needed.Id, needed.Count);
    }

    public void LoseFocus()
    {
        Game.Host.SimulateFocus(false);
        Game.Host.Step();
    }

    public void RegainFocus()
    {
        Game.Host.SimulateFocus(true);
        Game.Host.Step();
    }

    /// <summary>Moves the wall clock on by <paramref name="span"/> while the game keeps running in the background.</summary>
    public void Wait(TimeSpan span)
    {
        Game.Host.WallClock.Advance(span);
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
