/*
 * Posts local notifications through the platform's service, which only the registered singleton
 * instance obtains; without it the calls do nothing. Start initialises the service in a routine,
 * and Update drives it each frame. Each public scheduling method cancels its own fixed ids, then
 * goes through Schedule, which looks up the texts, to SendNotification. When a bonus reminder
 * expires, the handler schedules it afresh, so it repeats until its cancel method is called.
 */
using System.Collections;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Platform;
using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Schedules the local notifications: three come-back reminders, set again at every start so they count
/// from the last launch, and the reminders of an uncollected hourly bonus and free wheel spin, re-armed every
/// five minutes while the game runs and the bonus waits.
/// </summary>
public sealed class NotificationsManager : Singleton<NotificationsManager>
{
    public const string MainChannelId = "main_channel0";
    public const string MiscellaneousChannelId = "miscellaneous_channel1";
    public const string RestoredChannelId = "restored_channel2";

    /// <summary>
    /// The ids must stay distinct: cancelling and the expiry handler both find a notification by
    /// its id alone.
    /// </summary>
    private const int ReminderOneNotificationId = 1;
    private const int ReminderTwoNotificationId = 2;
    private const int ReminderThreeNotificationId = 3;
    private const int ForgottenFreeCoinNotificationId = 4;
    private const int ForgottenWheelOfFortuneNotificationId = 5;
    private const string SmallIcon = "icon_small";
    private const string LargeIcon = "icon_large";
    private static readonly TimeSpan ForgottenBonusDelay = TimeSpan.FromMinutes(5);

    private static readonly NotificationChannel[] Channels =
    [
        new(MainChannelId, "Main Channel", "All Notifications"),
        new(MiscellaneousChannelId, "Miscellaneous", " "),
        new(RestoredChannelId, "Restored", " "),
    ];

    /// <summary>
    /// Null in an instance that is not the registered one, so each use checks it first.
    /// </summary>
    private ILocalNotificationService? _manager;
    /// <summary>
    /// Lives from the start of initialisation to OnDestroy, which cancels an initialisation still
    /// in progress.
    /// </summary>
    private CancellationTokenSource? _lifetime;

    /// <summary>Cancels and schedules again the three come-back reminders, due 2, 4 and 6 days from now.</summary>
    public void ScheduleReminders()
    {
        // Cancelling first keeps one pending reminder per id and moves the due days. Called on day
        // 0 they fall on days 2, 4 and 6; called again on day 1, on days 3, 5 and 7.
        CancelScheduledReminders();
        Schedule(ReminderOneNotificationId, "NOTIFICATION_REMINDER_TO_PLAY_ONE", TimeSpan.FromDays(2));
        Schedule(ReminderTwoNotificationId, "NOTIFICATION_REMINDER_TO_PLAY_TWO", TimeSpan.FromDays(4));
        Schedule(ReminderThreeNotificationId, "NOTIFICATION_REMINDER_TO_PLAY_THREE", TimeSpan.FromDays(6));
    }

    public void CancelScheduledReminders()
    {
        _manager?.Cancel(ReminderOneNotificationId);
        _manager?.Cancel(ReminderTwoNotificationId);
        _manager?.Cancel(ReminderThreeNotificationId);
    }

    public void ScheduleForgottenFreeCoin()
    {
        CancelScheduledForgottenFreeCoin();
        Schedule(ForgottenFreeCoinNotificationId, "NOTIFICATION_FREE_COINS_FORGOTTEN", ForgottenBonusDelay);
    }

    public void CancelScheduledForgottenFreeCoin() => _manager?.Cancel(ForgottenFreeCoinNotificationId);

    public void ScheduleForgottenWheelOfFortune()
    {
        CancelScheduledForgottenWheelOfFortune();
        Schedule(ForgottenWheelOfFortuneNotificationId, "NOTIFICATION_SILVER_SPIN_FORGOTTEN", ForgottenBonusDelay);
    }

    public void CancelScheduledForgottenWheelOfFortune() => _manager?.Cancel(ForgottenWheelOfFortuneNotificationId);

    /// <summary>Posts one notification; without an id or badge those are left to the service.</summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
        string? channelId, int? id, string? smallIcon, string? largeIcon)
    {
        var notification = _manager?.CreateNotification();
        if (notification is null) return;
        notification.Title = title;
        notification.Body = body;
        notification.Group = string.IsNullOrEmpty(channelId) ? MainChannelId : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        notification.Id = id;
        // Zero is passed on as a badge number; only null leaves the property untouched.
        if (badgeNumber is { } badge) notification.BadgeNumber = badge;
        // A notification can exist only if the service does, so _manager is not null here.
        var pending = _manager!.Schedule(notification);
        // The flag belongs to the pending object that Schedule returns, so it can only be set
        // after that call.
        if (reschedule) pending.Reschedule = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A duplicate instance keeps a null service, so it neither subscribes to expiries nor
        // initialises anything.
        if (IsRegisteredInstance) _manager = PlatformServices.Notifications();
    }

    protected override void OnEnable()
    {
        if (_manager is not null) _manager.NotificationExpired += OnNotificationExpired;
    }

    protected override void OnDisable()
    {
        if (_manager is not null) _manager.NotificationExpired -= OnNotificationExpired;
    }

    protected override void Start()
    {
        if (_manager is not null) StartRoutine(Initialize(_manager));
    }

    protected override void Update() => _manager?.Update();

    protected override void OnApplicationPause(bool paused)
    {
        // The pause callback can arrive while Initialize is still waiting, hence the check that
        // the service is ready.
        if (!paused && _manager is { Initialized: true }) _manager.DismissAllShown();
    }

    protected override void OnDestroy()
    {
        _lifetime?.Cancel();
        _lifetime?.Dispose();
        _lifetime = null;
    }

    private IEnumerator Initialize(ILocalNotificationService manager)
    {
        _lifetime = new CancellationTokenSource();
        // The task is polled once per frame instead of being blocked on, so the main loop keeps
        // running and the rest of the routine resumes there.
        var initializing = manager.InitializeAsync(Channels, _lifetime.Token);
        while (!initializing.IsCompleted) yield return null;
        // Covers failure and cancellation alike; a cancelled task has no exception, so the message
        // then ends after the colon.
        if (!initializing.IsCompletedSuccessfully)
        {
            Log.Warning($"Local notifications could not be initialised: {initializing.Exception?.GetBaseException().Message}");
            yield break;
        }
        manager.DismissAllShown();
    }

    private void Schedule(int id, string keyStem, TimeSpan delay)
    {
        // The texts are resolved now, so a later language change does not reach a notification
        // already pending. Delivery is local time: at 21:58 a five-minute delay gives 22:03.
        SendNotification(TextLookup.Text(keyStem + "_TITLE"), TextLookup.Text(keyStem + "_BODY"),
            ManagementInfo.Clock.GetLocalNow().DateTime + delay, null, true, MainChannelId, id, SmallIcon, LargeIcon);
    }

    private void OnNotificationExpired(PendingNotification pending)
    {
        // The come-back reminders, ids 1 to 3, match no case and are not armed again here.
        switch (pending.Notification.Id)
        {
            case ForgottenFreeCoinNotificationId:
                ScheduleForgottenFreeCoin();
                break;
            case ForgottenWheelOfFortuneNotificationId:
                ScheduleForgottenWheelOfFortune();
                break;
        }
    }
}
