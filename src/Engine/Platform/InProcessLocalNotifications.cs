using Zeph.Engine.Core;
using Zeph.Engine.Time;

namespace Zeph.Engine.Platform;

/// <summary>
/// Local notifications kept by the running program: the schedule lives in memory and each notice is handed to the
/// presenter in the first frame at or after its time, so it appears while the game runs in the background. A
/// program that is closed cannot show anything; what it kept is simply gone, as a cancelled schedule would be.
/// </summary>
public sealed class InProcessLocalNotifications : ILocalNotifications, IFrameSystem
{
    private readonly IWallClock _clock;
    private readonly INotificationPresenter _presenter;
    private readonly List<LocalNotification> _pending = [];
    private readonly List<NotificationChannel> _channels = [];
    private bool _started;

    public InProcessLocalNotifications(IWallClock clock, INotificationPresenter presenter)
    {
        _clock = clock;
        _presenter = presenter;
    }

    /// <summary>Waiting to fall due, earliest first.</summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Checks the schedule once every frame.</summary>
    public void AttachTo(EngineLoop loop) => loop.AddSystem(FramePhase.Layout, this);

    public void Start()
    {
        if (_started)
            return;
        _started = true;
        _presenter.Start();
    }

    public void Initialize(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public void Schedule(LocalNotification notification)
    {
        // After every notice due no later, so notices due together keep the order they were asked in.
        var at = _pending.FindLastIndex(n => n.FireTime <= notification.FireTime) + 1;
        _pending.Insert(at, notification);
    }

    public void CancelAllScheduled() => _pending.Clear();

    public void DismissAllShown() => _presenter.DismissAll();

    /// <summary>The desktop asks no permission of its own; the player's switch in the game is the gate.</summary>
    public bool AreEnabled() => true;

    public bool AreEnabled(string channelId) => true;

    public void Run(EngineLoop loop) => ShowDue();

    /// <summary>Hands every notice whose time has come to the presenter, earliest first.</summary>
    public void ShowDue()
    {
        if (_pending.Count == 0 || _pending[0].FireTime > _clock.Now)
            return;
        Start();
        var now = _clock.Now;
        var due = _pending.TakeWhile(n => n.FireTime <= now).ToList();
        _pending.RemoveRange(0, due.Count);
        foreach (var notification in due)
            _presenter.Show(notification);
    }
}
