using MyGame;
using MyGame.Databases;
using MyGame.Player;
using Zeph.Common;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Main.Strings;

namespace Zeph.Main.Services;

/// <summary>
/// Reminds the player to come back: each time the game loses focus it schedules the energy notice and the return
/// reminders of the next thirty days on the platform's notifications, and each time it regains focus it takes
/// them all back, so nothing arrives while the game is in front. Attached once to the root and never removed.
/// </summary>
public sealed class LocalNotificationsManager : ZephBehaviour
{
    public const string DescriptionKeyPrefix = "str_notification_description_";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    /// <summary>The story quest after which the late-story reminder is no longer sent.</summary>
    public const string LateStoryQuest = "dialog_14";

    /// <summary>An energy refill further off than this is not announced (a maximum raised far above the energy).</summary>
    private static readonly TimeSpan LongestEnergyWait = TimeSpan.FromDays(ReturnReminderSchedule.LastDay);

    private LocalNotificationsSettings? _settings;
    private ILocalNotifications? _platform;
    private GameCore? _core;

    /// <summary>The settings asset was loaded and the manager listens to focus changes.</summary>
    public bool IsActive => _settings is not null;

    public static string DescriptionKey(int number) => DescriptionKeyPrefix + number;

    /// <summary>Schedules one notice: the title as given, the text looked up.</summary>
    public void CreateNotification(string titleID, string descriptionID, DateTime time)
    {
        if (_platform is null || _settings is null)
            return;
        _platform.Schedule(new LocalNotification(
            _settings.channelID, titleID, StringsManager.Get(descriptionID), time, SmallIcon, LargeIcon));
    }

    /// <summary>Registers the game's one channel.</summary>
    public void InitializeNotifications()
    {
        if (_platform is null || _settings is null)
            return;
        _platform.Initialize(new NotificationChannel(
            _settings.channelID, _settings.channelName, _settings.channelDescription,
            ShowsBadge: true, Vibrates: true, ShowsOnLockScreen: true));
    }

    public void OnFocusRecieve()
    {
        if (_platform is null)
            return;
        _platform.CancelAllScheduled();
        _platform.DismissAllShown();
    }

    public void OnFocusLost()
    {
        if (_settings is null || !BaseLoaderComponents.Settings.NotificationEnabled)
            return;
        var title = GameServices.Application.ProductName;
        var now = Loop.WallClock.Now;
        foreach (var entry in ReturnReminderSchedule.Build(now, CurrentOutlook(now), _settings))
            CreateNotification(title, DescriptionKey(entry.Description), entry.Time);
    }

    protected override void FirstUpdate()
    {
        _settings = Loop.Resources.Load<LocalNotificationsSettings>(LocalNotificationsSettings.Path);
        if (_settings is null)
        {
            Log.Error("Local Notifications Settings is not loaded");
            return;
        }
        _core = Owner.Get<GameCore>() ?? GameCore.Instance;
        if (_core is not null)
        {
            _core.OnFocusLost += OnFocusLost;
            _core.OnFocusRecieve += OnFocusRecieve;
        }
        _platform = GameServices.Notifications;
        InitializeNotifications();
    }

    protected override void Destroyed()
    {
        if (_core is null)
            return;
        _core.OnFocusLost -= OnFocusLost;
        _core.OnFocusRecieve -= OnFocusRecieve;
        _core = null;
    }

    /// <summary>Between a restart's clearing and the next start there are no controllers: only the day-based
    /// reminders are sent then.</summary>
    private static ReturnReminderSchedule.Outlook CurrentOutlook(DateTime now)
    {
        if (!Game.HasComponents)
            return new(null, false, false);
        var hub = Game.Hub;
        return new(
            EnergyFullAt(now),
            hub.HubItems.Any(i => hub.IsReadyToComplete(i.Id)),
            Game.Quests.CompletedQuests.Contains(LateStoryQuest));
    }

    /// <summary>The countdown already under way brings the first unit; every other missing unit takes a whole
    /// interval after it.</summary>
    private static DateTime? EnergyFullAt(DateTime now)
    {
        var player = Game.Player;
        var missing = (long)player.MaxEnergy - player.CurrentEnergy;
        if (missing <= 0)
            return null;
        long interval = Math.Max(1, DatabaseController.BalanceDb?.RestoreEnergyTime ?? 0);
        var running = BaseLoaderComponents.TimeManager?.GetRemainingTimeEvent(PlayerController.ENERGY_RECOVER_ID) ?? -1;
        var first = running >= 0 ? running : interval;
        var seconds = first + interval * (missing - 1);
        if (seconds > LongestEnergyWait.TotalSeconds)
            return null;
        return now.AddSeconds(seconds);
    }
}
