/*
 * Exercises the countdown widgets Timer and RemainTime by running frames of a headless world and
 * reading their labels. NewTimer and NewRemainTime build a widget with its labels, connect its
 * OnTimesUp event to the shared _timesUp counter and run one frame before the test starts it. A
 * frame lasts 0.1 s by default, so Frames(10) is one counted second. Several tests call
 * OnGameUnpause directly to act out a return from the background.
 */
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Timer = Backgammon.Client.Foundation.Widgets.Timer;

namespace Backgammon.Client.Tests.Foundation.Widgets;

[Collection(EngineCollection.Name)]
public sealed class CountdownTests : IDisposable
{
    private readonly ScreenWorld _screen = new();
    /// <summary>
    /// Counts the reports instead of keeping a flag, so a repeated one shows. xUnit makes a new
    /// instance for each test, so it starts at zero.
    /// </summary>
    private int _timesUp;

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// 3661 is 3600 + 60 + 1. The other rows borrow across one or two units, and 360000 shows that
    /// hours go past 24 and do not turn into days.
    /// </summary>
    [Theory]
    [InlineData(3661, "01:01:01", "01:01:00")]
    [InlineData(60, "00:01:00", "00:00:59")]
    [InlineData(3600, "01:00:00", "00:59:59")]
    [InlineData(360000, "100:00:00", "99:59:59")]
    public void A_timer_splits_its_seconds_and_borrows_as_it_counts(int seconds, string first, string second)
    {
        var timer = NewTimer();

        timer.StartTimer(seconds);
        Assert.Equal(first, Shown(timer));

        _screen.Frames(10);
        Assert.Equal(second, Shown(timer));
        Assert.Equal(0, _timesUp);
    }

    /// <summary>
    /// One negative part makes the whole time invalid: -1 hour with 5 minutes and 5 seconds does
    /// not count the rest down. RemainTime differs and takes a negative part as zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -1, 0)]
    [InlineData(-1, 5, 5)]
    public void A_timer_with_nothing_valid_to_count_reports_the_time_up_at_once(int hour, int minute, int seconds)
    {
        var timer = NewTimer();

        timer.StartTimer(hour, minute, seconds);

        Assert.Equal(1, _timesUp);
        Assert.True(timer.IsStopped);
    }

    [Fact]
    public void A_timer_counts_down_to_zero_and_reports_once_even_after_a_later_return_from_the_background()
    {
        var timer = NewTimer();
        timer.StartTimer(2);

        // 25 frames are 2.5 s, half a second more than the timer has, so the zero also shows that
        // it does not run below its end.
        _screen.Frames(25);
        Assert.Equal("00:00:00", Shown(timer));
        Assert.Equal(1, _timesUp);

        timer.OnGameUnpause(30);
        Assert.Equal(1, _timesUp);
        Assert.True(timer.IsStopped);
    }

    [Fact]
    public void A_timer_back_from_the_background_takes_the_time_away_off_what_is_left()
    {
        var timer = NewTimer();
        timer.StartTimer(100);

        // Only whole seconds come off: 100 - 40 = 60 shows 00:01:00, while rounding 40.7 up to 41
        // would show 00:00:59.
        timer.OnGameUnpause(40.7);

        Assert.Equal("00:01:00", Shown(timer));
        _screen.Frames(10);
        Assert.Equal("00:00:59", Shown(timer));
    }

    [Fact]
    public void A_stopped_timer_keeps_its_texts_and_ignores_the_return_from_the_background()
    {
        var timer = NewTimer();
        timer.StartTimer(100);
        _screen.Frames(10);
        timer.StopTimer();

        // One second was counted before the stop, which leaves 99, or 00:01:39. 500 is more than
        // that, so a timer that still listened would drop to zero and report.
        timer.OnGameUnpause(500);
        _screen.Frames(30);

        Assert.Equal("00:01:39", Shown(timer));
        Assert.Equal(0, _timesUp);
    }

    [Fact]
    public void Set_color_paints_the_numbers_and_the_separators()
    {
        var timer = NewTimer();
        var colon = new GameObject("Colon", timer.GameObject).AddComponent<Label>();
        timer.ColonTexts.Add(colon);

        timer.SetColor(Color.Red);

        Assert.All(new[] { timer.HourText!, timer.MinuteText!, timer.SecondsText!, colon }, l => Assert.Equal(Color.Red, l.Color));
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. The world's texts show the key and then
    /// its arguments, so a row checks both the sentence chosen and the numbers passed to it.
    /// </summary>
    [Theory]
    [InlineData(90061, "REMAIN_TIME_START_WITH_DAY|1|1|1|1")]
    [InlineData(3661, "REMAIN_TIME_START_WITH_HOUR|1|1|1")]
    [InlineData(61, "REMAIN_TIME_START_WITH_MINUTE|1|1")]
    [InlineData(59, "REMAIN_SECONDS|59")]
    public void The_remaining_time_sentence_starts_with_the_largest_unit_left(int seconds, string shown)
    {
        var remain = NewRemainTime();

        remain.StartTimer(seconds);

        Assert.Equal(shown, remain.RemainTimeText!.Text);
    }

    [Fact]
    public void Negative_parts_count_as_zero_and_a_day_is_borrowed_as_23_59_59()
    {
        var remain = NewRemainTime();

        // The parts are days, hours, minutes and seconds; -5 minutes becomes 0 and leaves exactly
        // one hour.
        remain.StartTimer(0, 1, -5, 0);
        Assert.Equal("REMAIN_TIME_START_WITH_HOUR|1|0|0", remain.RemainTimeText!.Text);

        remain.StartTimer(1, 0, 0, 0);
        _screen.Frames(10);
        Assert.Equal("REMAIN_TIME_START_WITH_HOUR|23|59|59", remain.RemainTimeText.Text);
    }

    [Fact]
    public void Two_days_left_and_three_away_shows_zero_seconds_and_reports_once()
    {
        var remain = NewRemainTime();
        remain.StartTimer(2 * 86400);

        // The time away exceeds what is left by a day, so the rest must stop at zero. The second
        // return and the frames after it must not report again.
        remain.OnGameUnpause(3 * 86400);
        remain.OnGameUnpause(10);
        _screen.Frames(20);

        Assert.Equal("REMAIN_SECONDS|0", remain.RemainTimeText!.Text);
        Assert.Equal(1, _timesUp);
        Assert.True(remain.IsStopped);
    }

    [Fact]
    public void Deactivating_a_countdown_stops_it()
    {
        var timer = NewTimer();
        timer.StartTimer(10);
        // Showing the object again does not resume the count: two seconds pass hidden and two more
        // visible, and the text still reads ten seconds.
        timer.GameObject.SetActive(false);
        _screen.Frames(20);
        timer.GameObject.SetActive(true);
        _screen.Frames(20);

        Assert.Equal("00:00:10", Shown(timer));
    }

    private Timer NewTimer()
    {
        var obj = new GameObject("Timer");
        var timer = obj.AddComponent<Timer>();
        timer.HourText = new GameObject("Hour", obj).AddComponent<Label>();
        timer.MinuteText = new GameObject("Minute", obj).AddComponent<Label>();
        timer.SecondsText = new GameObject("Seconds", obj).AddComponent<Label>();
        timer.OnTimesUp.AddListener(() => _timesUp++);
        // This frame passes before the timer is started, so it takes nothing from the time a test
        // sets.
        _screen.Frame();
        return timer;
    }

    private RemainTime NewRemainTime()
    {
        var obj = new GameObject("RemainTime");
        var remain = obj.AddComponent<RemainTime>();
        remain.RemainTimeText = obj.AddComponent<Label>();
        remain.OnTimesUp.AddListener(() => _timesUp++);
        _screen.Frame();
        return remain;
    }

    /// <summary>
    /// Needs a timer with its three labels set, as NewTimer makes it.
    /// </summary>
    private static string Shown(Timer timer) => $"{timer.HourText!.Text}:{timer.MinuteText!.Text}:{timer.SecondsText!.Text}";
}
