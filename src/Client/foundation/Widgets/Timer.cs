/*
 * Counts down hours, minutes and seconds into three optional labels, with the ticking and the
 * time-up event left to the base class. Days are not used, so hours may pass 24. The base calls
 * Show for each new value and the seconds overload to resume after a pause.
 */
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Widgets;

/// <summary>An hours-minutes-seconds countdown written into three texts, two digits at least each.</summary>
public sealed class Timer : CountdownWidget
{
    public Label? HourText { get; set; }

    public Label? MinuteText { get; set; }

    public Label? SecondsText { get; set; }

    /// <summary>The separators, coloured with the numbers.</summary>
    public List<Label> ColonTexts { get; } = new();

    public int Hour => Remaining.Hours;

    public int Minute => Remaining.Minutes;

    public int Seconds => Remaining.Seconds;

    public override void StartTimer(int seconds)
    {
        if (seconds <= 0)
        {
            StartTimer(0, 0, 0);
            return;
        }
        // 90000 s gives 25 hours, 0 minutes and 0 seconds.
        StartTimer(seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    public void StartTimer(int hour, int minute, int seconds)
    {
        StopCount();
        // One negative part rejects the whole time, even beside positive ones; Begin then reports
        // the time up at once.
        var valid = hour >= 0 && minute >= 0 && seconds >= 0 && (hour > 0 || minute > 0 || seconds > 0);
        if (valid) Remaining.Set(0, hour, minute, seconds);
        Begin(valid);
    }

    public void SetColor(Color color)
    {
        foreach (var label in (Label?[])[HourText, MinuteText, SecondsText])
            if (label is not null) label.Color = color;
        foreach (var colon in ColonTexts) colon.Color = color;
    }

    protected override void Show()
    {
        Write(HourText, Remaining.Hours);
        Write(MinuteText, Remaining.Minutes);
        Write(SecondsText, Remaining.Seconds);
    }

    private static void Write(Label? label, int value)
    {
        // 5 becomes "05", while 125 keeps its three digits.
        if (label is not null) label.Text = value.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
    }
}
