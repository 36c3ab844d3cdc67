/*
 * Stores channels, scheduled notices and call counts in memory for a test to read back. No clock
 * runs here, so a notice stays in the list past its FireTime until CancelAllScheduled empties it.
 */
namespace Zeph.Engine.Platform;

/// <summary>Keeps what it is asked and shows nothing: the fake for tests.</summary>
public sealed class RecordingLocalNotifications : ILocalNotifications
{
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<LocalNotification> _scheduled = [];
    /// <summary>
    /// Holds just the channels switched off, so an id not seen before, even one never initialized,
    /// counts as on.
    /// </summary>
    private readonly HashSet<string> _disabledChannels = new(StringComparer.Ordinal);

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Scheduled and not cancelled, in the order asked.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    public int StartCount { get; private set; }

    public int CancelAllCount { get; private set; }

    public int DismissAllCount { get; private set; }

    /// <summary>The answer to the permission query; tests turn it off.</summary>
    public bool Enabled { get; set; } = true;

    public void SetChannelEnabled(string channelId, bool enabled)
    {
        if (enabled)
            _disabledChannels.Remove(channelId);
        else
            _disabledChannels.Add(channelId);
    }

    public void Start() => StartCount++;

    public void Initialize(NotificationChannel channel)
    {
        // Removing first keeps one entry per Id; a channel set up again takes its new settings and
        // moves to the end.
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public void Schedule(LocalNotification notification)
    {
        _scheduled.Add(notification);
    }

    public void CancelAllScheduled()
    {
        _scheduled.Clear();
        CancelAllCount++;
    }

    public void DismissAllShown() => DismissAllCount++;

    public bool AreEnabled() => Enabled;

    /// <summary>
    /// Turning Enabled off overrides the channel's own switch.
    /// </summary>
    public bool AreEnabled(string channelId) => Enabled && !_disabledChannels.Contains(channelId);
}
