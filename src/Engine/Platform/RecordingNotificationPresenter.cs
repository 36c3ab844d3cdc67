namespace Zeph.Engine.Platform;

/// <summary>Writes down what it is asked to show: the fake desktop for tests.</summary>
public sealed class RecordingNotificationPresenter : INotificationPresenter
{
    private readonly List<LocalNotification> _shown = [];

    /// <summary>Every notice shown, in order, dismissed ones included.</summary>
    public IReadOnlyList<LocalNotification> Shown => _shown;

    public int StartCount { get; private set; }

    public int DismissAllCount { get; private set; }

    public void Start() => StartCount++;

    public void Show(LocalNotification notification) => _shown.Add(notification);

    public void DismissAll() => DismissAllCount++;
}
