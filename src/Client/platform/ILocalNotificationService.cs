namespace Backgammon.Client.Platform;

/// <summary>A notification channel: the group that notifications are posted under.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One local notification, filled in before it is scheduled.</summary>
public sealed class GameNotification
{
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>The channel the notification belongs to.</summary>
    public string Group { get; set; } = "";

    /// <summary>Local wall-clock time at which it is delivered.</summary>
    public DateTime DeliveryTime { get; set; }

    public int? BadgeNumber { get; set; }

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }
}

/// <summary>A scheduled notification waiting for its time.</summary>
public sealed class PendingNotification(GameNotification notification)
{
    public GameNotification Notification { get; } = notification;

    /// <summary>Kept scheduled across restarts of the device.</summary>
    public bool Reschedule { get; set; }
}

/// <summary>The device's local notifications: channels, scheduling by id, cancelling and dismissing.</summary>
public interface ILocalNotificationService
{
    bool Initialized { get; }

    /// <summary>Raised on the main loop when a scheduled notification's time passed while the game ran.</summary>
    event Action<PendingNotification>? NotificationExpired;

    Task InitializeAsync(IReadOnlyList<NotificationChannel> channels, CancellationToken cancellationToken);

    /// <summary>A new notification to fill in, or none when the service cannot post any.</summary>
    GameNotification? CreateNotification();

    /// <summary>Schedules the notification, replacing one scheduled under the same id.</summary>
    PendingNotification Schedule(GameNotification notification);

    void Cancel(int id);

    /// <summary>Removes every notification already shown.</summary>
    void DismissAllShown();

    /// <summary>Delivers what has come due; called once per frame on the main loop.</summary>
    void Update();
}
