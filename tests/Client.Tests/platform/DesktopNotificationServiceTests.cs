/*
 * Drives DesktopNotificationService with a clock that moves only when the test sets it, and a
 * presenter that records titles. Nothing is delivered by scheduling alone: the test advances the
 * clock, calls Update, then compares what was shown, what was reported as expired and what is
 * still scheduled.
 */
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;

namespace Backgammon.Client.Tests.Platform;

public sealed class DesktopNotificationServiceTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 31, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Due_notifications_are_shown_and_reported_in_time_order_and_the_rest_wait()
    {
        var time = new FakeTime(Now);
        var shown = new List<string>();
        var service = new DesktopNotificationService(time, new Presenter(shown));
        var expired = new List<int?>();
        service.NotificationExpired += p => expired.Add(p.Notification.Id);
        service.Schedule(At(2, 10));
        service.Schedule(At(1, 5));
        service.Schedule(At(3, 60));
        // A notification without an id is delivered like the others; its title is then the empty
        // string.
        service.Schedule(At(null, 7));

        // The notification for minute 10 is due at exactly this moment, so the limit is inclusive,
        // while the one for minute 60 stays scheduled.
        time.Now = Now.AddMinutes(10);
        service.Update();

        Assert.Equal([1, null, 2], expired);
        Assert.Equal(["1", "", "2"], shown);
        Assert.Equal([3], service.Scheduled.Select(p => p.Notification.Id));
    }

    [Fact]
    public void Scheduling_an_id_again_replaces_it_and_cancelling_removes_it()
    {
        var service = new DesktopNotificationService(new FakeTime(Now), new Presenter([]));
        service.Schedule(At(4, 5));
        var replacement = service.Schedule(At(4, 9));
        service.Schedule(At(5, 5));

        service.Cancel(5);
        // Cancelling an id that was never scheduled must leave the list alone and not throw.
        service.Cancel(99);

        Assert.Same(replacement, Assert.Single(service.Scheduled));
    }

    private static GameNotification At(int? id, int minutes) =>
        new() { Id = id, Title = id?.ToString() ?? "", DeliveryTime = Now.AddMinutes(minutes).DateTime };

    private sealed class Presenter(List<string> shown) : INotificationPresenter
    {
        public void Show(string title, string body) => shown.Add(title);

        public void DismissAll()
        {
        }
    }
}
