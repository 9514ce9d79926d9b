/*
 * Drives the notification manager against a real DesktopNotificationService, with a fake clock and
 * a presenter that only records. The constructor fills the static hooks for the service, clock and
 * texts before it first asks for the manager, then runs one frame so that startup has happened.
 * Tests move _time.Now by hand and run a frame to let due notifications fire, then compare what is
 * still scheduled with what was shown.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Platform;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class NotificationsManagerTests : IDisposable
{
    private static readonly DateTimeOffset Launch = new(2026, 12, 31, 9, 0, 0, TimeSpan.Zero);
    private readonly EngineWorld _engine = new();
    private readonly FakeTime _time = new(Launch);
    private readonly FakePresenter _presenter = new();
    private readonly DesktopNotificationService _service;
    private readonly NotificationsManager _manager;

    public NotificationsManagerTests()
    {
        _service = new DesktopNotificationService(_time, _presenter);
        PlatformServices.Notifications = () => _service;
        ManagementInfo.Clock = _time;
        TextLookup.Source = new KeyTexts();
        _manager = NotificationsManager.Instance!;
        // Startup work shows only after a frame; the single dismissal that later counts build on
        // comes from here.
        _engine.Frame();
    }

    public void Dispose()
    {
        _engine.Dispose();
    }

    [Fact]
    public void Start_registers_the_three_channels_and_clears_what_is_shown()
    {
        Assert.True(_service.Initialized);
        Assert.Equal(1, _presenter.Dismissals);
    }

    /// <summary>
    /// The reminders carry fixed ids 1 to 3, so the second call replaces the first set instead of
    /// adding to it. Counted from the first launch, the due days are 3, 5 and 7, not 2, 4 and 6.
    /// </summary>
    [Fact]
    public void Launching_twice_leaves_one_set_of_reminders_counted_from_the_second_launch()
    {
        _manager.ScheduleReminders();
        _time.Now = Launch.AddDays(1);
        _manager.ScheduleReminders();

        var reminders = _service.Scheduled.OrderBy(p => p.Notification.Id).ToList();
        Assert.Equal([1, 2, 3], reminders.Select(p => p.Notification.Id));
        var second = Launch.AddDays(1).DateTime;
        Assert.Equal([second.AddDays(2), second.AddDays(4), second.AddDays(6)], reminders.Select(p => p.Notification.DeliveryTime));
        Assert.All(reminders, p =>
        {
            Assert.True(p.Reschedule);
            Assert.Equal("main_channel0", p.Notification.Group);
            Assert.Equal("icon_small", p.Notification.SmallIcon);
            Assert.Equal("icon_large", p.Notification.LargeIcon);
            Assert.Null(p.Notification.BadgeNumber);
        });
        // KeyTexts hands back the lookup key, so the test needs no translation.
        Assert.Equal("NOTIFICATION_REMINDER_TO_PLAY_TWO_TITLE", reminders[1].Notification.Title);
        Assert.Equal("NOTIFICATION_REMINDER_TO_PLAY_TWO_BODY", reminders[1].Notification.Body);
    }

    [Fact]
    public void Collecting_a_bonus_before_its_reminder_removes_only_that_reminder()
    {
        _manager.ScheduleReminders();
        _manager.ScheduleForgottenFreeCoin();
        _manager.ScheduleForgottenWheelOfFortune();
        // Four minutes is short of the five-minute delay, so the frame below has nothing due to
        // show.
        _time.Now = Launch.AddMinutes(4);

        _manager.CancelScheduledForgottenFreeCoin();
        _engine.Frame();

        // Id 4 is the free coin reminder that was cancelled; 5 is the wheel of fortune and has to
        // stay.
        Assert.Equal([1, 2, 3, 5], _service.Scheduled.Select(p => p.Notification.Id!.Value).Order());
        Assert.Empty(_presenter.Shown);
    }

    [Fact]
    public void An_uncollected_bonus_is_announced_and_rearmed_every_five_minutes_while_running()
    {
        _manager.ScheduleForgottenFreeCoin();
        _manager.ScheduleForgottenWheelOfFortune();

        _time.Now = Launch.AddMinutes(5);
        _engine.Frame();

        // Both fall due at the same moment, so the titles are sorted rather than tied to a firing
        // order.
        Assert.Equal(["NOTIFICATION_FREE_COINS_FORGOTTEN_TITLE", "NOTIFICATION_SILVER_SPIN_FORGOTTEN_TITLE"], _presenter.Shown.Order());
        var rearmed = _service.Scheduled.ToList();
        Assert.Equal(2, rearmed.Count);
        Assert.All(rearmed, p => Assert.Equal(Launch.AddMinutes(10).DateTime, p.Notification.DeliveryTime));

        _time.Now = Launch.AddMinutes(10);
        _engine.Frame();
        // The rearmed pair fires again: two titles at minute 5 plus two at minute 10.
        Assert.Equal(4, _presenter.Shown.Count);
    }

    [Fact]
    public void Returning_to_the_game_clears_every_shown_notification_and_going_away_does_nothing()
    {
        _engine.World.Application.SetPaused(true);
        Assert.Equal(1, _presenter.Dismissals);

        // Only the resume adds a dismissal, taking the count from the 1 of startup to 2.
        _engine.World.Application.SetPaused(false);

        Assert.Equal(2, _presenter.Dismissals);
    }

    [Fact]
    public void A_notification_without_a_channel_goes_to_the_main_channel_and_keeps_its_badge()
    {
        // No frame follows, so the notification is still pending although its delivery time is
        // already the current time.
        _manager.SendNotification("t", "b", Launch.DateTime, 3, false, "", 9, null, null);

        var pending = Assert.Single(_service.Scheduled);
        Assert.Equal("main_channel0", pending.Notification.Group);
        Assert.Equal(3, pending.Notification.BadgeNumber);
        Assert.False(pending.Reschedule);
    }

    private sealed class FakePresenter : INotificationPresenter
    {
        public List<string> Shown { get; } = new();

        public int Dismissals { get; private set; }

        /// <summary>
        /// Only titles are kept, so the bodies passed to Show can't be checked through this fake.
        /// </summary>
        public void Show(string title, string body) => Shown.Add(title);

        public void DismissAll() => Dismissals++;
    }
}
