namespace Zeph.Engine.Platform;

/// <summary>Notifications scheduled by the game to appear while it is not in front.</summary>
public interface ILocalNotifications
{
    /// <summary>Prepares the service once per run; a service that needs a connection begins it here, in the
    /// background.</summary>
    void Start();

    void Initialize(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Cancels every notification not shown yet.</summary>
    void CancelAllScheduled();

    /// <summary>Removes every shown notification from the tray.</summary>
    void DismissAllShown();

    /// <summary>Whether the player allows this application's notifications at all.</summary>
    bool AreEnabled();

    bool AreEnabled(string channelId);
}
