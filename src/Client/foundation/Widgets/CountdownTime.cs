namespace Backgammon.Client.Foundation.Widgets;

/// <summary>Days, hours, minutes and seconds left, counted down one second at a time by borrowing.</summary>
public sealed class CountdownTime
{
    public const int SecondsPerDay = 86400;

    public int Days { get; private set; }

    public int Hours { get; private set; }

    public int Minutes { get; private set; }

    public int Seconds { get; private set; }

    public bool HasTimeLeft => Days > 0 || Hours > 0 || Minutes > 0 || Seconds > 0;

    public long TotalSeconds => Days * (long)SecondsPerDay + Hours * 3600L + Minutes * 60L + Seconds;

    public void Set(int days, int hours, int minutes, int seconds)
    {
        Days = days;
        Hours = hours;
        Minutes = minutes;
        Seconds = seconds;
    }

    /// <summary>Splits a number of seconds into days (or none, when days are not counted) and the rest.</summary>
    public void SetTotal(long totalSeconds, bool withDays)
    {
        var total = Math.Max(0, totalSeconds);
        var days = withDays ? total / SecondsPerDay : 0;
        var rest = total - days * SecondsPerDay;
        Set((int)Math.Min(days, int.MaxValue), (int)Math.Min(rest / 3600, int.MaxValue), (int)(rest % 3600 / 60), (int)(rest % 60));
    }

    public void Clear() => Set(0, 0, 0, 0);

    /// <summary>One second less: below zero seconds borrow a minute, then an hour, then a day.</summary>
    public void Tick()
    {
        Seconds--;
        if (Seconds >= 0) return;
        if (Minutes > 0)
        {
            Minutes--;
            Seconds = 59;
        }
        else if (Hours > 0)
        {
            Hours--;
            Minutes = 59;
            Seconds = 59;
        }
        else if (Days > 0)
        {
            Days--;
            Hours = 23;
            Minutes = 59;
            Seconds = 59;
        }
        else
        {
            Seconds = 0;
        }
    }
}
