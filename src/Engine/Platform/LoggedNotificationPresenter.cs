using Zeph.Engine.Logging;

namespace Zeph.Engine.Platform;

/// <summary>For a machine with no notification service we can reach: each notice that falls due is written to the
/// log once and dropped.</summary>
public sealed class LoggedNotificationPresenter : INotificationPresenter
{
    private readonly string _why;
    private bool _saidWhy;

    /// <param name="why">Why nothing is shown here, logged with the first notice dropped.</param>
    public LoggedNotificationPresenter(string why) => _why = why;

    public int DroppedCount { get; private set; }

    public void Start()
    {
    }

    public void Show(LocalNotification notification)
    {
        if (!_saidWhy)
        {
            _saidWhy = true;
            Log.Info($"Notifications are not shown on this machine: {_why}. Notices that fall due are logged and dropped.");
        }
        DroppedCount++;
        Log.Info($"Notice dropped: \"{notification.Title}\": \"{notification.Body}\" (due {notification.FireTime:yyyy-MM-dd HH:mm}).");
    }

    public void DismissAll()
    {
    }
}
