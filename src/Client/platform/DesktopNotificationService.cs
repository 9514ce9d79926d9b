namespace Backgammon.Client.Platform;

/// <summary>
/// An in-process schedule: while the game runs, a notification whose time has come is shown through the
/// presenter and reported as expired. Nothing outlives the process.
/// </summary>
public sealed class DesktopNotificationService(TimeProvider clock, INotificationPresenter presenter) : ILocalNotificationService
{
    private readonly Dictionary<int, PendingNotification> _byId = new();
    private readonly List<PendingNotification> _withoutId = new();
    private readonly List<PendingNotification> _due = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);

    public bool Initialized { get; private set; }

    public event Action<PendingNotification>? NotificationExpired;

    /// <summary>What is waiting, for inspection.</summary>
    public IEnumerable<PendingNotification> Scheduled => _byId.Values.Concat(_withoutId);

    public Task InitializeAsync(IReadOnlyList<NotificationChannel> channels, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(channels);
        cancellationToken.ThrowIfCancellationRequested();
        foreach (var channel in channels) _channels[channel.Id] = channel;
        Initialized = true;
        return Task.CompletedTask;
    }

    // The desktop needs no permission, so notifications may be made before the channels are registered.
    public GameNotification? CreateNotification() => new();

    public PendingNotification Schedule(GameNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var pending = new PendingNotification(notification);
        if (notification.Id is { } id) _byId[id] = pending;
        else _withoutId.Add(pending);
        return pending;
    }

    public void Cancel(int id) => _byId.Remove(id);

    public void DismissAllShown() => presenter.DismissAll();

    public void Update()
    {
        if (_byId.Count + _withoutId.Count == 0) return;
        var now = clock.GetLocalNow().DateTime;
        _due.Clear();
        foreach (var pending in Scheduled)
            if (pending.Notification.DeliveryTime <= now) _due.Add(pending);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Notification.DeliveryTime.CompareTo(b.Notification.DeliveryTime));
        foreach (var pending in _due)
        {
            if (pending.Notification.Id is { } id) _byId.Remove(id);
            else _withoutId.Remove(pending);
        }
        // A handler may schedule again under the same id; the copy keeps this pass to what was due.
        foreach (var pending in _due.ToArray())
        {
            presenter.Show(pending.Notification.Title, pending.Notification.Body);
            NotificationExpired?.Invoke(pending);
        }
    }
}
