/*
 * Counts down days to seconds and writes the time left as one localized sentence into an optional
 * label. Both StartTimer overloads end in Begin of the base class, which runs the ticking and
 * calls Show back for each new value. The base also calls the seconds overload to resume after
 * time spent in the background.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Widgets;

/// <summary>A days-to-seconds countdown written as one localized sentence.</summary>
public sealed class RemainTime : CountdownWidget
{
    public const string DayKey = "REMAIN_TIME_START_WITH_DAY";
    public const string HourKey = "REMAIN_TIME_START_WITH_HOUR";
    public const string MinuteKey = "REMAIN_TIME_START_WITH_MINUTE";
    public const string SecondsKey = "REMAIN_SECONDS";

    public Label? RemainTimeText { get; set; }

    public override void StartTimer(int seconds)
    {
        if (seconds <= 0)
        {
            StartTimer(0, 0, 0, 0);
            return;
        }
        Remaining.SetTotal(seconds, withDays: true);
        StartTimer(Remaining.Days, Remaining.Hours, Remaining.Minutes, Remaining.Seconds);
    }

    /// <summary>Counts when any part is positive; negative parts count as zero.</summary>
    public void StartTimer(int day, int hour, int minute, int seconds)
    {
        // The old routine must end first, or two would tick the same Remaining.
        StopCount();
        var valid = day > 0 || hour > 0 || minute > 0 || seconds > 0;
        // With 1 hour and -5 minutes this stores 1:00:00; with nothing positive Remaining is left
        // untouched.
        if (valid) Remaining.Set(Math.Max(0, day), Math.Max(0, hour), Math.Max(0, minute), Math.Max(0, seconds));
        Begin(valid);
    }

    public void SetColor(Color color)
    {
        if (RemainTimeText is not null) RemainTimeText.Color = color;
    }

    /// <summary>The sentence for the remaining time: the largest unit left picks its key.</summary>
    public static string Describe(CountdownTime time)
    {
        // 90061 s is 1 day, 1 hour, 1 minute and 1 second and takes the day key with four
        // arguments; 59 s falls through to the seconds key, as does zero.
        if (time.Days > 0) return TextLookup.Format(DayKey, time.Days, time.Hours, time.Minutes, time.Seconds);
        if (time.Hours > 0) return TextLookup.Format(HourKey, time.Hours, time.Minutes, time.Seconds);
        if (time.Minutes > 0) return TextLookup.Format(MinuteKey, time.Minutes, time.Seconds);
        return TextLookup.Format(SecondsKey, time.Seconds);
    }

    protected override void Show()
    {
        if (RemainTimeText is not null) RemainTimeText.Text = Describe(Remaining);
    }
}
