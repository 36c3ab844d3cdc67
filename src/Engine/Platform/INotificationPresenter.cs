namespace Zeph.Engine.Platform;

/// <summary>Puts a notification in front of the player now, through whatever the desktop offers. Called on the
/// main thread; it must return at once, whatever the desktop does.</summary>
public interface INotificationPresenter
{
    /// <summary>Begins whatever the presenter needs (a connection, say) without waiting for it.</summary>
    void Start();

    void Show(LocalNotification notification);

    /// <summary>Takes back every notification this presenter has shown.</summary>
    void DismissAll();
}
